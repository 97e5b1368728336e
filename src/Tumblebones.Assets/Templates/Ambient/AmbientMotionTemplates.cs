/*
 * Builds a waterfall streak, a fluttering leaf and a train, each as a template with a sprite and a
 * component that is given charge of it.
 */
namespace Tumblebones.Assets;

/// <summary>Moving decorations that nothing touches. A map lists them among its pieces.</summary>
internal static class AmbientMotionTemplates
{
    private const int BehindOrnaments = -210;
    private const int AmongOrnaments = -110;

    [Template("Ambient/WaterfallLine")]
    private static Node WaterfallLine() =>
        new Node("").Sliced("ambient/streak", 0.3f, 0.3f, AmongOrnaments).Add<VerticalLineOfWaterfall>();

    /// <summary>
    /// The flutter moves the child and not the root, so it adds to any movement of the root: 0.8 to
    /// either side within 2.2 seconds.
    /// </summary>
    [Template("Ambient/FallingLeaf")]
    private static Node FallingLeaf() => new Node("")
        .Child("Leaf", leaf => leaf.Sprite("ambient/leaf", AmongOrnaments))
        .Animate(a => a.Loop("Flutter", 2.2f).X("Leaf", -0.8f, 0.8f, -0.8f).Angle("Leaf", -35, 35, -35))
        .Add<SimpleFall>();

    [Template("Ambient/Train")]
    private static Node Train() => new Node("")
        .Sprite("ambient/train", BehindOrnaments)
        .Add<Train>(train => (train.speed, train.interval, train.endX) = (14, 4, 150));
}

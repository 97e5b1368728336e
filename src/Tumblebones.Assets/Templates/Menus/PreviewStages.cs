/*
 * Sets up three small stages, each a node with an empty "Cast", a hidden camera and a display
 * component that holds both. Filmed builds what they share, and the character stage then adds a
 * shadow. A camera draws into its own RenderTarget, and PictureOf hands out that target's sprite,
 * so a menu can show a stage like any other picture.
 */
namespace Tumblebones.Assets;

/// <summary>The off-screen stages, and the pictures into which they are filmed.</summary>
internal static class PreviewStages
{
    public const string Character = "Display/CharacterDisplay";
    public const string Posture = "Display/PostureDisplay";
    public const string Tryout = "Display/TryoutDisplay";

    /// <summary>What a stage's camera last saw.</summary>
    public static Sprite PictureOf(string stage) => Library.Template(stage).Get<DisplayBase>().displayCamera.target!.Sprite;

    [Template(Character)]
    private static Node CharacterStage() =>
        Filmed<CharacterDisplay>(size: 5, width: 920, height: 900)
            .Child("Shadow", shadow => shadow.Sliced("garage/shadow", 5))
            .Set<CharacterDisplay>(display => display.shadow = display.Node["Shadow"].Get<SpriteView>());

    [Template(Posture)]
    private static Node PostureStage() => Filmed<PostureDisplay>(size: 11.4f, width: 900, height: 900);

    /// <summary>
    /// Offers show this picture cut into equal columns: with three, each is 450 by 405, the same
    /// 10:9 shape as their 350 by 315 window.
    /// </summary>
    [Template(Tryout)]
    private static Node TryoutStage() => Filmed<TryoutDisplay>(size: 5, width: 1350, height: 405);

    /// <summary>
    /// Both children come before the display, whose callback finds them by name.
    /// </summary>
    private static Node Filmed<T>(float size, int width, int height) where T : DisplayBase, new() =>
        new Node(typeof(T).Name)
            .Child(new Node("Cast"))
            .Child("Camera", node => node.Hidden().Add<Camera>(camera =>
                (camera.size, camera.target, camera.background) = (size, new RenderTarget(width, height), default)))
            .Add<T>((display, root) =>
            {
                (display.displayCamera, display.cast) = (root["Camera"].Get<Camera>(), root["Cast"]);
                display.displayCamera.subjects = [root];
            });
}

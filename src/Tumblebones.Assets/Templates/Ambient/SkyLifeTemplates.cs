/*
 * Builds the sky's fliers and lights from a few shared steps. Figure puts the art on a child,
 * Flier adds a beating wing to it, and Crossing gives the root a MobileCloud with its speed and
 * limits. Animations address the child "Figure", so they do not disturb the root's way across the
 * sky.
 */
namespace Tumblebones.Assets;

/// <summary>What crosses the sky behind a map, or shines in it. A theme lists them among its pieces.</summary>
internal static class SkyLifeTemplates
{
    private const int InTheSky = -800;
    private const int OverOrnaments = -90;

    /// <summary>Wider than any map, so that nothing is seen to come round.</summary>
    private const float Reach = 200;

    [Template("Ambient/Gull")]
    private static Node Gull() => Flier("ambient/gull-body", beatSeconds: 0.8f).Crossing(speed: 4);

    [Template("Ambient/Crane")]
    private static Node Crane() => Flier("ambient/crane-body", beatSeconds: 1.4f).Crossing(speed: 3);

    [Template("Ambient/SkyLantern")]
    private static Node SkyLantern() => Figure("ambient/sky-lantern")
        .Animate(a => a.Loop("Float", 6).Bob("Figure", 0.8f).Swing("Figure", 6))
        .Crossing(speed: 0.7f);

    [Template("Ambient/Satellite")]
    private static Node Satellite() => Figure("ambient/satellite")
        .Animate(a => a.Loop("Tumble", 14).Swing("Figure", 40))
        .Crossing(speed: 1.2f);

    [Template("Ambient/Comet")]
    private static Node Comet() => Figure("ambient/comet").Crossing(speed: 16);

    /// <summary>
    /// Has no Crossing, so it turns where it is placed, and dims to half twice in each loop.
    /// </summary>
    [Template("Ambient/LightWheel")]
    private static Node LightWheel() => Figure("ambient/light-wheel")
        .Animate(a => a.Loop("Turn", 5).Spin("Figure", 1).Alpha("Figure", 1, 0.5f, 1, 0.5f, 1));

    [Template("Ambient/Halo")]
    private static Node Halo() => new Node("")
        .Child("Light", light => light.Sprite("ambient/halo", OverOrnaments).Hidden())
        .Add<FigureHalo>((halo, root) => halo.light = root["Light"]);

    private static Node Figure(string art) => new Node("").Child("Figure", figure => figure.Sprite(art, InTheSky));

    /// <summary>
    /// The wing hangs under the figure and so bobs with it. Its height runs from 1 through 0 to
    /// -0.7, which turns it over for the downstroke. Both birds share the gull's wing art.
    /// </summary>
    private static Node Flier(string body, float beatSeconds) => Figure(body)
        .With(bird => bird["Figure"].Child("Wing", wing => wing.Sprite("ambient/gull-wing", InTheSky)))
        .Animate(a => a.Loop("Fly", beatSeconds).ScaleY("Figure/Wing", 1, -0.7f, 1).Bob("Figure", 0.12f));

    /// <summary>
    /// The way is 400 long, from -200 to 200, whatever the speed.
    /// </summary>
    private static Node Crossing(this Node node, float speed) =>
        node.Add<MobileCloud>(way => (way.speed, way.minPosX, way.maxPosX) = (speed, -Reach, Reach));
}

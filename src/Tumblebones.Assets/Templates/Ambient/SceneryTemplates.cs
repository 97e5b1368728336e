/*
 * Builds background pieces as templates: a sprite or a particle stream, and a component that is
 * given its speeds and limits. The waterfall is the one made of several parts: a sheet, a row of
 * foam, mist, and two line templates that are looked up by path. Both kinds of fish come from
 * Swimmer and differ in art and speed.
 */
namespace Tumblebones.Assets;

/// <summary>Weather, water and other life in the background. A map lists them among its pieces.</summary>
internal static class SceneryTemplates
{
    private const int InTheSky = -800;
    private const int BehindOrnaments = -210;
    private const int AmongOrnaments = -110;
    /// <summary>
    /// The mist and the foam are laid out from this width, but the range of the falling lines is
    /// written out in Waterfall: 3.4 to either side, within the half width of 4. Change them
    /// together.
    /// </summary>
    private const float FallWidth = 8;
    private const float FallHeight = 24;
    private const int FoamTongues = 8;
    private const float FoamScale = 3;
    private const float ChimneyHeight = 14;

    [Template("Ambient/SunRays")]
    private static Node SunRays() => new Node("")
        .Child("Rays", rays => rays.At(-150, 0).Scaled(8).Tiled("ambient/rays", 50, order: InTheSky))
        .Add<BackgroundMove>(rays => rays.movement = 12);

    [Template("Ambient/Cloud")]
    private static Node Cloud() => new Node("")
        .Sprite("ambient/cloud", InTheSky)
        .Add<MobileCloud>(cloud => (cloud.speed, cloud.minPosX, cloud.maxPosX) = (1.2f, -120, 240));

    [Template("Ambient/Fish")]
    private static Node Fish() => Swimmer("ambient/fish", speed: 4);

    [Template("Ambient/AngelFish")]
    private static Node AngelFish() => Swimmer("ambient/angelfish", speed: 2.5f);

    [Template("Ambient/Waterfall")]
    private static Node Waterfall() => new Node("")
        .Child("Sheet", sheet => sheet.Sprite("ambient/waterfall", BehindOrnaments))
        .With(AddFoam)
        .Child("Mist", mist => mist.Stream("fx/puff", 7, 2, 2.5f, 1.3f, FxColours.Steam, puffs =>
            (puffs.order, puffs.area, puffs.endSize, puffs.fadeFrom) = (AmongOrnaments + 1, (FallWidth, 0), 1.6f, 0.1f)))
        .Add<Waterfall>(fall =>
        {
            (fall.line1, fall.line2) = (Library.Template("Ambient/WaterfallLine"), Library.Template("Ambient/WaterfallBand"));
            (fall.lineIntervalMin, fall.lineIntervalMax) = (0.1f, 0.22f);
            (fall.lineSpeedMin, fall.lineSpeedMax) = (10, 15);
            (fall.lineLenghtMin, fall.lineLenghtMax) = (1.5f, 4);
            (fall.xPosMin, fall.xPosMax) = (-3.4f, 3.4f);
            (fall.lineDistanceMin, fall.lineDistanceMax) = (1.5f, 4);
            (fall.yPos, fall.lowestPoint) = (FallHeight - 1, 1);
        });

    /// <summary>
    /// The wider of the two lines that Waterfall is given, 0.55 against 0.3; the other is the
    /// template "Ambient/WaterfallLine".
    /// </summary>
    [Template("Ambient/WaterfallBand")]
    private static Node WaterfallBand() =>
        new Node("").Sliced("ambient/streak", 0.55f, 0.3f, AmongOrnaments).Add<VerticalLineOfWaterfall>();

    /// <summary>
    /// The soot starts hidden and is what the component gets as its effect, while the wisp smokes
    /// from the start.
    /// </summary>
    [Template("Ambient/Chimney")]
    private static Node Chimney() => new Node("")
        .Sprite("ambient/chimney", AmongOrnaments)
        .Trigger(6, 12, y: ChimneyHeight + 4)
        .Child("Wisp", wisp => wisp.At(0, ChimneyHeight).Smoke(1.3f, FxColours.Metal, rate: 4))
        .Child("Soot", soot => soot.At(0, ChimneyHeight + 2).Puffs(6, FxColours.Soot, 26, 1.4f, spread: 110).Sparks(4).Hidden())
        .Add<ChimneyFx>((chimney, root) =>
            (chimney.fxs, chimney.sound, chimney.colorLerp) = ([root["Soot"]], new SoundItem("ambient/cough"), 0.8f));

    private static Node Swimmer(string art, float speed) => new Node("")
        .Sprite(art, BehindOrnaments)
        .Add<MobileFish>(fish => (fish.speed, fish.turningSpeed) = (speed, 0.02f));

    private static void AddFoam(Node fall)
    {
        // A float division, since FallWidth is a float: 8 / 8 gives a step of 1.
        const float Step = FallWidth / FoamTongues;
        // The bound is inclusive so that both edges get foam: eight steps make nine tongues, at x
        // from -4 to 4.
        for (var tongue = 0; tongue <= FoamTongues; tongue++)
        {
            // Declared inside the loop, so each lambda captures its own x.
            var x = tongue * Step - FallWidth / 2;
            fall.Child("Foam", foam => foam.At(x, 0.7f).Scaled(FoamScale)
                .Sliced("ambient/streak", 0.36f, 0.5f, AmongOrnaments + 1).Add<WaveOfWaterfall>());
        }
    }
}

/*
 * Builds machines that act on things within a zone, plus a tower that works with a trigger and a
 * hit area instead. The standing ones begin in Machine, which adds zone, beam, body and an
 * optional hum; Blower and Ray put a flow and a component on top for two devices each. Wire runs
 * in the As callback, when the zone and any sound are already on the root, and hands them to the
 * component. Zone, beam and flow are measured from Ahead, so a change there moves them together.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The machines that push from a distance.</summary>
internal static class FieldTemplates
{
    /// <summary>The height of the standing machines' nozzles.</summary>
    private const float Axis = 2.8f;

    private const float BeltLength = 12;
    /// <summary>
    /// One repeat of the belt's pattern. The bands are eight repeats long, 8 * 1.2 = 9.6, and
    /// Scroll moves them by exactly one.
    /// </summary>
    private const float BeltTile = 1.2f;

    private static readonly Colour Pale = Colour.White.WithAlpha(0.85f);

    /// <summary>What the standing machines reach.</summary>
    private static Rect Ahead => new(2, 0, 18, 6);

    /// <summary>
    /// The duct is squeezed to 0.4 of its width and the blades spin inside it, so the wheel keeps
    /// its narrow side view; squeezing the blades themselves would make the narrow axis turn with
    /// them.
    /// </summary>
    [Placeable("UnderwaterFan", ObjectMenu.Machines)]
    private static Node UnderwaterFan() =>
        Machine("objects/fields/fan", "objects/fields/fan", Colour.Hex("#c4f3fb"), angle: 0)
            .Child("Solid", solid => solid.SolidPolygon((-1.6f, 0), (1.7f, 0), (1.7f, 4.8f), (-1, 4.5f), (-2.4f, Axis)))
            .Child("Art", art => art.Child("Duct", duct => duct
                .At(1, Axis)
                .Scaled(0.4f, 1)
                .Child("Blades", blades => blades.Sprite("objects/fields/fan-blades", order: 1))))
            .Child("Flow", flow => flow.At(Ahead.Left, Axis)
                .Drift("fx/bubble", 0.6f, 16, Ahead.Width, 5, Colour.White)
                .Drift("fx/spark", 2.2f, 10, Ahead.Width, 5, Pale))
            .Animate(a => a.Loop("Running", 0.8f).Glow().Spin("Art/Duct/Blades", -2))
            .As<UnderwaterFan>(Wire);

    /// <summary>
    /// The flow starts at the far edge, x = 20, and is turned round so that it drifts the 18 units
    /// back to the mouth at x = 2.
    /// </summary>
    [Placeable("SuctionDevice", ObjectMenu.Machines)]
    private static Node SuctionDevice() =>
        Blower("objects/fields/vacuum", Colour.Hex("#7a4bc9"), flow => flow.At(Ahead.Right, Axis).Turned(180), isSuction: true);

    [Placeable("RepulsionDevice", ObjectMenu.Machines)]
    private static Node RepulsionDevice() =>
        Blower("objects/fields/dryer", Colour.Hex("#ffd6ee"), flow => flow.At(Ahead.Left, Axis), isSuction: false);

    /// <summary>
    /// Here the arcs start at 1.5 with growth 4; for the shrinking ray they start at 5.5 with
    /// growth 0.2, so the flow itself shows which way the ray works.
    /// </summary>
    [Placeable("EnlargeDevice", ObjectMenu.Machines)]
    private static Node EnlargeDevice() =>
        Ray("objects/fields/enlarger", "objects/fields/enlarge", Colour.Hex("#46e24e"), isEnlarge: true);

    [Placeable("NarrowDevice", ObjectMenu.Machines)]
    private static Node NarrowDevice() =>
        Ray("objects/fields/shrinker", "objects/fields/shrink", Colour.Hex("#c06bf0"), isEnlarge: false);

    [Placeable("Vortex", ObjectMenu.Machines)]
    private static Node Vortex() =>
        Prop()
            .TriggerCircle(4)
            .Add<ForceZone>()
            .Voice("objects/fields/vortex")
            .Child("Whirl", whirl => whirl.Sprite("objects/fields/vortex", order: -10))
            .Child("Flow", flow => flow.At(-3, 0).Drift("objects/fields/chevron", 1.7f, 3.5f, 10, 0, Colour.Hex("#ffc93c")))
            .Animate(a => a.Loop("Whirling", 1.1f).Spin("Whirl", -1))
            .As<Vortex>(Wire);

    /// <summary>
    /// Only the Swell child is squashed and swung; the zone on the root keeps its size while the
    /// picture moves.
    /// </summary>
    [Placeable("UnderwaterWaves", ObjectMenu.Machines)]
    private static Node UnderwaterWaves() =>
        Prop()
            .Kinematic()
            .Zone(Rect.Around(Vec2.Zero, (6.5f, 9)))
            .Voice("objects/fields/swell")
            .Child("Swell", swell => swell.Sprite("objects/fields/swell", order: -5))
            .Child("Wake", wake => wake.At(-2, -2.5f).RisingBubbles(3, rate: 18))
            .Animate(a => a.Loop("Rolling", 0.9f).Squash("Swell", 1, 1.06f, 1, 0.95f, 1).Swing("Swell", 4))
            .As<UnderwaterWaves>((waves, root) => (waves.effector, waves.hum) = (root.Get<ForceZone>(), root.Get<SoundSource>()));

    /// <summary>It lies sunk in the floor, so that wheels meet no step.</summary>
    [Placeable("AccelerateBelt", ObjectMenu.Machines)]
    private static Node AccelerateBelt() =>
        Prop()
            .Sprite("objects/fields/belt")
            .Zone(new Rect(-BeltLength / 2, 0, BeltLength, 4.5f))
            .Child("Solid", solid => solid.OnLayer(Definition.groundLayer).Solid(BeltLength, 0.85f, y: -0.5f))
            .Child("Dim", band => band.At(0, -0.375f).Tiled("objects/fields/belt-dim", 8 * BeltTile, order: 1))
            .Child("Lit", band => band.At(0, -0.375f).Tiled("objects/fields/belt-lit", 8 * BeltTile, order: 1).Hidden())
            .Child("Flow", flow => flow.At(-BeltLength / 2, 2)
                .Drift("objects/fields/chevron", 1.8f, 3, BeltLength, 0, Pale.WithAlpha(0.5f)))
            .Child("Rush", rush => rush.At(-BeltLength / 2, 2.2f).Drift("fx/spark", 3, 50, BeltLength, 4, Colour.White).Hidden())
            .Animate(a => a.Loop("Running", 0.25f).Scroll("Dim").Scroll("Lit"))
            .As<AccelerateBelt>(
                (belt, root) =>
                {
                    // The belt has no Voice, so TryGet finds no hum here, and the sound is the
                    // SoundItem set below.
                    Wire(belt, root);
                    (belt.accelerateBase, belt.noAccelerateBase) = (root["Lit"], root["Dim"]);
                    (belt.accelerateEffect, belt.sound) = (root["Rush"], SoundItem.Varied("objects/fields/belt"));
                },
                new Rect(-BeltLength / 2, 0, BeltLength, 1.2f));

    [Placeable("WaveTower", ObjectMenu.Machines)]
    private static Node WaveTower()
    {
        // Given in the wave's own space: x from 1 to 31 and y from -3.5 to 3.5. Its centre is (16,
        // 0), which is why the hit area needs only the x.
        var beam = new Rect(1, -3.5f, 30, 7);
        // Wave adds 90 degrees to the dish's 35, so at first the beam points at 125, up and to the
        // left, the side on which most of the trigger lies, with x from -26 to 8. Beam, hit area,
        // flow and voice hang under Wave, so showing that one hidden node starts them together.
        return Prop()
            .Sprite("objects/fields/mast", order: -3)
            .Area("Trigger", 34, 32, x: -9, y: 16)
            .Child("Dish", dish => dish
                .At(0, 6.2f)
                .Turned(35)
                .Sprite("objects/fields/dish", order: -2)
                .Child("Wave", wave => wave
                    .Turned(90)
                    .Beam(beam, Colour.Hex("#ffe27a"))
                    .Area("Hit", beam.Width, beam.Height, beam.Centre.X)
                    .Child("Flow", flow => flow
                        .At(2.7f, 0)
                        .Drift("objects/fields/arc", 4, 6, beam.Width, 0, Colour.White, growth: 2))
                    .Voice("objects/fields/radio", whileShown: true)
                    .Animate(a => a.Loop("Sending", 0.5f).Glow())
                    .Hidden()))
            .As<WaveTower>((tower, root) =>
            {
                (tower.mainBody, tower.fx) = (root["Dish"], root["Dish/Wave"]);
                (tower.triggerArea, tower.hitArea) = (root.Relay("Trigger"), root.Relay("Dish/Wave/Hit"));
            });
    }

    private static Node Blower(string name, Colour colour, Action<Node> placeFlow, bool isSuction) =>
        Machine(name, name, colour, angle: 180)
            .Child("Solid", solid => solid.SolidPolygon((-2.6f, 0), (0, 0), (2.3f, 1), (2.3f, 4.5f), (-2.6f, 4.2f)))
            .Child("Flow", flow => flow.With(placeFlow)
                .Drift("objects/fields/chevron", 1.8f, 3, Ahead.Width, 0, Pale)
                .Drift("fx/spark", 2.2f, 16, Ahead.Width, 5, Pale))
            .Animate(a => a.Loop("Running", 0.3f).Glow().Squash("Body", 1, 1.025f, 1))
            .As<ForceDevice>((device, root) =>
            {
                Wire(device, root);
                device.isSuction = isSuction;
            });

    /// <summary>The gun is not solid, so that a figure can fly into its ray from behind.</summary>
    private static Node Ray(string art, string sound, Colour colour, bool isEnlarge) =>
        Machine(art, hum: null, colour, angle: 0)
            .Child("Flow", flow => flow.At(Ahead.Left + 1, Axis)
                .Drift("objects/fields/arc", isEnlarge ? 1.5f : 5.5f, 6, Ahead.Width, 0, Colour.White,
                    growth: isEnlarge ? 4 : 0.2f)
                .Drift("fx/twinkle", 0.8f, 8, Ahead.Width, 5, Pale))
            .Animate(a => a.Loop("Running", 0.5f).Glow().Squash("Body", 1, 1.02f, 1))
            .As<ScaleDevice>((device, root) =>
            {
                Wire(device, root);
                (device.isEnlarge, device.sound) = (isEnlarge, new SoundItem(sound));
                device.effect = Library.Template("Fx/Sparkle");
            });

    private static Node Machine(string art, string? hum, Colour colour, float angle)
    {
        // Zone and beam take the same rectangle, so what is lit is what is acted on. The name Body
        // must stay, as the clips of Blower and Ray squash it by that name.
        var machine = Prop().Zone(Ahead, angle).Beam(Ahead, colour).Child("Body", body => body.Sprite(art));
        return hum is null ? machine : machine.Voice(hum);
    }

    /// <summary>
    /// The zone is required, hence Get; a hum may be missing, as on the rays, hence TryGet.
    /// </summary>
    private static void Wire(ForceField field, Node root) =>
        (field.effector, field.hum) = (root.Get<ForceZone>(), root.TryGet<SoundSource>());

    /// <summary>
    /// Over each cycle the shift runs from 1.2 to 0, passing 0.6 half way. As that is one whole
    /// tile, the end matches the start and the loop shows no jump. Dim and Lit get the same curve,
    /// so the pattern keeps its place when one is shown instead of the other.
    /// </summary>
    private static AnimationBuilder Scroll(this AnimationBuilder clip, string band) =>
        clip.Drive<SpriteView>(band, view => view.shift.X, (view, x) => view.shift.X = x, Curve.Linear((0, BeltTile), (1, 0)));
}

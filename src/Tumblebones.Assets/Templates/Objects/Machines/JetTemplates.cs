/*
 * Builds machines that send out a stream, and a dragon that strikes with its head. Hot metal, oil
 * rig and fountain share a pattern: an End node marks where the stream stops, a LiquidColumn is
 * tied to it, and StreamTrigger adds the area that notices what is in the stream. The fire engine
 * uses particles instead. End has to exist before Liquid is called, which takes it as an argument,
 * and the As callbacks rely on the node names given above them.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The objects that pour, gush and spray.</summary>
internal static class JetTemplates
{
    /// <summary>Widens the lifting streams' triggers, so that a fast figure spends a few steps in them.</summary>
    private const float StreamWidth = 1.5f;

    private const float HoseSpeed = 55;

    /// <summary>Its origin is the point of the ceiling that it hangs from.</summary>
    [Placeable("HotMetal", ObjectMenu.Machines)]
    private static Node HotMetal()
    {
        // Kept in a variable because the hinges need it: the hanger hangs from the mount itself
        // and the ladle from mount["Hanger"], so the hanger must be added first.
        var mount = Prop().Rigid(BodyKind.Static)
            .Child("Plate", plate => plate.At(0, -0.6f).Sprite("objects/jets/mount", order: 1));
        return mount
            .Child("Hanger", hanger => Hung(hanger.At(0, -0.9f), mount, mass: 6)
                .Sprite("objects/jets/chain")
                .Solid(0.3f, 2, y: -1.2f))
            .Child("Ladle", ladle => Hung(ladle.At(0, -3.2f), mount["Hanger"], mass: 14)
                .Sprite("objects/jets/ladle", order: 2)
                .SolidPolygon((-1.8f, -1.5f), (-1.3f, -4.5f), (1.3f, -4.5f), (1.8f, -1.5f))
                .Child("Steam", steam => steam.At(0, -1).Smoke(0.7f, FxColours.Dust, rate: 3))
                .Child("Spout", Spout))
            .As<HotMetal>((metal, root) =>
            {
                // The component's fields root and rootParent are the ladle and the hanger, not the
                // root node of this callback.
                var spout = root["Ladle/Spout"];
                (metal.interval, metal.force) = (2.5f, 0.5f);
                (metal.rootParent, metal.root) = (root["Hanger"].Get<Body>(), root["Ladle"].Get<Body>());
                (metal.origin, metal.endPoint, metal.hitFx) = (spout, spout["End"], spout["End/Splash"]);
                (metal.liquidFx, metal.triggerArea) = (spout["Liquid"].Get<LiquidColumn>(), spout.Relay("Stream"));
            });
    }

    /// <summary>
    /// Lift stands at the foot of the rig, while End starts at the derrick's top, and the spray
    /// hangs under End so that it goes wherever End is moved. The trigger covers x from -20 to 20
    /// and y from 0 to 30.
    /// </summary>
    [Placeable("OilRigs", ObjectMenu.Machines)]
    private static Node OilRigs() =>
        Prop()
            .Sprite("objects/jets/derrick", order: -3)
            .Area("Trigger", 40, 30, y: 15)
            .Child("Lift", StreamTrigger)
            .Child("Top", top => top
                .At(0, Game.OilRigs.DerrickHeight)
                .Child("End", end => end.Child("Spray", spray => spray.Spray(3, FxColours.Soot).Hidden()))
                .Child("Liquid", liquid => liquid
                    .At(0, -0.4f)
                    .Voice("objects/jets/oil", true)
                    .Liquid("objects/jets/oil", top["End"], order: -4)))
            .As<OilRigs>((rig, root) =>
            {
                rig.force = 1;
                (rig.trigger, rig.forceArea) = (root.Relay("Trigger"), root.Relay("Lift"));
                (rig.origin, rig.endPoint, rig.endPointFx) = (root["Top"], root["Top/End"], root["Top/End/Spray"]);
                rig.liquidFx = root["Top/Liquid"].Get<LiquidColumn>();
            });

    /// <summary>
    /// End starts 7 above the nozzle, 9.2 above the origin, and carries the spray itself, so hiding
    /// End hides the spray too. Trickle is not hidden, so the nozzle shows water before the jet
    /// starts.
    /// </summary>
    [Placeable("Fountain", ObjectMenu.Machines)]
    private static Node Fountain() =>
        Prop()
            .Sprite("objects/jets/fountain", order: -3)
            .Child("Basin", basin => basin.SolidPolygon((-2.8f, 0), (2.8f, 0), (3.6f, 1.1f), (-3.6f, 1.1f)))
            .Child("Nozzle", nozzle => nozzle
                .At(0, 2.2f)
                .Child("End", end => end.At(0, 7).Spray(2.6f, FxColours.Water).Hidden())
                .Child("Liquid", liquid => liquid
                    .Voice("objects/jets/fountain", true)
                    .Liquid("objects/jets/water", nozzle["End"], order: -4))
                .Child("Jet", StreamTrigger)
                .Child("Trickle", trickle => trickle.At(0, 0.9f).Spray(0.6f, FxColours.Water)))
            .As<Fountain>((fountain, root) =>
            {
                (fountain.interval, fountain.force) = (2.5f, 1);
                (fountain.endPoint, fountain.triggerArea) = (root["Nozzle/End"], root.Relay("Nozzle/Jet"));
                fountain.liquidFx = root["Nozzle/Liquid"].Get<LiquidColumn>();
            });

    /// <summary>
    /// Splash belongs to the root and not to the hose, so it does not turn with it. The trigger, 18
    /// high and centred at 13.2, begins at 4.2, just above the hose's pivot at 3.9.
    /// </summary>
    [Placeable("FireEngine", ObjectMenu.Machines)]
    private static Node FireEngine() =>
        Prop()
            .Sprite("objects/jets/engine")
            .Child("Solid", solid => solid
                .OnLayer(Definition.groundLayer)
                .Solid(8.6f, 2.9f, y: 1.45f)
                .Solid(2.2f, 0.6f, 2.7f, 3.15f))
            .Child("Siren", siren => siren.At(2.6f, 3.4f).Sprite("objects/jets/siren", order: -1))
            .Area("Trigger", 30, 18, y: 13.2f)
            .Child("Hose", hose => hose
                .At(0, 3.9f)
                .Sprite("objects/jets/hose", order: 2)
                .Child("Water", water => water
                    .At(1.9f, 0)
                    .Stream("fx/drop", 220, 1.9f, HoseSpeed, 0.45f, FxColours.Water, p =>
                    {
                        (p.direction, p.spread, p.aligned, p.endSize, p.carried) = (0, 4, true, 1.5f, true);
                        // Drops leave at anything from 49.5 to 55, so they do not all keep level
                        // with each other.
                        p.speed = (HoseSpeed * 0.9f, HoseSpeed);
                    })
                    .Voice("objects/jets/hose", whileShown: true)
                    .Hidden()))
            .Child("Splash", splash => splash.Spray(2.4f, FxColours.Glass).Hidden())
            .Animate(a => a.Loop("Waiting", 0.6f).Scale("Siren", 1, 1.2f, 1))
            .As<FireEngine>((engine, root) =>
            {
                (engine.waterPipe, engine.waterFx) = (root["Hose"], root["Hose/Water"].Get<Particles>());
                (engine.waterEndPoint, engine.triggerArea) = (root["Splash"], root.Relay("Trigger"));
                engine.toLeft = false;
            });

    [Placeable("WaterDragon", ObjectMenu.Machines)]
    private static Node WaterDragon()
    {
        const float height = 2.6f;
        // The neck is built at the game's minimum length. Its box is centred at half of that, so a
        // length of 4 would run from 0 to 4, with the head at its end.
        const float neck = Game.WaterDragon.MinLenght;
        // The head's box reaches 1.2 + 1.7 = 2.9 beyond the neck, and the trigger, 4.5 wide and
        // centred 5.2 beyond it, starts at 2.95, just in front of the face. The two eyes share one
        // place, and only Calm is shown at first.
        return Prop()
            .Sprite("objects/jets/jar", order: 2)
            .Child("Jar", jar => jar.Solid(3.8f, 4.2f, -1.8f, 2.1f))
            .Child("Neck", part => part.At(0, height).Sprite("objects/jets/neck").Solid(neck, 1.4f, x: neck / 2))
            .Child("Head", head => head
                .At(neck, height)
                .Kinematic()
                .Solid(3.4f, 2.8f, x: 1.2f)
                .Add<CollisionArea>()
                .Child("Face", face => face
                    .Sprite("objects/jets/dragon-head", order: 3)
                    .Child("Calm", eye => eye.At(0.9f, 0.6f).Sprite("objects/jets/eye-calm", order: 4))
                    .Child("Angry", eye => eye.At(0.9f, 0.6f).Sprite("objects/jets/eye-angry", order: 4).Hidden())))
            .Area("Trigger", 4.5f, 4, x: neck + 5.2f, y: height)
            .Animate(a => a.Loop("Dozing", 2.2f).Swing("Head/Face", 4))
            .As<WaterDragon>((dragon, root) =>
            {
                (dragon.force, dragon.head) = (1, root["Head"]);
                (dragon.eyeNormal, dragon.eyeAngry) = (root["Head/Face/Calm"], root["Head/Face/Angry"]);
                (dragon.spriteRenderer, dragon.boxCollider) = (root["Neck"].Get<SpriteView>(), root["Neck"].Get<BoxShape>());
                (dragon.hitArea, dragon.trigger) = (root.Relay("Head"), root.Relay("Trigger"));
                (dragon.sound, dragon.effect) = (SoundItem.Varied("objects/jets/dragon"), Library.Template("Fx/Splash"));
            });
    }

    /// <summary>
    /// The body comes before the hinge, which ties it to the node given as from. It starts static,
    /// yet already has the mass, gravity and drag that count once it is made dynamic.
    /// </summary>
    private static Node Hung(Node node, Node from, float mass) =>
        node.Rigid(BodyKind.Static, mass, PropGravity).Dragged(0.8f, 2).Hinge(from);

    /// <summary>
    /// Liquid is turned by 180 degrees to run down. Its tip is assigned inside the Tip child, which
    /// follows Liquid because the LiquidColumn must be there to receive it. Stream sets a scale of
    /// its own after StreamTrigger, whose widening is for the lifting streams.
    /// </summary>
    private static void Spout(Node spout) => spout
        .At(0, -4.7f)
        .Child("End", end => end.At(0, -0.3f).Child("Splash", splash => splash.Spray(2, FxColours.Spark).Hidden()))
        .Child("Liquid", liquid => liquid
            .Turned(180)
            .Voice("objects/jets/metal", true)
            .Liquid("objects/jets/metal", spout["End"], order: 0)
            .Child("Tip", tip => liquid.Get<LiquidColumn>().tip = tip.Sprite("objects/jets/metal-tip", 1).Get<SpriteView>()))
        .Child("Stream", stream => stream.With(StreamTrigger).Scaled(1));

    /// <summary>
    /// The box is one by one, and its width of 1.5 comes from the node's scale. It starts hidden,
    /// and the owners reach its CollisionArea through Relay.
    /// </summary>
    private static void StreamTrigger(Node node) => node.Scaled(StreamWidth, 1).Trigger(1, 1).Add<CollisionArea>().Hidden();
}

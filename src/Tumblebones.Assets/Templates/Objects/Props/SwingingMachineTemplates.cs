/*
 * Builds the lamp with its genie, the windmill, the fan, the saw and the wrecking ball. Moving
 * parts are child nodes, and where such a child also has the collider, a relay or a reference to
 * its body passes it to the game component on the root. The windmill and the fan share Mill and
 * differ in stand, rotor and speed. The lamp has two animators, one on the root for coming and
 * going and one on the genie's art for the blow.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>Machines that bat, whirl or swing.</summary>
internal static class SwingingMachineTemplates
{
    /// <summary>
    /// How far the ball hangs below the pivot. With its radius of 2.2 it sweeps out to 12.2, so the
    /// machine needs that much room all round to turn over the top. The chain must be added before
    /// the ball, whose weld looks it up by name.
    /// </summary>
    private const float ChainLength = 10;

    /// <summary>
    /// Show drives the root's clips: false keeps Idle, and true leads from Idle through Emerging to
    /// the shown state. The genie is hidden when built and appears through the Show calls in the
    /// last two clips, so a new clip in which he should be seen needs one too. The arm's clips are
    /// on the inner animator, so a blow can play while the root stays in its shown state.
    /// </summary>
    [Placeable("AladdinLamp", ObjectMenu.Machines)]
    private static Node AladdinLamp() =>
        Prop()
            .Child("Lamp", lamp => lamp.Sprite("objects/genie/lamp", order: 2))
            .Child("Genie", genie => genie
                .At(2, 1.6f)
                .SolidCapsule((-1.7f, 2.2f), (-1.8f, 6.6f), 1.7f)
                .Add<CollisionArea>()
                .Child("Smoke", smoke => smoke.At(-1.2f, 2).Puffs(3, FxColours.Of("#d9c7ff", "#ffffff"), count: 7, life: 0.45f))
                .Child("Art", art => art
                    .Sprite("objects/genie/body")
                    .Child("Arm", arm => arm.At(-0.8f, 4.9f).Sprite("objects/genie/arm", order: 1))
                    .Animate(a => a
                        .Loop("Ready", 0.9f).Swing("Arm", 6)
                        .Once("Swing", 0.5f).On("Swing").Then("Ready")
                            .Angle("Arm", (0, 20), (0.15f, -110), (0.5f, -100), (1, 0))))
                .Hidden())
            .Area("Trigger", 24, 13, y: 6.6f)
            .Animate(a => a
                .Loop("Idle", 2).When("Show", false).Angle("Lamp", (0, 0), (0.8f, 0), (0.85f, 4), (0.9f, -4), (0.95f, 2), (1, 0))
                .Once("Emerging", 0.18f).When("Show", true, "Idle").Then(Game.AladdinLamp.ShownState)
                    .Show("Genie").Scale("Genie/Art", 0.1f, 1.1f, 1)
                .Loop(Game.AladdinLamp.ShownState, 1.8f).Show("Genie").Swing("Genie/Art", 2))
            .As<AladdinLamp>((lamp, root) =>
            {
                // arm is the inner animator on Genie/Art, not the arm's node. spine relays the
                // genie's own capsule, and triggerArea the wide zone round the lamp.
                lamp.force = 0.5f;
                (lamp.animator, lamp.arm) = (root.Get<Animator>(), root["Genie/Art"].Get<Animator>());
                (lamp.spine, lamp.triggerArea) = (root.Relay("Genie"), root.Relay("Trigger"));
                (lamp.sound, lamp.hitSound) = (new SoundItem("objects/genie/appear"), SoundItem.Varied("objects/genie/bat"));
            });

    /// <summary>
    /// One trigger box to a sail, each set 0.75 to one side of its spoke. The four follow one
    /// another by quarter turns: the box at (0.75, 3), turned clockwise, gives the one at (3,
    /// -0.75) with width and height swapped. Move one and the other three must follow to stay level
    /// with the art.
    /// </summary>
    [Placeable("Windmill", ObjectMenu.Machines)]
    private static Node Windmill() => Mill(
        "objects/windmill/tower",
        rotor => rotor
            .At(0, 8.6f)
            .Sprite("objects/windmill/sails")
            .Trigger(1.9f, 6, 0.75f, 3)
            .Trigger(1.9f, 6, -0.75f, -3)
            .Trigger(6, 1.9f, 3, -0.75f)
            .Trigger(6, 1.9f, -3, 0.75f),
        rotationSpeed: 1);

    /// <summary>
    /// A single circle stands for all the blades, so the gaps between them count as a hit too,
    /// unlike the windmill's separate sails.
    /// </summary>
    [Placeable("Fan", ObjectMenu.Machines)]
    private static Node Fan() => Mill(
        "objects/windmill/fan-stand",
        rotor => rotor.At(0, 4.5f).Sprite("objects/windmill/fan-blades").TriggerCircle(2.6f),
        rotationSpeed: 1.5f);

    /// <summary>
    /// The blade is a child with nothing but art, and the body and its circle are on the root.
    /// Turning the blade therefore leaves the collider as it is, which a round outline allows.
    /// </summary>
    [Placeable("Saw", ObjectMenu.Weapons)]
    private static Node Saw() =>
        Prop()
            .Child("Blade", blade => blade.Sprite("objects/saw/blade"))
            .Kinematic()
            .SolidCircle(2.45f)
            .As<Saw>((saw, root) =>
            {
                (saw.force, saw.rotationSpeed, saw.blade) = (1.5f, 2, root["Blade"]);
                saw.effect = Library.Template("Fx/Sparks");
                saw.sound = SoundItem.Varied("objects/saw/bite");
            });

    /// <summary>The origin is the pivot.</summary>
    [Placeable("WreckingBall", ObjectMenu.Machines)]
    private static Node WreckingBall() =>
        Prop()
            .Sprite("objects/wrecking/mount", order: 2)
            .Child("Swing", swing => swing
                .Child("Chain", chain => chain
                    .Sprite("objects/wrecking/chain")
                    .Rigid(BodyKind.Static, 8)

                    // A shape that meets nothing, to give the body enough inertia for a stiff weld.
                    .TriggerCircle(3)
                    .OnLayer(Definition.sceneEditorLayer)
                    .Hinge(null))
                .Child("Ball", ball => ball
                    .At(0, -ChainLength)
                    .Sprite("objects/wrecking/ball", order: 1)
                    .Rigid(BodyKind.Static, 40)
                    .Dragged(0.5f, 0)
                    .SolidCircle(2.2f)
                    .Weld(swing["Chain"])
                    .Add<CollisionArea>()))
            .As<WreckingBall>((wrecker, root) =>
            {
                // More than its weight, so that it gets over the top even from a standstill.
                (wrecker.velocity, wrecker.container) = (480, root["Swing"]);
                (wrecker.root, wrecker.ball) = (root["Swing/Chain"].Get<Body>(), root["Swing/Ball"].Get<Body>());
                wrecker.effect = Library.Template("Fx/Stars");
                wrecker.sound = SoundItem.Varied("objects/wrecking/clang");
            });

    /// <summary>
    /// buildRotor adds the place, the art and the triggers to a rotor that is already kinematic. It
    /// has to add at least one trigger, as the rotor gets no other shape and its collision area is
    /// what the component listens to.
    /// </summary>
    private static Node Mill(string standArt, Action<Node> buildRotor, float rotationSpeed) =>
        Prop()
            .Sprite(standArt, order: -5)
            .Child("Rotor", rotor => rotor.Kinematic().With(buildRotor).Add<CollisionArea>())
            .As<Windmill>((mill, root) =>
            {
                (mill.fan, mill.fanArea, mill.rotationSpeed) = (root["Rotor"], root.Relay("Rotor"), rotationSpeed);
                // The effect is fetched by its library name, so a rename there has to be repeated
                // here.
                mill.effect = Library.Template("Fx/Puff");
                mill.sound = SoundItem.Varied("objects/windmill/swat");
            });
}

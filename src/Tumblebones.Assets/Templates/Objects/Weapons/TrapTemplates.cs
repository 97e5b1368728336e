/*
 * Builds two traps that each watch an area and carry a hidden effect. The Placeable methods
 * assemble the tree and hand the named children and area relays to the trap's component in As.
 * Stamp leaves its moving part to Foot, a dynamic body whose Step clip drives its gravity and
 * finally deactivates it.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The dinosaur's foot and the flying spikes.</summary>
internal static class TrapTemplates
{
    /// <summary>
    /// Where the foot starts above the sign. The sensing area is 10 high and centred at 5, so it
    /// ends at 10, below the raised sole.
    /// </summary>
    private const float DropHeight = 14;
    /// <summary>
    /// Used twice, as the body's starting gravity and as the first key of the Step curve, so that
    /// the clip takes over without a jump.
    /// </summary>
    private const float StampGravity = 16;
    /// <summary>
    /// Negative, so the body is pulled upwards. Keys are fractions of the clip: in a clip of length
    /// 2, the key at 0.45 is reached at 0.9.
    /// </summary>
    private const float LiftGravity = -7;

    /// <summary>
    /// The foot has its own CollisionArea and relay, apart from TriggerArea, so the component can
    /// tell a touch of the foot from an approach.
    /// </summary>
    [Placeable("DinosaurFoot", ObjectMenu.Weapons)]
    private static Node Stamp() =>
        Prop()
            .Sprite("objects/dinosaur/sign", order: -5)
            .Child("Foot", Foot)
            .Child("Dust", dust => dust
                .Puffs(4.5f, FxColours.Dust, count: 12, life: 1, spread: 190)
                .Debris("fx/chip", 0.9f, FxColours.Wood)
                .Brief()
                .Hidden())
            .Area("TriggerArea", 15, 10, y: 5)
            .As<DinosaurFoot>((dinosaur, root) =>
            {
                (dinosaur.foot, dinosaur.fx) = (root["Foot"], root["Dust"]);
                (dinosaur.footArea, dinosaur.trigger) = (root.Relay("Foot"), root.Relay("TriggerArea"));
                (dinosaur.roarSound, dinosaur.stompSound) =
                    (new SoundItem("objects/dinosaur/roar"), SoundItem.Varied("objects/dinosaur/stomp"));
            });

    /// <summary>
    /// The trigger on the root covers 0 to 3 in height, the spikes themselves. TriggerArea is wider
    /// and reaches up to 10, so it notices a figure earlier.
    /// </summary>
    [Placeable("Spike", ObjectMenu.Weapons)]
    private static Node Spikes() =>
        Prop()
            .Sprite("objects/spike/body", order: 1)
            .Trigger(4.4f, 3, y: 1.5f)
            .Child("Exhaust", exhaust => exhaust.Turned(180).Fire(1.2f, 1.5f).Hidden())
            .Area("TriggerArea", 9, 10, y: 5)
            .As<Spike>((spike, root) =>
            {
                (spike.triggerArea, spike.exhaust) = (root.Relay("TriggerArea"), root["Exhaust"]);
                (spike.speed, spike.force, spike.sound) = (1.2f, 1.5f, SoundItem.Varied("objects/spike/spring"));
            });

    // It lifts again, because a figure pinned under it would go on breaking bones for ever.
    private static void Foot(Node foot) => foot
        .At(0, DropHeight)
        .Child("Leg", leg => leg.Sprite("objects/dinosaur/foot", order: 8))
        .Dynamic(mass: 30, StampGravity)
        .With(node => node.Get<Body>().FreezeRotation = true)
        .SolidPolygon((-4.2f, 0), (4.4f, 0), (3.8f, 2.2f), (0.8f, 4), (0.8f, 9), (-2.8f, 9), (-3, 4), (-4.3f, 2))
        .Add<CollisionArea>()
        .Animate(a => a
            .Once("Step", 2)
                .Alpha("Leg", (0, 0), (0.05f, 1), (0.8f, 1), (1, 0))
                .Drive<Body>("", body => body.GravityScale, (body, scale) => body.GravityScale = scale,
                    new Curve((0.2f, StampGravity), (0.35f, 1), (0.45f, LiftGravity)))
                .Event<Body>(1, body => body.Node.Active = false))
        .Hidden();
}

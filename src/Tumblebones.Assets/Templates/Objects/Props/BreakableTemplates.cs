/*
 * Builds the flowerpot, the crate, the glass and wood panels, the bin and the street lamp, with
 * the effects for their breaking. Panel serves both panels and Spray both of their effects; the
 * other builders stand alone. Effects that are not children of the prop are templates, found
 * through the name in their attribute, so that name and the one given to Library.Template have to
 * change together.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>Things that are there to be knocked over or smashed.</summary>
internal static class BreakableTemplates
{
    /// <summary>
    /// Shared by the panel's collider and the area from which its pieces fly, so the debris covers
    /// the whole panel. Both are centred on the origin.
    /// </summary>
    private const float PanelLength = 7;

    /// <summary>
    /// The leaves have their own collider on a child node. It starts at 1.35 + 1.05 - 0.95 = 1.45,
    /// the height of the pot's rim, so the two shapes meet there.
    /// </summary>
    [Placeable("Flowerpot", ObjectMenu.Machines)]
    private static Node Flowerpot() =>
        Prop()
            .Sprite("objects/breakables/pot", order: 1)
            .Rigid(BodyKind.Static, 1.5f, PropGravity)
            .SolidPolygon((-0.6f, 0), (0.6f, 0), (0.9f, 1.45f), (-0.9f, 1.45f))
            .Child("Leaves", leaves => leaves.At(0, 1.35f).Sprite("objects/breakables/plant").Solid(1.9f, 1.9f, y: 1.05f))
            .As<Flowerpot>((pot, root) =>
            {
                pot.leaves = root["Leaves"];
                pot.effect = Library.Template("Fx/Petals");
                pot.sound = SoundItem.Varied("objects/breakables/pot");
            });

    /// <summary>
    /// The picture, the burst and the collider are passed on separately. The crate's picture is a
    /// child, so hiding it leaves the burst, its sibling, visible.
    /// </summary>
    [Placeable("WoodenBox", ObjectMenu.Machines)]
    private static Node WoodenBox() =>
        Prop()
            .Solid(2.45f, 2.4f, y: 1.2f)
            .Child("Box", box => box.Sprite("objects/breakables/crate"))
            .Child("Burst", burst => burst
                .At(0, 1.2f)
                .Puffs(1.9f, FxColours.Dust, count: 6)
                .Debris("fx/splinter", 1.9f, FxColours.Wood, count: 12)
                .Brief()
                .Hidden())
            .As<WoodenBox>((box, root) =>
            {
                (box.spriteRenderer, box.fx, box.collider2) = (root["Box"], root["Burst"], root.Get<BoxShape>());
                box.sound = SoundItem.Varied("objects/breakables/wood");
            });

    /// <summary>
    /// Takes half the threshold of the wooden strip. The effect's name has to match the template
    /// below.
    /// </summary>
    [Placeable("Glass", ObjectMenu.Machines)]
    private static Node Glass() => Panel("objects/breakables/glass", threshold: 5, "Fx/BrokenPane", "objects/breakables/glass");

    /// <summary>
    /// Uses the same sound as the crate, so a change to that sound is heard in both.
    /// </summary>
    [Placeable("WoodStrip", ObjectMenu.Machines)]
    private static Node WoodStrip() =>
        Panel("objects/breakables/strip", threshold: 10, "Fx/BrokenBoard", "objects/breakables/wood");

    /// <summary>
    /// The can and the lid are separate bodies, and the root has none. The lid starts at 2.44, just
    /// 0.02 above the can's rim, and its friction of 0.01 lets it slide off easily. Only the can
    /// has a CollisionArea.
    /// </summary>
    [Placeable("Garbage", ObjectMenu.Machines)]
    private static Node Garbage() =>
        Prop()
            .Child("Can", can => can
                .Sprite("objects/breakables/bin")
                .Rigid(BodyKind.Static, 2.5f, PropGravity)
                .SolidPolygon((-0.9f, 0), (0.9f, 0), (1.08f, 2.42f), (-1.08f, 2.42f))
                .Add<CollisionArea>())
            .Child("Lid", lid => lid
                .At(0, 2.44f)
                .Sprite("objects/breakables/lid", order: 1)
                .Rigid(BodyKind.Static, 0.5f, PropGravity)
                .SolidPolygon((-1.15f, 0), (1.15f, 0), (0.4f, 0.55f), (-0.4f, 0.55f))
                .Surface(0.01f, bounce: 0.4f))
            .As<Garbage>((bin, root) =>
            {
                (bin.body, bin.cover) = (root["Can"], root["Lid"]);
                bin.sound = SoundItem.Varied("objects/breakables/bin");
            });

    /// <summary>
    /// Only the head is solid, from y = 6.9 to 8.3, so figures pass in front of the post. The light
    /// is a node of its own, which lets it be switched without touching the head.
    /// </summary>
    [Placeable("StreetLamp", ObjectMenu.Machines)]
    private static Node StreetLamp() =>
        Prop()
            .Sprite("objects/breakables/lamp-post", order: -2)
            .Child("Light", light => light.At(2, 7.4f).Sprite("objects/breakables/lamp-light", order: -3))
            .Child("Head", head => head.At(2, 7.6f).Sprite("objects/breakables/lamp-head").Solid(2.4f, 1.4f).Add<CollisionArea>())
            .As<StreetLamp>(
                (lamp, root) =>
                {
                    (lamp.lamp, lamp.fx) = (root.Relay("Head"), root["Light"]);
                    lamp.hitFx = Library.Template("Fx/BrokenLamp");
                    lamp.sound = SoundItem.Varied("objects/breakables/bulb");
                },
                new Rect(-0.6f, 0, 3.9f, 8.9f));

    /// <summary>
    /// Named by the flowerpot. The chips take the colour of the pot's shards and the petals fly as
    /// a second stream.
    /// </summary>
    [Template("Fx/Petals")]
    private static Node Petals() => new Node("")
        .Debris("fx/chip", 0.5f, FxColours.Of("#7a4a2b"), count: 6)
        .Flutter("objects/breakables/petal", 3, 0.8f, FxColours.Of("#46c24e", "#46c24e", "#ff7ac8", "#fff7e6", "#ef4444"),
            count: 20)
        .Brief();

    [Template("Fx/BrokenLamp")]
    private static Node BrokenLamp() =>
        new Node("").Debris("fx/shard", 0.9f, FxColours.Heat, count: 10).Sparks(3).Flash(2, FxColours.Heat).Brief();

    /// <summary>
    /// Spray turns its pieces by -90 degrees, which lays the emitting line of 7 units along the
    /// upright panel and sends the pieces to the right. It sets the area and spread after Debris,
    /// because the particles have to exist first.
    /// </summary>
    [Template("Fx/BrokenPane")]
    private static Node BrokenPane() => Spray("fx/shard", 1.2f, FxColours.Glass, count: 24);

    [Template("Fx/BrokenBoard")]
    private static Node BrokenBoard() => Spray("fx/splinter", 1.7f, FxColours.Wood, count: 14);

    /// <summary>
    /// The component reads nothing from the node tree, so the callback ignores the root. A new kind
    /// of panel needs art, a threshold, a registered effect and a sound.
    /// </summary>
    private static Node Panel(string art, float threshold, string effect, string sound) =>
        Prop()
            .Sprite(art)
            .Solid(0.6f, PanelLength)
            .As<FragileObject>((panel, _) =>
            {
                panel.crushingThreshold = threshold;
                panel.hitFx = Library.Template(effect);
                panel.sound = SoundItem.Varied(sound);
            });

    /// <summary>Pieces that leave the whole length of a panel along the effect's right axis.</summary>
    private static Node Spray(string art, float size, Colour[] colours, int count) => new Node("")
        .Child("Pieces", pieces => pieces
            .Turned(-90)
            .Debris(art, size, colours, count)
            .With(node => (node.Get<Particles>().area, node.Get<Particles>().spread) = (new Vec2(PanelLength, 0), 90)))
        .Brief();
}

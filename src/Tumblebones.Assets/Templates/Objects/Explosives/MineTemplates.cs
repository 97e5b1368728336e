/*
 * Builds the three mines and the blast that the sea mines share. The land mine stands on its own
 * and takes its charge from BombTemplates, whereas both sea mines start from Floating, add their
 * own kind of body and are armed by the local Charge. That method looks the blast up by the name
 * given on SeaBlast, so the two strings must agree.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The land mine and the two sea mines.</summary>
internal static class MineTemplates
{
    private const float SeaMineMass = 5;
    private const float SeaMineRadius = 1.55f;
    private const int BehindTerrain = -60;

    /// <summary>
    /// The side is the circle's diameter, 2 * 1.55 = 3.1, so the box follows when the radius
    /// changes.
    /// </summary>
    private static readonly Rect SeaMineBox = Rect.Around(Vec2.Zero, Vec2.One * (2 * SeaMineRadius));

    /// <summary>
    /// The animation belongs to Look and not to the root, so its paths start below Look and the
    /// animator is fetched from there. The box's height of 2 comes from the circle, whose centre at
    /// 1 plus radius 1 is the highest solid point.
    /// </summary>
    [Placeable("Mine", ObjectMenu.Explosives)]
    private static Node Mine() =>
        Prop()
            .Rigid(BodyKind.Static, mass: 3)
            .SolidCircle(1, y: 1)
            .Solid(4.2f, 1.05f, y: 0.53f)

            // The fuse is long: a steep, rough case keeps the figure near enough for it.
            .Surface(friction: 6)
            .Child("Look", look => look
                .Sprite("objects/mine/case", order: 2)
                .Child("Lamp", lamp => lamp
                    .At(0, 1.45f)
                    .Sprite("objects/mine/lamp", order: 1)
                    .Child("Glow", glow => glow.At(0, 0.3f).Scaled(3.4f).Sprite("fx/glow", order: 0, Colour.Hex("#ef4444"))))
                .Animate(a => a
                    .Loop("Waiting", 1.4f).Alpha("Lamp/Glow", 0, 0.8f, 0, 0)
                    .Loop("Pressed", 0.16f).While("Press").Scale("Lamp/Glow", 0.8f, 2.2f, 0.8f).Squash("", 1, 1.12f, 1)))
            .As<Mine>(
                (mine, root) =>
                {
                    BombTemplates.Charge(mine, root);
                    // Assigned after Charge, so that 3 stands whatever radius Charge may have set.
                    mine.explosionRadius = 3;
                    (mine.lamp, mine.animator) = (root["Look/Lamp"], root["Look"].Get<Animator>());
                    mine.pressSound = new SoundItem("objects/explosives/countdown");
                },
                new Rect(-2.1f, 0, 4.2f, 2));

    [Placeable("UnderwaterMine", ObjectMenu.Explosives)]
    private static Node UnderwaterMine() =>
        Floating("objects/mine/drifting")
            .Kinematic(SeaMineMass)
            .Child("EndPoint", end => end.At(10, 0))
            .As<UnderwaterMine>(
                (mine, root) =>
                {
                    Charge(mine);
                    mine.endPointTrans = root["EndPoint"];
                },
                SeaMineBox);

    /// <summary>
    /// Zero gravity keeps the dynamic body from sinking. The body must exist before With can freeze
    /// its rotation.
    /// </summary>
    [Placeable("WiredUnderwaterMine", ObjectMenu.Explosives)]
    private static Node WiredUnderwaterMine() =>
        Floating("objects/mine/moored")
            .Dynamic(SeaMineMass, gravityScale: 0)
            .Dragged(drag: 2, angularDrag: 0)
            .With(mine => mine.Get<Body>().FreezeRotation = true)
            .Child("Rope", rope => rope.At(0, -1.5f).Scaled(1, 3).Sprite("objects/mine/rope", BehindTerrain))
            .Child("Stub", stub => stub.Sprite("objects/mine/rope", BehindTerrain).Hidden())
            .As<WiredUnderwaterMinde>(
                (mine, root) =>
                {
                    Charge(mine);
                    (mine.line1, mine.line2) = (root["Rope"], root["Stub"]);
                    mine.snapSound = SoundItem.Varied("objects/explosives/snap");
                },
                SeaMineBox);

    /// <summary>Of radius 1, to be shown scaled to an explosion's reach.</summary>
    [Template("Fx/SeaBlast")]
    private static Node SeaBlast() => new Node("").Bubbles(1.1f, count: 22).Explosion(1).Brief();

    /// <summary>
    /// Swing turns only the Look child, so the solid circle on the root is not moved by it. Callers
    /// add the body, kinematic or dynamic.
    /// </summary>
    private static Node Floating(string art) =>
        Prop()
            .SolidCircle(SeaMineRadius)
            .Child("Look", look => look.Sprite(art))
            .Child("Bubbles", bubbles => bubbles.At(0, SeaMineRadius).RisingBubbles(1, rate: 1.2f))
            .Animate(a => a.Loop("Floating", 2.6f).Swing("Look", 7));

    private static void Charge(SeaMine mine) => (mine.force, mine.effect) = (1.4f, Library.Template("Fx/SeaBlast"));
}

/*
 * Builds the spear and the two machines that hold it ready. Mounted makes a spear from two welded
 * bodies, a heavy head and a light shaft, both static so that it rests in its machine until their
 * kind is changed. The rack carries three spears in a fan, and the cart has one spear on its bow
 * with a node for shots. Both components are passed to WaitForPlayer, which holds the settings
 * they share.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The spear, and the two machines that throw it.</summary>
internal static class SpearTemplates
{
    /// <summary>
    /// Shrinks the offsets within a spear as well as its size. The shaft's box runs from -4.8 to
    /// -0.6 measured from the head, where it meets the back of the point, and at 0.7 that is -3.36
    /// to -0.42.
    /// </summary>
    private const float SpearScale = 0.7f;

    /// <summary>
    /// The spears' common tail point and the centre of the rack's solid circle, so moving it keeps
    /// the two together.
    /// </summary>
    private static readonly Vec2 FanPivot = new(-1.05f, 1.2f);
    /// <summary>
    /// The bow and the spear are both placed here at the same elevation, which keeps the spear
    /// lying on the bow.
    /// </summary>
    private static readonly Vec2 BowPivot = new(-1.9f, 2.1f);

    [Placeable("SpearLauncher", ObjectMenu.Weapons)]
    private static Node Launcher() =>
        Prop()
            .Sprite("objects/spear/rack", order: 3)
            .Solid(4.3f, 0.6f, -0.65f, 0.3f)
            .SolidCircle(1.45f, FanPivot.X, FanPivot.Y)
            .Child(Mounted("Spear1", FanPivot, 60))
            .Child(Mounted("Spear2", FanPivot, 40))
            .Child(Mounted("Spear3", FanPivot, 20))
            .Area("TriggerArea", 15, 14, 13, 10)
            .As<SpearLauncher>((launcher, root) =>
            {
                // Runs from the steepest spear, at 60, to the flattest, at 20.
                launcher.spears = [root["Spear1"], root["Spear2"], root["Spear3"]];
                launcher.triggerArea = root.Relay("TriggerArea");
                WaitForPlayer(launcher);
            });

    /// <summary>
    /// The spear is a child of the root and not of the cart, so the recoil clip shifts the cart and
    /// the bow but not the spear. Launch starts the repeat state from Idle. When that clip ends,
    /// Launch at 1 plays it again, and at 0 it leads to the last shot and then Idle.
    /// </summary>
    [Placeable("ArcheryCar", ObjectMenu.Weapons)]
    private static Node Car() =>
        Prop()
            .Solid(5.6f, 1.95f, y: 0.98f)
            .Child("Cart", cart => cart
                .Sprite("objects/spear/cart", order: -2)
                .Child("Bow", bow => bow.At(BowPivot).Turned(ArcheryCar.Elevation).Sprite("objects/spear/bow", order: -1)))
            .Child(Mounted("Spear", BowPivot, ArcheryCar.Elevation))
            .Child("Shots")
            .Area("TriggerArea", 14, 13, 15, 12)
            .Animate(a => a
                .Loop("Idle")
                .Once(ArcheryCar.RepeatState, 0.25f).When("Launch", true, "Idle")
                    .Then(ArcheryCar.RepeatState, ("Launch", 1)).Then(ArcheryCar.LastShotState, ("Launch", 0))
                    .Twang(ArcheryCar.RepeatRelease)
                .Once(ArcheryCar.LastShotState, 0.3f).Then("Idle").Twang(ArcheryCar.LastRelease))
            .As<ArcheryCar>((car, root) =>
            {
                (car.spear, car.animator, car.container) = (root["Spear"].Get<Spear>(), root.Get<Animator>(), root["Shots"]);
                car.triggerArea = root.Relay("TriggerArea");
                WaitForPlayer(car);
            });

    /// <summary>
    /// With immediateLaunch false and a trigger area set by the caller, the machine doesn't throw
    /// at once.
    /// </summary>
    private static void WaitForPlayer(SpearThrower thrower) =>
        (thrower.immediateLaunch, thrower.launchSound) = (false, SoundItem.Varied("objects/spear/launch"));

    /// <summary>
    /// release is a fraction of the clip: the bow is drawn to 0.72 by then, springs to 1.15 at 0.12
    /// later and the cart kicks back at 0.15 later. It must stay below 0.85, or the last two keys
    /// of the cart would be out of order.
    /// </summary>
    private static AnimationBuilder Twang(this AnimationBuilder clip, float release) => clip
        .ScaleY("Cart/Bow", (0, 1), (release, 0.72f), (release + 0.12f, 1.15f), (1, 1))
        .X("Cart", (release, 0), (release + 0.15f, -0.25f), (1, 0));

    // The shaft's drag turns the point into the wind. Its tail is not solid, as the tails of a fan overlap.
    private static Node Mounted(string name, Vec2 tail, float elevation) =>
        new Node(name)
            .At(tail).Turned(elevation).Scaled(SpearScale)
            .Child("Head", head => head
                .At(Spear.SpearHeadPosition.XY)
                .Sprite("objects/spear/head", order: 2)
                .Rigid(BodyKind.Static, mass: 5, bullet: true)
                .Dragged(0, 3)
                .SolidPolygon((-0.6f, 0), (0.1f, -0.6f), (1.4f, 0), (0.1f, 0.6f))
                .Add<CollisionArea>()
                .Child("Shaft", shaft => shaft
                    .At(-4, 0)
                    .Sprite("objects/spear/shaft", order: 1)
                    .Rigid(BodyKind.Static, mass: 0.7f)
                    .Dragged(1.5f, 3)
                    .Solid(4.2f, 0.4f, x: 1.3f)
                    .Weld(head)))
            .Add<Spear>((spear, root) =>
            {
                (spear.spearHead, spear.spearBody) = (root["Head"].Get<Body>(), root["Head/Shaft"].Get<Body>());
                // The head and shaft bodies were taken just above by path, so Shaft has to stay a
                // child of Head.
                spear.sound = SoundItem.Varied("objects/spear/hit");
            });
}

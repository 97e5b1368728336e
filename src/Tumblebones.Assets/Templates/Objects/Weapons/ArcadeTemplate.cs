/*
 * Builds the cabinet with the fighter and his shot already inside it as hidden children, so
 * nothing is made from a template during play. The cabinet's Active clip calls back through
 * AnimationCallback partway along, which lets the Arcade component time what follows to the
 * picture. Fighter and Shot each fill in a node that the cabinet gives them, and the component
 * then takes the fighter's animator and the shot's Hadoken from those nodes.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The games cabinet, the boxing rooster that lives in it, and his energy ball.</summary>
internal static class ArcadeTemplate
{
    /// <summary>
    /// Also the sprite that Body starts with, so the first picture matches the Guard clip.
    /// </summary>
    private const string Ready = "objects/arcade/fighter-ready";
    private const string Punch = "objects/arcade/fighter-punch";

    /// <summary>
    /// Builds the colours anew at each reading.
    /// </summary>
    private static Colour[] Pixels => FxColours.Of("#ff7ac8", "#ffc93c", "#ffffff");

    /// <summary>
    /// The area is 20 by 6, centred at (15, 3.5), so it covers 5 to 25 across: the cabinet watches
    /// one side. AnimationCallback must be on the root for the clip's event to reach it and for the
    /// wiring to find it.
    /// </summary>
    [Placeable("Arcade", ObjectMenu.Weapons)]
    private static Node Cabinet() =>
        Prop()
            .Solid(3.2f, 6.4f, y: 3.2f)
            .Child("Cabinet", cabinet => cabinet
                .Sprite("objects/arcade/cabinet", order: -2)
                .Child("Screen", screen => screen.At(0, 4.25f).Sprite("objects/arcade/screen-a", order: -1)))
            .Child("Fighter", Fighter)
            .Child("Shot", Shot)
            .Area("TriggerArea", 20, 6, 15, 3.5f)
            .Add<AnimationCallback>()
            .Animate(a => a
                .Loop("Demo", 0.7f).Frames("Cabinet/Screen", "objects/arcade/screen-a", "objects/arcade/screen-b")
                .Once("Active", 0.6f).While("Active")
                    .Squash("Cabinet", 1, 0.85f, 1.1f, 0.96f, 1)
                    .Event<AnimationCallback>(0.35f, relay => relay.Callback()))
            .As<Arcade>((arcade, root) =>
            {
                (arcade.animator, arcade.acb) = (root.Get<Animator>(), root.Get<AnimationCallback>());
                (arcade.haogui, arcade.haoguiAnimator) = (root["Fighter"], root["Fighter"].Get<Animator>());
                (arcade.hadoken, arcade.trigger) = (root["Shot"].Get<Hadoken>(), root.Relay("TriggerArea"));
                (arcade.startSound, arcade.launchSound) =
                    (new SoundItem("objects/arcade/start"), new SoundItem("objects/arcade/blast"));
                // The component's other references are all found by node name, so renaming a child
                // means changing both its lookup here and any clip path that uses it.
                arcade.force = 1.5f;
            });

    /// <summary>
    /// He stands 3.2 to the right, so an offset of -3.2 puts Body back at the cabinet's middle.
    /// Attack starts there at height 3.6 and quarter size, as if he leapt out of the screen, and
    /// lands full size at 0.3 of the clip.
    /// </summary>
    private static void Fighter(Node fighter) => fighter
        .At(3.2f, 0)
        .Add<ArcadeRole>()
        .Child("Body", body => body.Sprite(Ready, order: 2))
        .Animate(a => a
            .Loop("Guard", 0.45f).Squash("Body", 1, 0.94f, 1)
            .Once("Attack", 0.6f).On("Trigger").Then("Guard")
                .X("Body", (0, -3.2f), (0.3f, 0), (0.4f, 0.4f), (1, 0))
                .Y("Body", (0, 3.6f), (0.12f, 3.8f), (0.3f, 0))
                .Scale("Body", (0, 0.25f), (0.3f, 1))
                .Frames("Body", Ready, Punch, Punch))
        .Hidden();

    /// <summary>
    /// Hit is a sibling of Ball, so the ball can be hidden on impact while the effect shows. The
    /// outer node starts hidden too, which hides both until the shot is wanted.
    /// </summary>
    private static void Shot(Node shot) => shot
        .At(5, 3)
        .Child("Ball", ball => ball
            .Sprite("objects/arcade/ball", order: 4)
            .Stream("fx/confetti", 30, 0.5f, 3, 0.4f, Pixels, p => (p.spread, p.area) = (360, new Vec2(1, 2)))
            .TriggerCircle(1.3f)
            .Add<CollisionArea>())
        .Child("Hit", hit => hit.Ring(3, Pixels).Flash(2.4f, Pixels).Flutter("fx/confetti", 3, 0.7f, Pixels, 20).Brief().Hidden())
        .Add<Hadoken>(ball => (ball.body, ball.hitFx) = (shot.Relay("Ball"), shot["Hit"]))
        .Hidden();
}

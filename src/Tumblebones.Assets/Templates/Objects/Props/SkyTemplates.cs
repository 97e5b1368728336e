/*
 * Builds three overhead objects, each with a trigger or collision area that is relayed to its game
 * component. The sun and the boulder begin as static bodies, so they stay up until their kind is
 * changed, and both watch a wide area below them. Parts needed later, such as the frightened face,
 * the star's effect and the boulder, are built at once but hidden, and the component is given a
 * reference to them.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>What hangs overhead: the sun, the stars, and the boulder in a cave's roof.</summary>
internal static class SkyTemplates
{
    /// <summary>
    /// The area is 22 wide and 14 high, centred 9 below the sun, so it covers heights from -16 to
    /// -2. Its top lies inside the disc, whose radius is 3.1, and no gap is left beneath the sun.
    /// </summary>
    [Placeable("Sun", ObjectMenu.Machines)]
    private static Node Sun() =>
        Prop()
            .Rigid(BodyKind.Static)
            .SolidCircle(3.1f)
            .Surface(0.4f, bounce: 0.45f)

            // The trigger area falls with it, and would sweep the map if it rolled.
            .With(root => root.Get<Body>().FreezeRotation = true)
            .Child("Rays", rays => rays.Sprite("objects/sun/rays", order: -1))
            .Sprite("objects/sun/disc")
            .Child("Fright", face => face.Sprite("objects/sun/fright", order: 1).Hidden())
            .Area("Trigger", 22, 14, y: -9)
            .Animate(a => a.Loop("Shining", 14).Spin("Rays"))
            .As<Sun>((sun, root) =>
            {
                (sun.trigger, sun.expression) = (root.Relay("Trigger"), root["Fright"]);
                sun.sound = new SoundItem("objects/sun/fall");
            });

    /// <summary>
    /// The clip moves Star/Art and not Star, so the trigger circle keeps still while the picture
    /// bobs and swings. Taken is a sibling of Star, so it can still show once Star is hidden.
    /// </summary>
    [Placeable("Star", ObjectMenu.Machines)]
    private static Node Star() =>
        Prop()
            .Child("Star", star => star
                .TriggerCircle(1.7f)
                .Add<CollisionArea>()
                .Child("Art", art => art.Sprite("objects/star/star"))
                .Glitter(1.8f))
            .Child("Taken", taken => taken.Ring(2.6f, FxColours.Heat).Twinkles(3).Stars(3).Brief().Hidden())
            .Animate(a => a.Loop("Floating", 1.8f).Bob("Star/Art", 0.15f).Swing("Star/Art", 9, 0.25f))
            .As<Star>(
                (star, root) =>
                {
                    (star.sprite, star.effect) = (root["Star"], root["Taken"]);
                    star.sound = new SoundItem("objects/star/take");
                },
                Rect.Around(Vec2.Zero, (3, 3)));

    /// <summary>The origin belongs on the underside of a roof.</summary>
    [Template("SceneObject/GreatRock")]
    private static Node GreatRock() =>
        Prop()
            .Child("Hollow", hollow => hollow
                .Sprite("objects/rock/hollow", view => (view.order, view.Alpha) = (-10, 0))
                .Solid(6, 2.4f, y: 1.2f))
            .Child("Rock", rock => rock
                .At(0, -3.05f)
                .Sprite("objects/rock/boulder")
                .Rigid(BodyKind.Static, 45, 3)
                .Dragged(0, 0.8f)
                .SolidCircle(3)
                .Puffs(4.2f, FxColours.Dust)
                .Debris("fx/chip", 1, FxColours.Metal)
                .Hidden())
            .Area("Trigger", 26, 18, y: -9)
            .Add<GreatRock>((trap, root) =>
            {
                (trap.enterTrigger, trap.rock) = (root.Relay("Trigger"), root["Rock"]);
                // Hollow's sprite starts at alpha 0, so the hiding place can't be seen at first,
                // though its solid block is there from the start. That block spans heights 0 to
                // 2.4, and the boulder, 3 in radius at -3.05, tops out at -0.05, so the two don't
                // overlap.
                trap.hideArea = root["Hollow"].Get<SpriteView>();
                trap.sound = new SoundItem("objects/rock/rumble");
            });
}

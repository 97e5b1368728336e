/*
 * Builds the node trees of three weapons for the object menu, each listed there through its
 * Placeable attribute. Each chain first lays down sprites, colliders and named children, then ends
 * in As, whose callback fills the weapon's component from those children. The links are plain
 * strings, so a renamed child must be renamed in its lookup and in the animation paths as well.
 * Only the cactus has a helper, Thorn, which it runs once for each row of the Thorns table.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The boomerang, the cactus and the storm cloud.</summary>
internal static class ThrowerTemplates
{
    /// <summary>
    /// Length of a thorn's sensing strip. Half of it is also the strip's offset, so the strip runs
    /// from 0 to 9 along the thorn's own x axis.
    /// </summary>
    private const float ThornReach = 9;

    /// <summary>
    /// Positions are relative to the cactus's origin and angles are in degrees, counterclockwise
    /// from the right: 10 points almost right, 92 almost straight up. Thorn puts the angle into the
    /// node's name, so two equal angles would give two equal names.
    /// </summary>
    private static readonly (Vec2 Place, float Angle)[] Thorns =
    [
        ((2.3f, 2.7f), 10), ((2.1f, 3.6f), 40), ((0.85f, 4.5f), 65), ((-0.2f, 5.3f), 92),
        ((-0.75f, 4.7f), 118), ((-2.15f, 4.1f), 142), ((-2.3f, 3.1f), 170),
    ];

    /// <summary>
    /// The two capsules share the end (0, 0.7), which makes the elbow of the stick. EndPoint is a
    /// bare marker 16 units along the x axis.
    /// </summary>
    [Placeable("Boomerang", ObjectMenu.Weapons)]
    private static Node ReturningStick() =>
        Prop()
            .Sprite("objects/boomerang/body", order: 2)
            .Kinematic()
            .SolidCapsule((0, 0.7f), (-1.6f, -0.9f), 0.45f)
            .SolidCapsule((0, 0.7f), (1.6f, -0.9f), 0.45f)
            .Trail(Colour.White.WithAlpha(0.6f), 1.2f, 0.3f)
            .Child("EndPoint", end => end.At(16, 0))
            .As<Boomerang>((boomerang, root) =>
            {
                (boomerang.endPoint, boomerang.force) = (root["EndPoint"], 0.5f);
                (boomerang.effect, boomerang.sound) = (Library.Template("Fx/Stars"), SoundItem.Varied("objects/boomerang/bonk"));
            });

    /// <summary>
    /// The thorns are attached before As, so that AllBelow finds them when it fills cactus.thorns.
    /// </summary>
    [Placeable("Cactus", ObjectMenu.Weapons)]
    private static Node Prickly() =>
        Prop()
            .Sprite("objects/cactus/body", order: 1)
            .SolidCapsule((0, 0.85f), (0, 4.45f), 0.85f)
            .SolidCapsule((-1.8f, 2.5f), (-1.8f, 3.8f), 0.48f)
            .SolidCapsule((1.85f, 2.1f), (1.85f, 3.25f), 0.45f)
            .With(root => Array.ForEach(Thorns, thorn => root.Child(Thorn(thorn.Place, thorn.Angle))))
            .As<Cactus>((cactus, root) =>
                (cactus.speed, cactus.force, cactus.thorns) = (1, 1, [.. root.AllBelow<CactusThorn>()]));

    /// <summary>
    /// The sensing area is centred at y -9 and is 14 high, so it covers -16 to -2, all below the
    /// cloud. The bolt starts hidden and has its own, narrower trigger. Strike returns to Brooding
    /// by itself.
    /// </summary>
    [Placeable("Cloud", ObjectMenu.Weapons)]
    private static Node StormCloud() =>
        Prop()
            .Child("Body", body => body
                .Sprite("objects/cloud/body", order: 5)
                .Child("Face", face => face.Sprite("objects/cloud/sulk", order: 6)))
            .Child("Rain", rain => rain.At(0, -1).Turned(180).Stream("fx/drop", 14, 0.45f, 10, 0.7f, FxColours.Water, p =>
                (p.area, p.spread, p.aligned, p.order) = (new Vec2(6, 0), 0, true, 3)))
            .Child("Bolt", bolt => bolt
                .At(0, -3)
                .Sprite("objects/cloud/bolt", order: 4)
                .Fizz(2.5f)
                .Trigger(2.4f, 7)
                .Add<CollisionArea>()
                .Hidden())
            .Area("TriggerArea", 10, 14, 0, -9)
            .Animate(a => a
                .Loop("Brooding", 2.8f).Bob("Body", 0.15f)
                .Once("Strike", 0.8f).On("Strike").Then("Brooding")
                    .Frames("Body/Face", "objects/cloud/shout").Squash("Body", 1, 0.75f, 1.15f, 0.95f, 1))
            .As<Cloud>((cloud, root) =>
            {
                (cloud.lighting, cloud.triggerArea) = (root.Relay("Bolt"), root.Relay("TriggerArea"));
                (cloud.animator, cloud.force) = (root.Get<Animator>(), 0.6f);
                (cloud.effect, cloud.sound) = (Library.Template("Fx/Sparks"), SoundItem.Varied("objects/cloud/thunder"));
            });

    /// <summary>
    /// Turning the node turns its sprite, trigger and sensing strip together, so the strip points
    /// wherever the thorn does.
    /// </summary>
    private static Node Thorn(Vec2 place, float angle) =>
        new Node($"Thorn{angle}")
            .At(place).Turned(angle)
            .Sprite("objects/cactus/thorn")
            .Trigger(1.4f, 0.5f, x: 0.3f)
            .Area("TriggerArea", ThornReach, 0.5f, x: ThornReach / 2)
            .Add<CactusThorn>((thorn, root) =>
                (thorn.triggerArea, thorn.sound) = (root.Relay("TriggerArea"), SoundItem.Varied("objects/cactus/thorn")));
}

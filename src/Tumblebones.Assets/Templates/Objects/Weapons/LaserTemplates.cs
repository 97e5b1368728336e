/*
 * Builds the laser machine and the piece from which its beam is made. The transmitter holds an arm
 * with the muzzle and its two effects beneath it, so they follow the aim, and an empty Beam node
 * that is given to the component as container. Segment is registered in the library, and the
 * transmitter fetches it by name as its laser template.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The laser transmitter and a piece of its beam.</summary>
internal static class LaserTemplates
{
    /// <summary>
    /// The first colour, see-through, is also the outermost band of the beam, so a change here
    /// alters the muzzle's effects and the ray together.
    /// </summary>
    private static Colour[] Glow => FxColours.Of("#7df0a8", "#e2fbf4");

    /// <summary>
    /// The tank is scaled by 0.4, which shrinks its children's offsets as well. Liquid at (1.96,
    /// 2.96) therefore lies at (0.78, 1.18) from the tank, or about (-1.3, 0.88) from the origin.
    /// </summary>
    [Placeable("LaserTransmitter", ObjectMenu.Weapons)]
    private static Node Transmitter() =>
        Prop()
            .Sprite("objects/laser/base")
            .Solid(3.6f, 2.7f, -0.3f, 1.35f)
            .Child("Tank", tank => tank.At(-2.08f, -0.3f).Scaled(0.4f).Child("Liquid", liquid => liquid
                .At(1.96f, 2.96f)
                .Stream("fx/bubble", 5, 0.8f, 2.4f, 1.2f, FxColours.White, p => (p.area, p.order) = (new Vec2(2, 0), 1))))
            .Child("Arm", arm => arm
                .At(0.5f, 2.3f)
                .Sprite("objects/laser/gun", order: 2)
                .Child("Muzzle", muzzle => muzzle
                    .At(2.6f, 0)
                    .Child("Aiming", aiming => aiming.Glitter(0.9f, Glow).Fizz(0.8f, Glow).Hidden())
                    .Child("Firing", firing => firing.Ring(2, Glow).Fizz(1.6f, Glow).Hidden())))
            .Child("Beam")
            .Area("TriggerArea", 26, 14, 19, 8)
            .As<LaserTransmitter>((laser, root) =>
            {
                (laser.ikTarget, laser.origin, laser.container) = (root["Arm"], root["Arm/Muzzle"], root["Beam"]);
                (laser.aimFx, laser.launchFx) = (root["Arm/Muzzle/Aiming"], root["Arm/Muzzle/Firing"]);
                (laser.liquidFx, laser.trigger) = (root["Tank/Liquid"], root.Relay("TriggerArea"));
                (laser.aimSound, laser.launchSound) = (new SoundItem("objects/laser/aim"), new SoundItem("objects/laser/beam"));
                (laser.speed, laser.force) = (1.5f, 0.8f);
                // This name must match the one in Segment's attribute.
                laser.laserTemplate = Library.Template("Projectile/Laser");
            });

    /// <summary>
    /// The ray is exactly one unit long, so stretching it by a factor gives that length. Its four
    /// lines share the same ends and narrow from 1.1 to 0.18, which leaves bands of colour round a
    /// white core. Head is kept apart from Ray, so the sparks needn't be stretched with it.
    /// </summary>
    [Template("Projectile/Laser")]
    private static Node Segment() =>
        new Node("")
            .Trigger(1, 1)
            .Child("Ray", ray => ray
                .Line(Glow[0].WithAlpha(0.4f), 1.1f, Vec2.Zero, Vec2.Right)
                .Line(Colour.Hex("#23203a"), 0.66f, Vec2.Zero, Vec2.Right)
                .Line(Colour.Hex("#3fe58c"), 0.5f, Vec2.Zero, Vec2.Right)
                .Line(Colour.White, 0.18f, Vec2.Zero, Vec2.Right))
            .Child("Head", head => head.Fizz(1.5f, Glow))
            .Add<Laser>((laser, root) => (laser.ray, laser.head) = (root["Ray"], root["Head"]));
}

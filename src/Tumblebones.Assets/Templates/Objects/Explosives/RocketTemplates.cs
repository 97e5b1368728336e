/*
 * Builds a rocket, the generator and launcher that send projectiles, and two kinds of missile. The
 * flying pieces get their flames from Exhaust, which can lower the order of the particles only
 * once Smoke and Fire have added them. The generator nests a complete rocket built through the
 * library, while the launcher makes three tracking missiles and collects them by component type.
 * Rocket and BossMissile are laid out with the nose to the right and mirrored as the last step, so
 * that they face left.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>Rockets and missiles, and what sends them.</summary>
internal static class RocketTemplates
{
    /// <summary>Map files do not store where a rocket is bound, so it heads for a point to the left of any map.</summary>
    private const float FarLeft = -200;

    /// <summary>
    /// Its half width of 2.3 leaves a little room around the rocket's capsule, which reaches 1.5 +
    /// 0.65 = 2.15 from the centre.
    /// </summary>
    private static readonly Rect RocketBox = Rect.Around(Vec2.Zero, (4.6f, 2.2f));

    /// <summary>Kinematic, so that the rockets sent before the launch do not pile up at the first wall.</summary>
    [Placeable("Rocket", ObjectMenu.Explosives)]
    private static Node Rocket() =>
        Prop()
            .Kinematic(mass: 4)
            .SolidCapsule((-1.5f, 0), (1.5f, 0), 0.65f)
            .Child("Look", look => look
                .Sprite("objects/rocket/rocket", order: 2)
                .Child("Exhaust", exhaust => Exhaust(exhaust, -2.2f, 0.8f)))
            .Area("BlastArea", 1.2f, 1.6f, x: 2)
            .Animate(a => a.Loop("Flying", 0.7f).Bob("Look", 0.08f).Swing("Look", 2.5f))
            .As<Rocket>(
                (rocket, root) =>
                {
                    BombTemplates.Charge(rocket, root);
                    (rocket.targetX, rocket.explosionArea) = (FarLeft, root.Relay("BlastArea"));
                },
                RocketBox)
            .Scaled(-1, 1);

    /// <summary>
    /// The rocket is built as a child and then looked up as "Rocket", so that node name has to
    /// stay. endX gets the same FarLeft that the rocket itself has as targetX.
    /// </summary>
    [Placeable("RocketGenerator", ObjectMenu.Explosives)]
    private static Node RocketGenerator() =>
        Prop()
            .Sprite("objects/rocket/port", order: 4)
            .Child("Rotor", rotor => rotor.At(0, 2.1f).Scaled(1.4f).Sprite("objects/bomb/rotor", order: 5))
            .Child(Library.Build<Node>("SceneObject/Rocket"))
            .Animate(a => a.Loop("Hovering", 0.3f).ScaleX("Rotor", 1, -1, 1))
            .As<RocketGenerator>(
                (generator, root) => (generator.target, generator.endX, generator.generateCycly) = (root["Rocket"], FarLeft, 3),
                Rect.Around(Vec2.Zero, (5, 3.2f)));

    /// <summary>
    /// The trigger is centred at (11, 10), so it covers x from -4 to 26 and y from 0 to 20, mostly
    /// ahead of the missiles. Launch plays once and falls back to Watching.
    /// </summary>
    [Placeable("RocketLauncher", ObjectMenu.Explosives)]
    private static Node RocketLauncher() =>
        Prop()
            .Solid(4.2f, 1.3f, y: 0.65f)
            .Child("Rack", rack => rack.Sprite("objects/rocket/rack"))
            .Child("Dish", dish => dish.At(-1.5f, 6.55f).Sprite("objects/rocket/dish", order: -1))
            .Child("Missile1", missile => TrackingMissile(missile.At(0.5f, 5.6f)))
            .Child("Missile2", missile => TrackingMissile(missile.At(0.5f, 4.2f)))
            .Child("Missile3", missile => TrackingMissile(missile.At(0.5f, 2.8f)))
            .Area("Trigger", 30, 20, x: 11, y: 10)
            .Animate(a => a
                .Loop("Watching", 2.4f).Swing("Dish", 22)
                .Once("Launch", 0.35f).On("Launch").Then("Watching").Angle("Rack", 0, 4, -1.5f, 0).X("Dish", 0, -0.45f, 0.17f, 0))
            .As<RocketLauncher>((launcher, root) =>
            {
                (launcher.trigger, launcher.animator) = (root.Relay("Trigger"), root.Get<Animator>());
                // Found by type, not by name: a further child made with TrackingMissile joins the
                // array without more wiring.
                launcher.missiles = [.. root.AllBelow<TrackingMissile>()];
            });

    [Template("SceneObject/Missile")]
    private static Node BossMissile() =>
        Prop()
            .Kinematic()
            .Sprite("objects/rocket/boss-missile", order: 10)
            .Trail(Colour.Hex("#fff7e6"), width: 0.9f, seconds: 0.3f, order: 9)
            .Child("Exhaust", exhaust => Exhaust(exhaust, -2.2f, 1.1f))
            .As<Missile>(
                (missile, root) =>
                {
                    BombTemplates.Charge(missile, root);
                    missile.launchSound = SoundItem.Varied("objects/explosives/launch");
                },
                RocketBox)
            .Scaled(-1, 1);

    /// <summary>
    /// The solid capsule and the exhaust are kept together under Flight, which starts hidden, so
    /// showing that one node brings in both. Flight must be added before the component, whose setup
    /// reads node["Flight"].
    /// </summary>
    private static Node TrackingMissile(Node node) => node
        .Rigid(BodyKind.Static, mass: 1, gravityScale: 0, bullet: true)
        .With(missile => missile.Get<Body>().FreezeRotation = true)
        .Sprite("objects/rocket/homing", order: 2)
        .Child("Flight", flight => flight
            .SolidCapsule((-1, 0), (1.1f, 0), 0.4f)
            .Child("Exhaust", exhaust => Exhaust(exhaust, -1.5f, 0.55f))
            .Hidden())
        .Add<TrackingMissile>(missile =>
        {
            (missile.explosionRadius, missile.explosionFx) = (1.6f, Library.Template("Fx/Blast"));
            (missile.flight, missile.launchSound) = (node["Flight"], SoundItem.Varied("objects/explosives/launch"));
        });

    /// <summary>Drawn behind the rocket and whatever it starts from.</summary>
    private static Node Exhaust(Node node, float x, float width) => node
        .At(x, 0)
        .Turned(90)
        .Smoke(width * 0.9f, FxColours.Steam, rate: 14)
        .Fire(width, length: width * 2)
        .With(exhaust => exhaust.AllBelow<Particles>().ForEach(particles => particles.order -= Emitters.Order + 5));
}

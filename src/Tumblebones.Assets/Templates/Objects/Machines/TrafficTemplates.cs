/*
 * Builds the node trees of the buses, the forklift, the metro, the aircraft and the airship. Each
 * builder starts from Prop(), adds sprites, colliders and named children, and ends in As, whose
 * callback finds those children again and hands them to the game component. A child's name
 * therefore has to match in the builder, in the callback and in animation paths such as
 * "Plane/Propeller". The two buses share one builder and differ in a flag, and the buses and the
 * forklift share the wheel lookup.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>What drives, runs on rails and flies through a map.</summary>
internal static class TrafficTemplates
{
    private const float BusMotorSpeed = 1900;
    /// <summary>
    /// Half the length of the metro. The front car is mirrored at the origin and the rear car
    /// stands at 2 * 14.2 = 28.4, so the two meet at 14.2 and the solid polygon runs from 0 to
    /// 28.4. Change the art and this number together.
    /// </summary>
    private const float CarLength = 14.2f;

    /// <summary>Stiff enough for a light wheel under a heavy chassis.</summary>
    private const float SpringRate = 14;

    [Placeable("Bus", ObjectMenu.Machines)]
    private static Node Bus() => Bus(isTimed: false);

    [Template("SceneObject/TimedBus")]
    private static Node TimedBus() => Bus(isTimed: true);

    /// <summary>
    /// The box in front begins at x = 3.65 - 1.25 = 2.4, exactly where the body's polygon ends, so
    /// there is no gap between them. Each wheel's height equals its radius, which puts the bottom
    /// of the tyres at y = 0.
    /// </summary>
    [Placeable("Forklift", ObjectMenu.Machines)]
    private static Node Forklift() =>
        Prop()
            .Sprite("objects/traffic/forklift")
            .Rigid(BodyKind.Static, mass: 12, PropGravity)
            .Dragged(0.25f, 0.5f)
            .With(root => root.Get<Body>().CentreOfMass = (0, 1.2f))
            .SolidPolygon((-3, 0.75f), (2.4f, 0.75f), (2.4f, 5), (-1.9f, 4.9f), (-1.9f, 2.7f), (-3, 2.6f))
            .Solid(2.5f, 2.1f, 3.65f, 1.65f)
            .Wheel("Rear", (-1.65f, 0.8f), 0.8f, mass: 2)
            .Wheel("Front", (1.1f, 0.8f), 0.8f, mass: 2)
            .As<Forklift>(FindWheels);

    /// <summary>Its origin is on the rails under its nose, which points left.</summary>
    [Placeable("Metro", ObjectMenu.Machines)]
    private static Node Metro() =>
        Prop()
            .Kinematic()
            .Voice("objects/traffic/metro")
            .Child("FrontCar", car => car.Scaled(-1, 1).Sprite("objects/traffic/metro-car"))
            .Child("RearCar", car => car.At(2 * CarLength, 0).Sprite("objects/traffic/metro-car"))
            .Child("Solid", solid => solid.SolidPolygon(
                (0, 0.1f), (2 * CarLength, 0.1f), (2 * CarLength, 2.3f), (2 * CarLength - 1.6f, 5.8f), (1.6f, 5.8f), (0, 2.3f)))
            .Area("Hit", 1.6f, 5.2f, y: 2.7f)
            .As<Metro>((metro, root) =>
            {
                (metro.hitArea, metro.collision) = (root.Relay("Hit"), root["Solid"].Get<Collider>());
                (metro.audioSource, metro.effect) = (root.Get<SoundSource>(), Library.Template("Fx/Stars"));
                metro.taskType = MapTaskType.Special_1;
            });

    /// <summary>
    /// The collider sits on the root while the clip swings and bobs only the "Plane" child, so the
    /// solid shape does not sway with the picture. Whirring(8) yields 17 keys, from 1 through 0.2
    /// and back, and ends on 1 as it began, so the loop closes without a jump.
    /// </summary>
    [Placeable("Aircraft", ObjectMenu.Machines)]
    private static Node Aircraft() =>
        Prop()
            .Kinematic()
            .Voice("objects/traffic/plane")
            .SolidPolygon(
                (-4.7f, -0.1f), (1, -1.2f), (3.8f, -1.1f), (4.5f, 0), (3.2f, 2.6f), (0.4f, 2.5f), (-0.6f, 1), (-4.8f, 1.2f))
            .Child("Plane", plane => plane
                .Sprite("objects/traffic/plane")
                .Child("Propeller", propeller => propeller.At(4.1f, 0).Sprite("objects/traffic/propeller", order: -1)))
            .Child("Exhaust", exhaust => exhaust.At(-4.8f, 0.2f).Turned(90).Smoke(0.6f, FxColours.Steam))
            .Animate(a => a.Loop("Flying", 1.2f).Swing("Plane", 2).Bob("Plane", 0.1f).ScaleY("Plane/Propeller", Whirring(8)))
            .As<Aircraft>((aircraft, root) =>
            {
                aircraft.force = 1;
                (aircraft.audioSource, aircraft.effect) = (root.Get<SoundSource>(), Library.Template("Fx/Stars"));
            });

    [Placeable("Airship", ObjectMenu.Machines)]
    private static Node Airship()
    {
        // The outline around the origin, used twice: as it stands for the solid shape, and with
        // each point pushed one unit outwards for the trigger. The point (-6.8, 0) becomes (-7.8,
        // 0), so the trigger is met before the hull.
        Vec2[] hull = [(-6.8f, 0), (-3.5f, -2.2f), (1, -2.8f), (5, -1.9f), (6.6f, 0), (5, 1.9f), (1, 2.8f), (-3.5f, 2.2f)];
        var ship = Prop();
        foreach (var x in (float[])[-3.6f, -1.2f, 1.2f, 3.6f])
        {
            // The name is worked out before the child is added, so the count starts at zero and
            // the names run from Bone0 to Bone3.
            ship.Child($"Bone{ship.Children.Count}", bone => bone.At(x, 0).Turned(90));
        }

        // Taken while the bones are the only children. After the gondola and the leak are added,
        // the same line would hand those to the skin as well. The skin and the Airship component
        // both receive this list.
        Node[] bones = [.. ship.Children];

        return ship
            .Rigid(BodyKind.Static, mass: 4, gravityScale: 0.8f)

            // Light in the turn only: the leak's small torque spins it, and a stray force field does not fling it.
            .With(root => root.Get<Body>().InertiaScale = 0.008f)
            .SolidPolygon(hull)
            .TriggerPolygon([.. hull.Select(point => point + point.Unit)])
            .Voice("objects/traffic/leak")
            .Add<SkinView>(skin => (skin.sprite, skin.bones, skin.reach) = (Sprite.Load("objects/traffic/hull"), bones, 3.2f))
            .Child("Gondola", gondola => gondola
                .At(0.6f, -3.3f)
                .Sprite("objects/traffic/gondola", order: -1)
                .Child("Propeller", propeller => propeller.At(-2.5f, -0.6f).Scaled(0.55f).Sprite("objects/traffic/propeller")))
            .Child("Leak", leak => leak.Turned(-90).Smoke(3, FxColours.Steam, rate: 30).Hidden())
            .Animate(a => a.Loop("Cruising", 1.2f).ScaleY("Gondola/Propeller", Whirring(4)))
            .As<Airship>((airship, root) =>
            {
                (airship.bones, airship.effect, airship.polygonCollider) = (bones, root["Leak"], root.Get<PolygonShape>());
                (airship.audioSource, airship.burstSound) = (root.Get<SoundSource>(), SoundItem.Varied("objects/traffic/pop"));
            });
    }

    /// <summary>
    /// The hit area spans x from 6.45 to 7.35, so it stands out 0.85 beyond the shell, which ends
    /// at 6.5, and meets things ahead of the bus first. The trigger covers x from 6 to 36. The
    /// engine's voice plays while the exhaust is shown, so showing that one node brings both smoke
    /// and sound.
    /// </summary>
    private static Node Bus(bool isTimed) =>
        Prop()
            .Sprite("objects/traffic/bus")
            .Rigid(BodyKind.Static, mass: 50, PropGravity)
            .Dragged(0.3f, 1)
            .With(root => root.Get<Body>().CentreOfMass = (0, 1.4f))
            .Add<SteadyForce>()
            .Child("Shell", shell => shell.Solid(13, 4.75f, y: 3.2f))
            .Wheel("Rear", (-3.9f, 1.05f), 1.05f, mass: 8, Motorise)
            .Wheel("Front", (4.7f, 1.05f), 1.05f, mass: 8, Motorise)
            .Area("Hit", 0.9f, 4.7f, x: 6.9f, y: 3.1f)
            .Area("Trigger", 30, 16, x: 21, y: 8)
            .Child("Exhaust", exhaust => exhaust
                .At(-6.8f, 1)
                .Turned(70)
                .Smoke(1, rate: 16)
                .Voice("objects/traffic/bus-engine", whileShown: true)
                .Hidden())
            .As<Bus>((bus, root) =>
            {
                // Relies on the two wheels having been added under the names that FindWheels looks
                // up.
                FindWheels(bus, root);
                (bus.hitArea, bus.triggerArea) = (root.Relay("Hit"), root.Relay("Trigger"));
                (bus.busForce, bus.groundCollisions, bus.exhaust) = (root.Get<SteadyForce>(), [root["Shell"]], root["Exhaust"]);
                (bus.sound, bus.effect) = (new SoundItem("objects/traffic/bus-ram"), Library.Template("Fx/Stars"));
                (bus.immediatelyStartup, bus.toLeft) = (isTimed, true);
            });

    /// <summary>
    /// Handed to Wheel as its set-up, so it runs on the axle of each bus wheel. The forklift passes
    /// no set-up, and its wheels get no motor values from here.
    /// </summary>
    private static void Motorise(Axle axle) =>
        (axle.MotorSpeed, axle.MaxMotorTorque, axle.SpringRate) = (BusMotorSpeed, 200, SpringRate);

    /// <summary>
    /// Takes the rear wheel as wheel1 and the front one as wheel2. It asks for a WheeledObject,
    /// which is why the bus and the forklift can both use it.
    /// </summary>
    private static void FindWheels(WheeledObject vehicle, Node root) =>
        (vehicle.wheel1, vehicle.wheel2) = (root["Rear"].Get<Axle>(), root["Front"].Get<Axle>());

    /// <summary>The length of a propeller that is seen from the side.</summary>
    private static float[] Whirring(int turns) => [.. Enumerable.Range(0, 2 * turns + 1).Select(key => key % 2 == 0 ? 1 : 0.2f)];
}

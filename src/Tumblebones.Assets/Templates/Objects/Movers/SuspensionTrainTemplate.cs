/*
 * Builds a ring of two rails with a train on each. Template makes a hub per rail at the common
 * centre and lets Cars fill its "Train" node, so turning a hub carries its whole train round the
 * rail. The SuspensionTrainRing component receives both hubs and a relay for hits on each train.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

internal static class SuspensionTrainTemplate
{
    private const string Art = "objects/movers/sky-train/";
    private const float InnerRail = 7.5f;
    private const float OuterRail = 12.5f;
    private const float HangerLength = 1.45f;
    /// <summary>
    /// Measured along the arc between car centres. A car's capsule is 3.4 long, just under this, so
    /// a smaller value makes neighbours overlap.
    /// </summary>
    private const float CarSpacing = 3.45f;

    /// <summary>
    /// The outer hub is turned by 180 degrees, so its train starts at the bottom, opposite the
    /// inner one.
    /// </summary>
    [Placeable("SuspensionTrain", ObjectMenu.Machines)]
    private static Node Template() =>
        Prop()
            .Sprite(Art + "rails", order: -9)
            .Child("Inside", hub => hub.Child("Train", train => Cars(train, "inner", InnerRail, count: 3)))
            .Child("Outside", hub => hub.Turned(180).Child("Train", train => Cars(train, "outer", OuterRail, count: 4)))
            .As<SuspensionTrainRing>((ring, root) =>
            {
                (ring.insideOrigin, ring.outsideOrigin) = (root["Inside"], root["Outside"]);
                (ring.insideHit, ring.outsideHit) = (root.Relay("Inside/Train"), root.Relay("Outside/Train"));
                (ring.effect, ring.sound) = (Library.Template("Fx/Sparks"), SoundItem.Varied("objects/movers/train-hit"));
            });

    /// <summary>A train at the top of its rail, so that its node's right axis is the way in which it travels and hurls.</summary>
    private static void Cars(Node train, string livery, float rail, int count)
    {
        // The cars' centres run inside the rail by the length of the hanger: 6.05 for the inner
        // train, 11.05 for the outer.
        var radius = rail - HangerLength;
        train.Kinematic().Add<CollisionArea>();
        for (var i = 0; i < count; i++)
        {
            // Arc length over radius gives radians, hence the conversion. Subtracting half of
            // count - 1 centres the train on the top: three inner cars stand at about -32.7, 0 and
            // 32.7 degrees. The first is the engine, on the right, which is the front.
            var angle = (i - (count - 1) / 2f) * CarSpacing / radius * Maths.ToDegrees;
            var art = $"{Art}{(i == 0 ? "engine" : "car")}-{livery}";
            train.Child($"Car{i}", car => car
                .At(Vec2.FromAngle(90 + angle) * radius)
                .Turned(angle)
                .Sprite(art, order: -i)
                .SolidCapsule((-0.7f, 0), (0.9f, 0), 0.9f));
        }
    }
}

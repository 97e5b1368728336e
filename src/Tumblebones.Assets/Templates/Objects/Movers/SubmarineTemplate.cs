/*
 * Builds a submarine that faces right, with its propeller and wake behind the hull, and hands its
 * Submarine component an end point and a bite.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

internal static class SubmarineTemplate
{
    /// <summary>
    /// The upper box starts at y = 1.4, below the capsule's top at 1.6, so the two solids overlap
    /// without a gap.
    /// </summary>
    [Placeable("Submarine", ObjectMenu.Machines)]
    private static Node Template() =>
        Prop()
            .Kinematic()
            .Sprite("objects/movers/submarine/hull")
            .SolidCapsule((-2.6f, 0), (2.8f, 0), 1.6f)
            .Solid(2.2f, 1.2f, 0.3f, 2)
            .Child("EndPoint", end => end.At(25, 0))
            .Child("Propeller", propeller => propeller.At(-4.5f, 0).Sprite("objects/movers/submarine/propeller", order: 1))
            .Child("Wake", wake => wake.At(-5, 0).RisingBubbles(0.8f))
            .Animate(a => a.Loop("Cruise", 0.24f).ScaleY("Propeller", 1, 0.25f, 1))
            .As<Submarine>((submarine, root) =>
            {
                // A child node marks the end point, 25 units to the right of the origin until it
                // is moved.
                submarine.endPointTrans = root["EndPoint"];
                submarine.bite = CreatureBuilding.BiteOf("objects/movers/ram", "Fx/Bubbles");
            });
}

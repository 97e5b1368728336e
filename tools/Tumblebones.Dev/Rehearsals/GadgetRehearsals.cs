/*
 * Rehearses three gadgets that throw the figure up, carry it high or stop it in flight, each
 * judged by the figure's own position or velocity.
 */
namespace Tumblebones.Dev;

internal sealed class GadgetRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals() =>
    [
        new("ImpactColumn")
        {
            // The figure comes straight down, so both the rise and the drift to the right must
            // come from the column.
            From = (0, 12), Velocity = (0, -2), Hit = SceneObjectType.ImpactColumn,
            Effect = range => range.Velocity is { X: > 3, Y: > 30 },
        },
        new("MechanicalWings")
        {
            At = (0, 8), From = (-8, 9), Velocity = (14, 4), Scores = false, Seconds = 8,
            Effect = range => range.Position.Y > 100,
        },
        new("Mirror")
        {
            From = (-12, 6), Velocity = (26, 4), Hit = SceneObjectType.Mirror, Mirror = _ => { },

            // Nothing but the double is solid.
            Effect = range => range.Velocity.X < 5 && range.Position is { X: > -4 and < 1, Y: > 3 },
        },
    ];
}

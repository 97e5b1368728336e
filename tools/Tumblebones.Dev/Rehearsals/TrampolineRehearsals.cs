/*
 * Drops the figure straight down near the trampoline's left end, which must throw it up and to the
 * right.
 */
namespace Tumblebones.Dev;

internal sealed class TrampolineRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals()
    {
        var fromAnEnd = new Rehearsal("Trampoline")
        {
            From = (-2.2f, 9),
            Velocity = (0, -10),
            Mirror = _ => { },
            Hit = SceneObjectType.Trampoline,
            Tasks = [MapTaskType.Trampoline, MapTaskType.TrampolineCount],
            Effect = range => range.Velocity is { X: > 15, Y: > 15 },
        };
        yield return fromAnEnd;
        // The off-centre landing is kept, but with the direction set to Straight the sideways
        // speed must stay within 8.
        yield return fromAnEnd with
        {
            Variant = "Straight",
            Prepare = node => node.Get<Trampoline>().direction = Trampoline.Direction.Straight,
            Effect = range => range.Velocity is { X: > -8 and < 8, Y: > 30 },
        };
    }
}

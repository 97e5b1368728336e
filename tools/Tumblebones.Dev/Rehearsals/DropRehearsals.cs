/*
 * Sends the figure in from the left at each trigger or generator of falling things, and wants a
 * fracture, points and the given task event within eight seconds. Hit stays unset, so none is
 * asked for.
 */
namespace Tumblebones.Dev;

internal sealed class DropRehearsals : IRehearsalSet
{
    public IEnumerable<Rehearsal> Rehearsals() =>
    [
        Under("DropTrigger", MapTaskType.DropBall),
        Under("KunaiDropTrigger", MapTaskType.DropKunai),
        Under("BoxDropTrigger", MapTaskType.DropBall),
        Under("DroppableObjectGenerator", MapTaskType.DropBall),
        Under("KunaiGenerator", MapTaskType.DropKunai),
        Under("BoxGenerator", MapTaskType.DropBall),
    ];

    private static Rehearsal Under(string template, MapTaskType task) => new(template)
    {
        From = (-26, 4),
        Velocity = (24, 6),
        Seconds = 8,
        Tasks = [task],
        Effect = range => range.Fractures > 0,
    };
}

/*
 * Start runs a routine up to its first wait at once and lists it only if it is still running;
 * Resume then offers each phase to the list, and the EndOfFrame pass drops those that have ended.
 */
namespace Tumblebones.Engine;

/// <summary>Every running routine, resumed in the order of starting.</summary>
internal static class Routines
{
    private static readonly List<Routine> All = [];

    public static Routine Start(IEnumerator<Wait> steps, StageItem owner, bool needsActiveNode)
    {
        var routine = new Routine(steps, owner, needsActiveNode);
        if (routine.IsRunning)
        {
            routine.Advance();
        }

        if (routine.IsRunning)
        {
            All.Add(routine);
        }

        return routine;
    }

    public static void Resume(RoutinePhase phase)
    {
        // The count is fixed first, so a routine started by a step is not resumed in the same
        // pass.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            All[i].Resume(phase);
        }

        if (phase == RoutinePhase.EndOfFrame)
        {
            All.RemoveAll(static routine => !routine.IsRunning);
        }
    }

    public static IEnumerator<Wait> Delayed(float seconds, Action call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }
}

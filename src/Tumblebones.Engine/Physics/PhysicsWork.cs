namespace Tumblebones.Engine;

/// <summary>
/// The solver's work in each physics step, held to a budget. A crowd of bodies heaped in one place makes every shape meet every
/// other, and a single step could then take over a minute: the budget ends such a step early and says so, and the owner of the
/// scene decides what becomes of it. Work is counted, never timed, so that the same scene overruns on any machine.
/// </summary>
/// <remarks>
/// A unit is one pair of shapes looked at: a pair that the broad phase proposes, a contact that a sub-step solves, or a pair
/// that is tested for a trigger's overlap.
/// </remarks>
public static class PhysicsWork
{
    /// <summary>The most units that one step may spend; the rest of a step that reaches it is skipped.</summary>
    public static int Budget { get; set; } = int.MaxValue;

    /// <summary>The most units that a step has spent since this was last set to 0; for measuring what scenes need.</summary>
    public static int Peak { get; set; }

    /// <summary>A step has reached the budget since <see cref="Forgive"/>.</summary>
    public static bool HasOverrun { get; private set; }

    private static int spent;

    public static void Forgive() => HasOverrun = false;

    internal static void BeginStep() => spent = 0;

    internal static void EndStep() => Peak = Math.Max(Peak, spent);

    /// <returns>Whether the budget allows the work. Work that it does not allow is not done, and the step spends no more.</returns>
    internal static bool Spend(int units)
    {
        if (units <= Budget - spent)
        {
            spent += units;
            return true;
        }

        spent = Budget;
        HasOverrun = true;
        return false;
    }
}

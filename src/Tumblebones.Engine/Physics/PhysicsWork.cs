using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Tumblebones.Engine;

/// <summary>
/// The solver's work in each physics step, held to a budget. A crowd of bodies heaped in one place makes every shape meet every
/// other, and a single step could then take over a minute: the budget ends such a step early and says so, and the owner of the
/// scene decides what becomes of it. Work is counted, never timed, so that the same scene overruns on any machine.
/// </summary>
/// <remarks>
/// A unit is what the solver spends on one contact that it solves in a sub-step: two shapes that touch, one of them awake and
/// moving. Everything else that is looked at costs a share of that, by what it was measured to cost: a pair that the broad phase
/// proposes, a contact that is only tested or that rests, a joint, a pair tested for a trigger's overlap, and each search for a
/// moment of impact and each moment found, which the library counts as it goes. So many things side by side, or at rest, cost
/// little, and a heap whose every shape presses on every other costs what it takes.
/// </remarks>
public static class PhysicsWork
{
    /// <summary>The parts of a unit in which work is counted. A unit was measured at some 2.5 µs of the solver's time.</summary>
    internal const int Shares = 16;

    /// <summary>A contact between touching solid shapes, one of them awake, in one sub-step: the solver's iterations.</summary>
    internal const int Solved = Shares;

    /// <summary>
    /// A contact that is awake but does not touch, or that holds a trigger, or a shape tested for a moving trigger's overlap:
    /// its shapes are tested, nothing is solved. Fifty machines heaped in one spot, whose triggers move, test tens of thousands.
    /// </summary>
    internal const int Tested = 3;

    /// <summary>A contact whose bodies sleep or stand still: the solver passes over it.</summary>
    internal const int Resting = 1;

    /// <summary>
    /// A pair that the broad phase proposes where neither body is dynamic, so that it is turned down: finding, sorting and
    /// refusing it costs under 1 µs. Hundreds of moving triggers that cross one another, as birds and fireballs do, make tens of
    /// thousands a step: fifty bird generators heaped in one spot reach 50,000 units at about 190 ms a step.
    /// </summary>
    internal const int Refused = 4;

    /// <summary>
    /// A pair that the broad phase proposes with a dynamic body: it is filtered, and a contact is made for it. Birds knocked
    /// off a flock by one another make thousands a step.
    /// </summary>
    internal const int Proposed = 6;

    /// <summary>
    /// A shape near a kinematic one, found for the test of a trigger's overlap: some 0.3 to 0.45 µs. Fifty windmills heaped in
    /// one spot find 170,000 a step.
    /// </summary>
    internal const int Overlap = 3;

    /// <summary>
    /// A joint in one sub-step, one of its bodies awake: its constraint is solved as often as a contact's. Wheels, motors and
    /// chains of links bring many.
    /// </summary>
    internal const int Jointed = Shares;

    /// <summary>
    /// One search for the moment at which two shapes first meet within a sub-step, made for a pair of which one moves fast (a
    /// bullet) or one does not move at all: some 1.1 µs, and a share more for each step of the search.
    /// </summary>
    internal const int Searched = 7;

    /// <summary>
    /// A step of a search: shapes of many vertices, or that pass close by one another, take many. Eight cannons heaped with
    /// archery cars make some 20,000 searches of two steps each a step.
    /// </summary>
    internal const int SearchStep = 1;

    /// <summary>
    /// A moment of impact that the solver stops at: it moves the two bodies to it, solves them and their contacts again, and
    /// searches their other pairs anew, some 14 µs. A body pressed into a heap, or against a wall of many thin shapes, meets such
    /// moments again and again in one sub-step: four forklifts heaped with four metros meet some 1,400 a step.
    /// </summary>
    internal const int Impact = 6 * Shares;

    /// <summary>After each moment of impact every contact of the world is looked over for the next one, at some 18 ns each.</summary>
    internal const int ContactsLookedOverForAShare = 8;

    /// <summary>The most units that one step may spend; the rest of a step that reaches it is skipped.</summary>
    public static int Budget { get; set; } = int.MaxValue;

    /// <summary>The most units that a step has spent since this was last set to 0; for measuring what scenes need.</summary>
    public static int Peak { get; set; }

    /// <summary>A step has reached the budget since <see cref="Forgive"/>.</summary>
    public static bool HasOverrun { get; private set; }

    /// <summary>In shares.</summary>
    private static long spent;

    /// <summary>This step reached the budget and skipped the rest of its work.</summary>
    internal static bool IsStepCut { get; private set; }

    private static long Allowed => (long)Budget * Shares;

    public static void Forgive() => HasOverrun = false;

    internal static void BeginStep() => (spent, IsStepCut) = (0, false);

    internal static void EndStep() => Peak = (int)Math.Max(Peak, (spent + Shares - 1) / Shares);

    /// <summary>What the contacts of the world will cost the next sub-step.</summary>
    internal static long ContactShares(World world)
    {
        var shares = 0L;
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            var (a, b) = (contact.FixtureA, contact.FixtureB);
            shares += !IsLively(a.Body) && !IsLively(b.Body) ? Resting
                : a.IsSensor || b.IsSensor ? Tested
                : contact.IsTouching && contact.Enabled ? Solved
                : Tested;
        }

        foreach (var joint in world.JointList)
        {
            shares += joint.Enabled && (IsLively(joint.BodyA) || joint.BodyB is { } other && IsLively(other)) ? Jointed : 0;
        }

        return shares;

        static bool IsLively(SolverBody body) => body.Awake && body.BodyType != SolverBodyType.Static;
    }

    /// <summary>What a pair that the broad phase proposes costs.</summary>
    internal static int PairShares(SolverBody a, SolverBody b) =>
        a.BodyType == SolverBodyType.Static && b.BodyType == SolverBodyType.Static ? 0
        : a.BodyType == SolverBodyType.Dynamic || b.BodyType == SolverBodyType.Dynamic ? Proposed
        : Refused;

    /// <summary>What the searches for moments of impact made since the last count cost, and the moment found, if any.</summary>
    /// <param name="contacts">The contacts of the world, each looked over again after a moment of impact.</param>
    internal static long ImpactShares(Searches searches, bool isImpact, int contacts) =>
        (long)searches.Count * Searched + (long)searches.Steps * SearchStep
        + (isImpact ? Impact + contacts / ContactsLookedOverForAShare : 0);

    /// <summary>The library's running totals of searches for moments of impact, and of their steps.</summary>
    internal readonly record struct Searches(int Count, int Steps)
    {
        public static Searches SoFar => new(TimeOfImpact.TOICalls, TimeOfImpact.TOIIters + TimeOfImpact.TOIRootIters);

        public static Searches operator -(Searches later, Searches earlier) =>
            new(later.Count - earlier.Count, later.Steps - earlier.Steps);
    }

    /// <returns>Whether the budget allows the work. Work that it does not allow is not done, and the step spends no more.</returns>
    internal static bool Spend(long shares)
    {
        if (shares <= Allowed - spent)
        {
            spent += shares;
            return true;
        }

        spent = Allowed;
        HasOverrun = IsStepCut = true;
        return false;
    }
}

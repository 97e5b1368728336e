/*
 * Keeps one Pair for two colliders that touch and turns its state into Begin, Stay and End calls
 * on components. NoteImpact, NoteLastingContacts and NoteOverlap mark pairs as touching; Deliver
 * then announces them, drops those that ended and clears the marks for the next step. The first
 * count entries of pairs are in use without gaps, and Places maps a key to its index there, so the
 * two must change together. Deliver runs game code, so it must be called outside the solver's
 * step.
 */
namespace Tumblebones.Engine;

/// <summary>
/// Which colliders touch. The solver reports pieces of shapes, in every sub-step; the game hears of whole colliders, once a step.
/// </summary>
internal static class ContactBook
{
    private const int Room = 512;

    private static readonly Dictionary<long, int> Places = new(Room);
    private static Pair[] pairs = new Pair[Room];
    private static int count;

    /// <summary>Called by the solver before it resolves the impact, so the velocities are those of the approach.</summary>
    public static bool NoteImpact(SolverContact contact)
    {
        Note(contact);
        return true;
    }

    public static void NoteLastingContacts()
    {
        // The list is a ring whose head holds no contact of its own, so the walk starts after it
        // and stops on coming back.
        var head = Simulation.World.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact.IsTouching)
            {
                Note(contact);
            }
        }
    }

    public static void NoteOverlap(Collider a, Collider b) => PairOf(a, b).IsTouching = true;

    public static void Deliver()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var pair = pairs[i];
            pairs[i] = default;
            if (!Announce(pair))
            {
                Places.Remove(pair.Key);
                continue;
            }

            // Lasting pairs slide down over ended ones: if the second of three ends, the third
            // moves from place 2 to 1 and its key must follow.
            if (kept != i)
            {
                Places[pair.Key] = kept;
            }

            // With the mark cleared, a pair that nobody notes in the next step counts as ended
            // there.
            pairs[kept++] = pair with { HasBegun = true, IsTouching = false };
        }

        count = kept;
    }

    private static void Note(SolverContact contact)
    {
        var first = contact.FixtureA.Collider();
        // This refers into the array, which PairOf may replace when it grows, so no other pair may
        // be looked up while it is in use.
        ref var pair = ref PairOf(first, contact.FixtureB.Collider());
        // The first note in a step wins; further pieces and sub-steps of the same pair change
        // nothing.
        if (pair.IsTouching)
        {
            return;
        }

        pair.IsTouching = true;

        var (a, b) = (contact.FixtureA.Body, contact.FixtureB.Body);
        // A pair rests when both bodies are asleep or static. It stays in the book, but gets no
        // Stay calls.
        pair.IsResting = !pair.IsOverlap && !IsLively(a) && !IsLively(b);
        if (pair.IsOverlap || (pair.IsResting && pair.HasBegun))
        {
            return;
        }

        contact.GetWorldManifold(out var normal, out var points);
        // The speed of b as seen from a at the touching point: 2 for a and -3 for b along one axis
        // gives -5.
        var velocity = b.GetLinearVelocityFromWorldPoint(points[0]) - a.GetLinearVelocityFromWorldPoint(points[0]);
        pair.Contact = new Contact(first, contact.FixtureB.Collider(), velocity.ToVec2(), points[0].ToVec2(), -normal.ToVec2());

        static bool IsLively(SolverBody body) => body.Awake && body.BodyType != SolverBodyType.Static;
    }

    private static ref Pair PairOf(Collider a, Collider b)
    {
        // The smaller number goes into the upper half, so both orders of a pair share a key: 3 and
        // 7 give 3 * 2^32 + 7 either way.
        var key = ((long)Math.Min(a.Number, b.Number) << 32) | (uint)Math.Max(a.Number, b.Number);
        if (Places.TryGetValue(key, out var place))
        {
            return ref pairs[place];
        }

        if (count == pairs.Length)
        {
            Array.Resize(ref pairs, count * 2);
        }

        Places[key] = count;
        pairs[count] = new Pair(key, a.IsTrigger || b.IsTrigger) { Contact = new Contact(a, b, default, default, default) };
        return ref pairs[count++];
    }

    /// <returns>Whether the pair lasts.</returns>
    private static bool Announce(in Pair pair)
    {
        // An earlier callback of this step may have switched one of the two off.
        var lasts = pair.IsTouching && pair.Contact.Own.IsRunning && pair.Contact.Other.IsRunning;
        // Two cases stay silent: a begun pair that lasts but rests, and a new pair that no longer
        // lasts, which is dropped without an End because it had no Begin.
        if (pair.HasBegun ? lasts && pair.IsResting : !lasts)
        {
            return lasts;
        }

        var phase = !lasts ? ContactPhase.End : pair.HasBegun ? ContactPhase.Stay : ContactPhase.Begin;
        Tell(phase, pair.IsOverlap, pair.Contact);
        Tell(phase, pair.IsOverlap, pair.Contact.Reversed);
        return lasts;
    }

    private static void Tell(ContactPhase phase, bool isOverlap, in Contact contact)
    {
        var (node, bodyNode) = (contact.Own.Node, contact.Own.Body?.Node);
        Tell(node, phase, isOverlap, contact);
        if (bodyNode is not null && bodyNode != node)
        {
            Tell(bodyNode, phase, isOverlap, contact);
        }
    }

    private static void Tell(Node node, ContactPhase phase, bool isOverlap, in Contact contact)
    {
        // Count and IsRunning are read again on each turn, since a callback may change the
        // components or stop the node.
        for (var i = 0; i < node.Components.Count && node.IsRunning; i++)
        {
            node.Components[i].CallContact(phase, isOverlap, contact);
        }
    }

    private record struct Pair(long Key, bool IsOverlap)
    {
        public Contact Contact;
        public bool HasBegun;
        public bool IsTouching;
        public bool IsResting;
    }
}

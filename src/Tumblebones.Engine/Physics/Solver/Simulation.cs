using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Tumblebones.Engine;

/// <summary>The solver's world, and the order of one physics step.</summary>
internal static class Simulation
{
    /// <summary>
    /// At longer steps the solver caps speeds at 100, joints stretch on hard hits and thin triggers are missed.
    /// </summary>
    public const float LongestSubStep = 0.005f;

    private static readonly List<Carrier> Carriers = [];
    private static readonly List<Collider> Colliders = [];
    private static readonly List<Joint> Joints = [];
    private static readonly List<Joint> Broken = [];

    private static World? world;
    private static SolverBody? ground;
    private static int sortedStructure;
    private static bool isSolving;

    /// <summary>The library's count of searches for moments of impact, when they were last paid for.</summary>
    private static PhysicsWork.Searches searchesPaid;

    public static World World => world ??= CreateWorld();

    /// <summary>What a joint without a second body holds on to.</summary>
    public static SolverBody Ground => ground ??= World.CreateBody();

    /// <summary>Changes whenever a collider may have got another body.</summary>
    public static int Structure { get; private set; }

    public static void NoteRestructuring() => Structure++;
    public static void Add(Collider collider) => Colliders.Add(collider);
    public static void Remove(Collider collider) => Colliders.Remove(collider);
    public static void Add(Joint joint) => Joints.Add(joint);
    public static void Remove(Joint joint) => Joints.Remove(joint);
    public static void Add(Carrier carrier) => Carriers.Add(carrier);
    public static void Remove(Carrier carrier) => Carriers.Remove(carrier);

    /// <summary>Brings the solver's bodies and shapes into line with the nodes.</summary>
    public static void CatchUp()
    {
        foreach (var carrier in Carriers)
        {
            carrier.Follow();
        }

        foreach (var collider in Colliders)
        {
            collider.Refresh();
        }
    }

    public static void RefilterAll()
    {
        foreach (var collider in Colliders)
        {
            collider.OnLayerChanged();
        }
    }

    public static void Step()
    {
        if (world is null)
        {
            return;
        }

        var started = PhysicsMeter.StepStarted();
        PhysicsWork.BeginStep();
        CatchUp();
        SortParentsFirst();
        foreach (var carrier in Carriers)
        {
            carrier.BeginStep();
        }

        foreach (var joint in Joints)
        {
            joint.BeginStep();
        }

        Solve();

        foreach (var carrier in Carriers)
        {
            carrier.EndStep();
        }

        ContactBook.NoteLastingContacts();
        foreach (var collider in Colliders)
        {
            collider.NoteKinematicOverlaps();
        }

        // Only now may game code run: the solver throws when the world changes under it.
        PhysicsMeter.StepEnded(started, PhysicsWork.IsStepCut);
        ContactBook.Deliver();
        foreach (var joint in Broken)
        {
            joint.AnnounceBreak();
        }

        Broken.Clear();
        PhysicsWork.EndStep();
    }

    public static void ShowLag()
    {
        var share = 1 - Clock.StepProgress;
        foreach (var carrier in Carriers)
        {
            carrier.ShowLag(share);
        }
    }

    private static void Solve()
    {
        var count = Math.Max(1, (int)MathF.Ceiling(Clock.Step / LongestSubStep - 1e-3f));
        var iterations = new SolverIterations
        {
            VelocityIterations = Settings.VelocityIterations,
            PositionIterations = Settings.PositionIterations,
            TOIVelocityIterations = Settings.TOIVelocityIterations,
            TOIPositionIterations = Settings.TOIPositionIterations,
        };
        World.Gravity = Physics.Gravity.ToSolver();
        for (var i = 1; i <= count; i++)
        {
            // Each sub-step looks at every contact again, and solves those that touch and move.
            if (!PhysicsWork.Spend(PhysicsWork.ContactShares(World)))
            {
                World.ClearForces();
                break;
            }

            iterations.AutoClearForces = i == count;
            isSolving = true;
            searchesPaid = PhysicsWork.Searches.SoFar;
            try
            {
                using (PhysicsMeter.Measure())
                {
                    World.Step(Clock.Step / count, ref iterations);
                }
            }
            finally
            {
                isSolving = false;
            }

            // The searches after the last moment of impact, which found none.
            if (!PhysicsWork.Spend(PhysicsWork.ImpactShares(PhysicsWork.Searches.SoFar - searchesPaid, false, 0)))
            {
                World.ClearForces();
                break;
            }

            foreach (var joint in Joints)
            {
                if (joint.BreaksUnderStrain())
                {
                    Broken.Add(joint);
                }
            }
        }
    }

    private static void SortParentsFirst()
    {
        if (sortedStructure == Structure)
        {
            return;
        }

        sortedStructure = Structure;

        // An insertion sort: stable, free of allocation, and quick on a list that is nearly in order.
        for (var i = 0; i < Carriers.Count; i++)
        {
            var carrier = Carriers[i];
            carrier.Depth = 0;
            for (var node = carrier.Node.Parent; node is not null; node = node.Parent)
            {
                carrier.Depth++;
            }

            var place = i;
            for (; place > 0 && Carriers[place - 1].Depth > carrier.Depth; place--)
            {
                Carriers[place] = Carriers[place - 1];
            }

            Carriers[place] = carrier;
        }
    }

    private static World CreateWorld()
    {
        // Outlines arrive convex and in order; the library's own hull can abort the process on thin ones.
        Settings.UseConvexHullPolygons = false;
        var created = new World();
        created.ContactManager.BeginContact = ContactBook.NoteImpact;
        created.ContactManager.PreSolve = OnPreSolve;
        var addPair = created.ContactManager.OnBroadphaseCollision;
        created.ContactManager.OnBroadphaseCollision = (a, b) =>
        {
            // Past the budget no contact is made, so that the rest of the sub-step stays cheap. Bodies that are added
            // between steps bring pairs too; what they cost is the business of whoever adds them. Two shapes that stand still
            // meet only when one has just been set up, as terrain is when a test play begins, and the map file bounds those.
            var work = PhysicsWork.PairShares(BodyOf(a), BodyOf(b));
            if (!isSolving || PhysicsWork.Spend(work))
            {
                addPair(a, b);
            }
        };
        return created;

        SolverBody BodyOf(int proxy) => created.ContactManager.BroadPhase.GetProxy(proxy).Fixture.Body;
    }

    /// <summary>
    /// Every touching contact passes here before it is solved: first all of them, then, once the searches for moments of impact
    /// have begun, the contact of each moment found. Past the budget such a moment is passed over, so that the rest of the
    /// sub-step only looks for the next; each pair is looked at no more than the library's limit of times.
    /// </summary>
    private static void OnPreSolve(SolverContact contact, ref Manifold old)
    {
        // Most contacts come before any search: they cost a comparison.
        if (!isSolving || TimeOfImpact.TOICalls == searchesPaid.Count)
        {
            return;
        }

        var searches = PhysicsWork.Searches.SoFar;
        var work = PhysicsWork.ImpactShares(searches - searchesPaid, true, World.ContactCount);
        searchesPaid = searches;
        if (!PhysicsWork.Spend(work))
        {
            contact.Enabled = false;
        }
    }
}

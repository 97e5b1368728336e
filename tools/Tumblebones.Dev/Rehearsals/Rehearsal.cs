namespace Tumblebones.Dev;

/// <summary>
/// One throw of the real figure at a shipped template, and what must come of it. Tests check it; shots film it.
/// </summary>
/// <param name="Template">The name under "SceneObject/", or a whole path.</param>
public sealed record Rehearsal(string Template)
{
    /// <summary>Tells several rehearsals of one template apart.</summary>
    public string Variant { get; init; } = "";

    /// <summary>Where the object's origin is. The floor is y = 0.</summary>
    public Vec2 At { get; init; }

    /// <summary>Where the figure's middle, or the vehicle's origin, starts.</summary>
    public Vec2 From { get; init; } = (-8, 4);

    /// <summary>Of the whole figure. A vehicle starts at full charge instead.</summary>
    public Vec2 Velocity { get; init; } = (22, 2);

    public VehicleType Vehicle { get; init; } = VehicleType.None;

    /// <summary>How long the promises have to come true, in real seconds.</summary>
    public float Seconds { get; init; } = 5;

    /// <summary>Changes the object's settings before it starts, as a map does.</summary>
    public Action<Node>? Prepare { get; init; }

    /// <summary>Turns the object the other way. If given, the rehearsal is played once more with all places mirrored.</summary>
    public Action<Node>? Mirror { get; init; }

    /// <summary>How far it bobs up and down by the clock, and so may be from its place just after a restart.</summary>
    public float Sway { get; init; }

    /// <summary>The hit that must be announced.</summary>
    public SceneObjectType? Hit { get; init; }

    public MapTaskType[] Tasks { get; init; } = [];
    public bool Scores { get; init; } = true;

    /// <summary>The push, the fracture or whatever else the object promises. It must hold on some frame.</summary>
    public Func<TestRange, bool> Effect { get; init; } = _ => true;

    public string Name => Template[(Template.LastIndexOf('/') + 1)..] + Variant;

    public static IEnumerable<Rehearsal> All() => Discovery.All<IRehearsalSet>().SelectMany(set => set.Rehearsals());

    public static Rehearsal Named(string name) => All().Single(rehearsal => rehearsal.Name == name);
}

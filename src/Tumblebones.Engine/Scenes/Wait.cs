namespace Tumblebones.Engine;

internal enum RoutinePhase
{
    Frame,
    EndOfFrame,
}

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    /// <summary>The next frame, after its frame callbacks.</summary>
    public static Wait Frame => default;

    /// <summary>The end of this frame, after drawing.</summary>
    public static Wait EndOfFrame => new() { Phase = RoutinePhase.EndOfFrame };

    internal RoutinePhase Phase { get; private init; }
    internal float Duration { get; private init; }
    internal bool IsUnscaled { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Game seconds, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Seconds that slow motion and pause do not stretch.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>The first later frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}

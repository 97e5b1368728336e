/*
 * Walks an iterator from one yielded wait to the next. Resume ignores phases other than the
 * current wait's, counts down time in the Frame phase, then calls Advance, which checks the wait's
 * condition, runs the steps to their next yield and stores the new wait. An exception in a step is
 * logged and ends the routine.
 */
namespace Tumblebones.Engine;

/// <summary>A running sequence of steps with waits between them.</summary>
[Transient]
public sealed class Routine
{
    // Sixtieths do not add up exactly; without this a wait of 0.1 s could take seven frames.
    private const float Tolerance = 1e-5f;

    private readonly IEnumerator<Wait> steps;
    private readonly StageItem owner;
    private readonly Component? boundTo;
    /// <summary>
    /// Taken at the start; once the component's RoutineEpoch differs, IsRunning turns false without
    /// a call to Stop.
    /// </summary>
    private readonly int epoch;
    private Wait wait;
    private float secondsLeft;
    private int frameOfWait;
    private bool isOver;

    internal Routine(IEnumerator<Wait> steps, StageItem owner, bool needsActiveNode)
    {
        this.steps = steps;
        this.owner = owner;
        boundTo = needsActiveNode ? (Component)owner : null;
        epoch = boundTo?.RoutineEpoch ?? 0;
        isOver = boundTo is { Node.IsRunning: false };
    }

    public bool IsRunning => !isOver && !owner.IsDestroyed && (boundTo is null || boundTo.RoutineEpoch == epoch);

    public void Stop() => isOver = true;

    internal void Resume(RoutinePhase phase)
    {
        if (wait.Phase != phase || !IsRunning)
        {
            return;
        }

        if (phase == RoutinePhase.Frame)
        {
            // A wait that began this frame must not be charged this frame's delta.
            if (frameOfWait == Clock.Frame)
            {
                return;
            }

            secondsLeft -= wait.IsUnscaled ? Clock.RealDelta : Clock.Delta;
            if (secondsLeft > Tolerance)
            {
                return;
            }
        }

        Advance();
    }

    internal void Advance()
    {
        try
        {
            // A false condition keeps the current wait, so it is asked again at the next resume in
            // its phase.
            if (wait.Condition?.Invoke() == false)
            {
                return;
            }

            if (!steps.MoveNext())
            {
                isOver = true;
                return;
            }

            wait = steps.Current;
            secondsLeft = wait.Duration;
            frameOfWait = Clock.Frame;
        }
        catch (Exception exception)
        {
            isOver = true;
            Log.Fault(exception, owner);
        }
    }
}

namespace Tumblebones.Engine;

/// <summary>
/// Plays an animation state machine on its node and the nodes below; templates make one with <c>Animate</c>. Disabled, it
/// freezes. When its node is hidden it forgets its state and parameters.
/// </summary>
public sealed class Animator : Component
{
    private const int CallbackBit = 1 << 10;

    private static readonly CallbackList Running = new(CallbackBit, static component => ((Animator)component).AdvanceFrame());

    private readonly Dictionary<string, int> parameters = [];
    private AnimatedPose? pose;
    private AnimationState? current;
    private float blend = 1;
    private bool isFresh = true;

    /// <summary>Counts the states entered, which tells whether an event's handler has changed the state.</summary>
    private int entries;

    public float Speed { get; set; } = 1;

    /// <summary>Runs in real time, so also in slow motion and in a pause.</summary>
    public bool Unscaled { get; set; }

    public string State => Current.Name;

    /// <summary>
    /// Time in the state over the clip's length. It goes on past 1, whether the clip loops or stays at its end.
    /// </summary>
    public float Progress { get; private set; }

    public IEnumerable<string> States => Machine.States.Select(state => state.Name);

    internal AnimationMachine Machine { get; set; } = null!;

    private AnimationState Current => current ?? Machine.States[0];

    private AnimatedPose Pose => pose ??= new AnimatedPose(Machine, Node);

    public void Set(string parameter, bool value) => Set(parameter, value ? 1 : 0);

    public void Set(string parameter, int value)
    {
        if (!Machine.Parameters.Contains(parameter))
        {
            throw new KeyNotFoundException($"The animation of \"{Node.Path}\" has no parameter \"{parameter}\".");
        }

        parameters[parameter] = value;
    }

    public int Get(string parameter) => parameters.GetValueOrDefault(parameter);

    /// <summary>The trigger stays pending until a transition uses it up.</summary>
    public void Fire(string trigger) => Set(trigger, 1);

    public void Cancel(string trigger) => Set(trigger, 0);

    /// <summary>Jumps to a state and shows it at once, even while disabled.</summary>
    public void Play(string state, float progress = 0)
    {
        Enter(Machine.StateNamed(state));
        Progress = progress;
        blend = 1;
        ShowPose();
    }

    /// <summary>Back to the first state, with every parameter cleared.</summary>
    public void Rewind()
    {
        parameters.Clear();
        Play(Machine.States[0].Name);
    }

    /// <summary>Takes a transition if one is open, then plays on. The loop does this every frame.</summary>
    public void Advance(float seconds)
    {
        if ((TakeTransition() ?? HeldState()) is { } next)
        {
            Enter(next);
        }

        var from = Progress;
        Progress += seconds / Current.Seconds;
        blend = Current.BlendSeconds > 0 ? MathF.Min(1, blend + seconds / Current.BlendSeconds) : 1;
        ShowPose();
        RaiseEvents(from, Progress);
    }

    internal static void AdvanceAll() => Running.Call();

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        if (Node.IsRunning)
        {
            return;
        }

        parameters.Clear();
        Enter(Machine.States[0]);
        blend = 1;
    }

    private void AdvanceFrame() => Advance(Speed * (Unscaled ? Clock.RealDelta : Clock.Delta));

    private void Enter(AnimationState state)
    {
        current = state;
        Progress = 0;
        blend = 0;
        isFresh = true;
        entries++;
        Pose.BeginBlend();
    }

    private void ShowPose() => Pose.Show(Current, Current.Loops ? Progress % 1 : Progress, blend);

    private AnimationState? TakeTransition()
    {
        foreach (var transition in Machine.Transitions)
        {
            if (!IsOpen(transition))
            {
                continue;
            }

            if (transition.Trigger is { } trigger)
            {
                Cancel(trigger);
            }

            return Machine.StateNamed(transition.To);
        }

        return null;
    }

    private bool IsOpen(Transition transition)
    {
        // Only a trigger restarts a state unasked; a lasting condition would restart it on every frame.
        var leavesHere = transition.From.Length > 0
            ? transition.From.Contains(State)
            : transition.Trigger is not null || transition.To != State;
        if (!leavesHere || (transition.WaitsForEnd && Progress < 1) || (transition.Trigger is { } trigger && Get(trigger) == 0))
        {
            return false;
        }

        foreach (var (parameter, value) in transition.Conditions)
        {
            if (Get(parameter) != value)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Switches choose among the resting state and the states that they hold; other states play undisturbed.</summary>
    private AnimationState? HeldState()
    {
        var wanted = Machine.States[0];
        var isSwitchable = Current == wanted;
        foreach (var (name, state) in Machine.Holds)
        {
            isSwitchable |= state == Current;
            if (Get(name) != 0)
            {
                wanted = state;
            }
        }

        return isSwitchable && wanted != Current ? wanted : null;
    }

    private void RaiseEvents(float from, float to)
    {
        var (state, entry, includesStart) = (Current, entries, isFresh);
        isFresh = false;
        for (var lap = state.Loops ? (int)from : 0; lap <= (state.Loops ? (int)to : 0); lap++)
        {
            foreach (var (time, call) in state.Events)
            {
                var moment = lap + time;
                if ((moment > from || (includesStart && moment == from)) && moment <= to && entry == entries)
                {
                    call(Node);
                }
            }
        }
    }
}

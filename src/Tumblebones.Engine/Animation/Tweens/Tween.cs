namespace Tumblebones.Engine;

/// <summary>
/// A change over time. It plays from the frame in which it is made, on the game clock, until it is done, is killed, or its
/// owner is destroyed.
/// </summary>
[Transient]
public abstract class Tween
{
    public const int Forever = int.MaxValue;

    private float delay;
    private int passes = 1;
    private int pass = -1;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onDone;

    private protected Tween(StageItem? owner)
    {
        Owner = owner;
        Tweens.Add(this);
    }

    public bool IsPlaying => !IsKilled && !IsDone && Owner?.IsDestroyed != true;

    /// <summary>From the making to the end, with the delay and the repeats.</summary>
    public float TotalSeconds => delay + PassSeconds * passes;

    internal StageItem? Owner { get; private set; }
    internal bool IsInSequence { get; set; }
    internal bool IsUnscaled { get; private set; }
    internal float Elapsed { get; set; }

    private protected Ease Ease { get; private set; }
    private protected bool Returns { get; private set; }
    private protected bool IsKilled { get; private set; }
    private protected abstract float PassSeconds { get; }

    private bool IsDone { get; set; }

    /// <summary>Hands <paramref name="set"/> a number that goes from one value to another.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        new ValueTween<float>(null, () => from, set, to, seconds, float.Lerp);

    public Tween Eased(Ease ease) => With(() => Ease = ease);

    /// <summary>Waits first; the starting value is read when the wait is over.</summary>
    public Tween Delayed(float seconds) => With(() => delay = seconds);

    /// <summary>Runs in real time, so also in slow motion and in a pause.</summary>
    public Tween Unscaled() => With(() => IsUnscaled = true);

    /// <summary>Ends when the item is destroyed. Tweens of a node's or a component's own values are owned already.</summary>
    public Tween OwnedBy(StageItem owner) => With(() => Owner = owner);

    /// <param name="backAndForth">Every second pass of a value runs backwards. Sequences always run forwards.</param>
    public Tween Repeated(int times, bool backAndForth = false) => With(() => (passes, Returns) = (times, backAndForth));

    public Tween OnStart(Action call) => With(() => onStart += call);

    public Tween OnUpdate(Action call) => With(() => onUpdate += call);

    public Tween OnDone(Action call) => With(() => onDone += call);

    /// <summary>Stops where it is; <see cref="OnDone"/> is not called.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Brings the tween forward to a time since its making.</summary>
    internal void Seek(float time)
    {
        if (!IsPlaying || time < delay)
            return;
        if (pass < 0)
        {
            pass = 0;
            onStart?.Invoke();
        }

        var isOver = time >= TotalSeconds;
        var reached = isOver || PassSeconds <= 0 ? pass : (int)((time - delay) / PassSeconds);
        for (; pass < (isOver && PassSeconds > 0 ? passes - 1 : reached) && !IsKilled; pass++)
        {
            Show(float.PositiveInfinity, pass);
            BeginPass();
        }

        if (IsKilled)
            return;
        Show(isOver ? float.PositiveInfinity : time - delay - pass * PassSeconds, pass);
        onUpdate?.Invoke();
        if (isOver && !IsKilled)
        {
            IsDone = true;
            onDone?.Invoke();
        }
    }

    /// <summary>Lets a repeating sequence play it again.</summary>
    internal void Rewind()
    {
        IsDone = false;
        pass = -1;
        BeginPass();
    }

    /// <param name="time">Within the pass; infinite at its end, which rounding must not miss.</param>
    private protected abstract void Show(float time, int pass);

    private protected virtual void BeginPass() { }

    private Tween With(Action change)
    {
        change();
        return this;
    }
}

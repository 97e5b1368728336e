namespace Tumblebones.Engine;

/// <summary>
/// A change over time. It plays from the frame in which it is made, on the game clock, until it is done, is killed, or its
/// owner is destroyed.
/// </summary>
[Transient]
public abstract class Tween
{
    private float delay;
    private Action? onDone;

    private protected Tween(StageItem? owner)
    {
        Owner = owner;
        Tweens.Add(this);
    }

    public bool IsPlaying => !IsKilled && !IsDone && Owner?.IsDestroyed != true;

    /// <summary>From the making to the end, with the delay.</summary>
    public float TotalSeconds => delay + Seconds;

    internal StageItem? Owner { get; private set; }
    internal bool IsInSequence { get; set; }
    internal bool IsUnscaled { get; private set; }
    internal float Elapsed { get; set; }

    private protected bool IsKilled { get; private set; }
    private protected abstract float Seconds { get; }

    private bool IsDone { get; set; }

    /// <summary>Hands <paramref name="set"/> a number that goes from one value to another.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        new ValueTween<float>(null, () => from, set, to, seconds, float.Lerp);

    /// <summary>Waits first; the starting value is read when the wait is over.</summary>
    public Tween Delayed(float seconds) => With(() => delay = seconds);

    /// <summary>Runs in real time, so also in slow motion and in a pause.</summary>
    public Tween Unscaled() => With(() => IsUnscaled = true);

    /// <summary>Ends when the item is destroyed. Tweens of a node's or a component's own values are owned already.</summary>
    public Tween OwnedBy(StageItem owner) => With(() => Owner = owner);

    public Tween OnDone(Action call) => With(() => onDone += call);

    /// <summary>Stops where it is; <see cref="OnDone"/> is not called.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Brings the tween forward to a time since its making.</summary>
    internal void Seek(float time)
    {
        if (!IsPlaying || time < delay)
        {
            return;
        }

        var isOver = time >= TotalSeconds;
        Show(isOver ? float.PositiveInfinity : time - delay);
        if (isOver && !IsKilled)
        {
            IsDone = true;
            onDone?.Invoke();
        }
    }

    /// <param name="time">Since the delay; infinite at the end, which rounding must not miss.</param>
    private protected abstract void Show(float time);

    private Tween With(Action change)
    {
        change();
        return this;
    }
}

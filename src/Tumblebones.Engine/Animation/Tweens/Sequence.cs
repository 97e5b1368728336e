namespace Tumblebones.Engine;

/// <summary>Tweens, pauses and calls on one time line. Set a tween's delay before handing it over.</summary>
public sealed class Sequence(StageItem? owner = null) : Tween(owner)
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float seconds;
    private float latestStart;

    private protected override float Seconds => seconds;

    /// <summary>After everything added so far.</summary>
    public Sequence Then(Tween tween) => At(seconds, tween);

    public Sequence Then(Action call) => Then(Value(0, 0, 0, static _ => { }).OnDone(call));

    /// <summary>Together with the tween that was added last.</summary>
    public Sequence With(Tween tween) => At(latestStart, tween);

    public Sequence At(float time, Tween tween)
    {
        tween.IsInSequence = true;
        parts.Insert(parts.FindLastIndex(part => part.Start <= time) + 1, (time, tween));
        latestStart = time;
        seconds = MathF.Max(seconds, time + tween.TotalSeconds);
        return this;
    }

    public Sequence Pause(float pause)
    {
        seconds += pause;
        return this;
    }

    private protected override void Show(float time)
    {
        for (var i = 0; i < parts.Count && !IsKilled; i++)
        {
            parts[i].Tween.Seek(time - parts[i].Start);
        }
    }
}

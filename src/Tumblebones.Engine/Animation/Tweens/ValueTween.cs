namespace Tumblebones.Engine;

/// <summary>Takes one value from what it is when the tween starts to a goal, slowing down towards the end.</summary>
internal sealed class ValueTween<T>(StageItem? owner, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> mix)
    : Tween(owner) where T : struct
{
    private T? from;

    private protected override float Seconds => seconds;

    private protected override void Show(float time)
    {
        from ??= get();
        var progress = time >= seconds ? 1 : time / seconds;
        var share = progress * (2 - progress);
        set(share == 1 ? to : mix(from.Value, to, share));
    }
}

namespace Tumblebones.Engine;

/// <summary>
/// A value given by keys of time and value. It passes smoothly through them and never overshoots, so it stays within the keys'
/// range; before the first key and after the last it is constant. Two keys at one time make a jump.
/// </summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly float[]? slopes;

    public Curve(params (float Time, float Value)[] keys)
        : this(keys, smooth: true)
    {
    }

    private Curve((float Time, float Value)[] keys, bool smooth)
    {
        if (keys.Length == 0 || keys.Skip(1).Where((key, i) => key.Time < keys[i].Time).Any())
        {
            throw new ArgumentException("A curve needs at least one key, and its keys in order of time.", nameof(keys));
        }

        this.keys = keys;
        slopes = smooth ? [.. Enumerable.Range(0, keys.Length).Select(Slope)] : null;
    }

    /// <summary>Straight lines from key to key.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, smooth: false);

    /// <summary>Smooth through values that are evenly spaced over 0 to 1.</summary>
    public static Curve Through(params float[] values) =>
        new([.. values.Select((value, i) => (i / MathF.Max(1, values.Length - 1), value))]);

    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(0, next - 1)].Value;
        }

        (var start, var from) = keys[next - 1];
        var span = keys[next].Time - start;
        var rise = keys[next].Value - from;
        var t = (time - start) / span;
        if (slopes == null)
        {
            return from + rise * t;
        }

        return from + rise * t * t * (3 - 2 * t) + span * t * (1 - t) * (slopes[next - 1] * (1 - t) - slopes[next] * t);
    }

    /// <summary>Level at both ends and at every turning point; elsewhere the harmonic mean, which cannot overshoot.</summary>
    private float Slope(int index)
    {
        if (index == 0 || index == keys.Length - 1)
        {
            return 0;
        }

        var before = (keys[index].Value - keys[index - 1].Value) / (keys[index].Time - keys[index - 1].Time);
        var after = (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time);
        return before * after > 0 && float.IsFinite(before * after) ? 2 * before * after / (before + after) : 0;
    }
}

namespace Tumblebones.Engine;

/// <summary>The game's random numbers. The same seed and the same input give the same round. Main thread only.</summary>
public static class Dice
{
    private static ulong state;

    /// <summary>From 0 (included) to 1 (excluded).</summary>
    public static float Value => (Next() >> 40) / (float)(1 << 24);

    public static Vec2 Direction => Vec2.FromAngle(Range(0f, 360f));
    public static Vec2 InUnitCircle => Direction * MathF.Sqrt(Value);

    public static void Seed(int seed) => state = (ulong)seed;
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From min (included) to end (excluded); min when the range is empty.</summary>
    public static int Range(int min, int end) => end <= min ? min : (int)(min + (long)(Next() % (ulong)((long)end - min)));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    // SplitMix64: one word of state, and neighbouring seeds give unrelated sequences.
    private static ulong Next()
    {
        var z = state += 0x9e3779b97f4a7c15;
        z = (z ^ z >> 30) * 0xbf58476d1ce4e5b9;
        z = (z ^ z >> 27) * 0x94d049bb133111eb;
        return z ^ z >> 31;
    }
}

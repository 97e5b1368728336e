namespace Tumblebones.Engine;

/// <summary>Arithmetic on mono sample buffers.</summary>
public static class Signal
{
    private const float MomentSeconds = 0.08f;
    private const float Knee = 0.6f;
    private const float Ceiling = 0.95f;

    public static int Count(float seconds) => (int)MathF.Round(seconds * Mixer.SampleRate);

    /// <summary>The root mean square.</summary>
    public static float Loudness(ReadOnlySpan<float> samples) => MathF.Sqrt(Energy(samples) / Math.Max(1, samples.Length));

    /// <summary>The loudness of the loudest short stretch, which is what the ear judges a brief sound by.</summary>
    public static float LoudestMoment(ReadOnlySpan<float> samples)
    {
        var window = Count(MomentSeconds);
        float most = 0;
        for (var start = 0; start < samples.Length; start += window / 2)
        {
            most = MathF.Max(most, Energy(samples.Slice(start, Math.Min(window, samples.Length - start))));
        }

        return MathF.Sqrt(most / window);
    }

    /// <summary>Leaves ordinary levels alone and bends peaks smoothly so that they stay below full scale.</summary>
    internal static float Limit(float sample)
    {
        var over = MathF.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(over / (Ceiling - Knee)), sample);
    }

    internal static void Scale(Span<float> samples, float gain)
    {
        foreach (ref var sample in samples)
        {
            sample *= gain;
        }
    }

    /// <summary>What runs past the end comes round to the start, which is why a loop has no seam.</summary>
    internal static void Add(float[] target, ReadOnlySpan<float> source, int offset, float gain)
    {
        var index = offset % target.Length;
        foreach (var sample in source)
        {
            target[index] += sample * gain;
            index = index + 1 == target.Length ? 0 : index + 1;
        }
    }

    private static float Energy(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return (float)sum;
    }
}

namespace Tumblebones.Engine;

/// <summary>Produces a waveform sample by sample. Its noise is seeded, so a recipe always gives the same sound.</summary>
internal sealed class Oscillator(Waveform waveform, int seed)
{
    private const float PulseWidth = 0.25f;
    private const float StringDamping = 0.998f;

    private readonly Random random = new(seed);
    private float phase;
    private float held;
    private float[]? strand;
    private int cursor;

    /// <param name="step">Cycles a sample; 0 for noise without a pitch.</param>
    /// <param name="bend">Phase modulation, in cycles; only a sine follows it.</param>
    public float Next(float step, float bend)
    {
        phase += step;
        var wrapped = phase >= 1;
        phase -= MathF.Floor(phase);
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * (phase + bend)),
            Waveform.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
            Waveform.Saw => 2 * phase - 1 - Rounding(phase, step),
            Waveform.Square => Rectangle(0.5f, step),
            Waveform.Pulse => Rectangle(PulseWidth, step),
            Waveform.String => Pluck(step),
            Waveform.Noise => held = wrapped || step == 0 ? White() : held,
            _ => held = random.NextSingle() < step ? White() : held * -0.85f,
        };
    }

    /// <summary>Rounds off a waveform's jump, which would otherwise alias into shrill false notes.</summary>
    private static float Rounding(float phase, float step)
    {
        if (phase < step)
        {
            var after = 1 - phase / step;
            return -after * after;
        }

        var before = MathF.Max(0, 1 + (phase - 1) / step);
        return before * before;
    }

    private float White() => random.NextSingle() * 2 - 1;

    private float Rectangle(float width, float step) =>
        (phase < width ? 1 : -1) + Rounding(phase, step) - Rounding((phase + 1 - width) % 1, step) + 1 - 2 * width;

    /// <summary>A burst circles in a delay one period long and loses its highs on each pass.</summary>
    private float Pluck(float step)
    {
        // Averaging two neighbours delays by half a sample; the fraction keeps high notes in tune.
        var period = MathF.Max(2, 1 / step - 0.5f);
        strand ??= Excite((int)period + 3);
        var whole = Math.Min((int)period, strand.Length - 3);
        var fraction = period % 1;
        var sample = 0.5f * StringDamping * (Past(whole) * (1 - fraction) + Past(whole + 1) + Past(whole + 2) * fraction);
        strand[cursor] = sample;
        cursor = (cursor + 1) % strand.Length;
        return sample;

        float Past(int age) => strand[(cursor - age + strand.Length) % strand.Length];
    }

    private float[] Excite(int length)
    {
        var burst = new float[length];
        for (var i = 0; i < length; i++)
        {
            burst[i] = 2f * i / length - 1 + 0.5f * White();
        }

        return burst;
    }
}

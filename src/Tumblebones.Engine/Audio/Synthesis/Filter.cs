/*
 * Splits a signal into low, band and high parts, one sample at a time. Tune sets the coefficients
 * and can be called between passes, as it leaves the two states alone; a copy of the struct
 * carries on separately.
 */
namespace Tumblebones.Engine;

/// <summary>A resonant state-variable filter that stays stable while its cut-off sweeps.</summary>
internal struct Filter
{
    private const float HighestCutOff = Mixer.SampleRate * 0.45f;

    private float slope;
    private float damping;
    private float bandState;
    private float lowState;

    public void Tune(float hertz, float resonance)
    {
        // The tangent shoots up towards half the sample rate, so the cut-off is capped below it.
        slope = MathF.Tan(MathF.PI * MathF.Min(hertz, HighestCutOff) / Mixer.SampleRate);
        damping = 1 / MathF.Max(resonance, 0.1f);
    }

    public (float Low, float Band, float High) Pass(float sample)
    {
        var band = (bandState + slope * (sample - lowState)) / (1 + slope * (slope + damping));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band, sample - damping * band - low);
    }
}

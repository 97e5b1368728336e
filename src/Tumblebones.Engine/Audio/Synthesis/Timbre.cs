/*
 * Turns one recipe line into a buffer of samples. Settings are read once, when the layer is built;
 * each Render call then makes its own oscillator and filters, so their phase and memory never
 * carry over from one note to the next. A sample goes from the oscillator through the drive and
 * the low, band and high filters to the envelope and tremolo, and the whole buffer is scaled last.
 */
namespace Tumblebones.Engine;

/// <summary>One layer of a sound or an instrument: an oscillator, its modulation, its filters and its envelope.</summary>
internal sealed class Timbre(Waveform waveform, RecipeLine line, bool steady = false)
{
    /// <summary>Sweeps and vibrato are worked out once for this many samples.</summary>
    private const int ControlBlock = 16;

    private const float DefaultCrackles = 200;

    private readonly Sweep? ownPitch = line.Sweep("pitch");
    private readonly Sweep ratio = line.Sweep("ratio") ?? new Sweep(1);
    private readonly Sweep? low = line.Sweep("low");
    private readonly Sweep? band = line.Sweep("band");
    private readonly Sweep? high = line.Sweep("high");
    private readonly float resonance = line.Number("q") ?? 0.8f;
    private readonly float? sweepSeconds = line.Number("sweep");
    private readonly float drive = line.Number("drive") ?? 0;
    private readonly float gain = line.Number("gain") ?? 1;
    private readonly (float Rate, float Semitones) vibrato = line.Pair("vibrato");
    private readonly (float Rate, float Depth) tremolo = line.Pair("tremolo");
    private readonly (float Ratio, float Depth) fm = line.Pair("fm");

    public Envelope Envelope { get; } = new(line, steady);

    /// <summary>Whether the layer has to be given a note.</summary>
    public bool FollowsNote => ownPitch == null && waveform < Waveform.Noise;

    /// <summary>Every layer comes out equally loud before its gain, so that recipes can be balanced by reading them.</summary>
    public float[] Render(Sweep? note, float held, int seed)
    {
        var seconds = Envelope.Seconds(held);
        var samples = new float[Signal.Count(seconds)];
        var oscillator = new Oscillator(waveform, seed);
        // The layer's own pitch beats the note. With neither, a crackle gets its default and other
        // waveforms get null, which makes the step 0.
        var pitch = ownPitch ?? note ?? (waveform == Waveform.Crackle ? new Sweep(DefaultCrackles) : null);
        Filter lowPass = default, bandPass = default, highPass = default;
        float step = 0, modulator = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (float)Mixer.SampleRate;
            if (i % ControlBlock == 0)
            {
                // Runs from 0 to 1 over the sweep time, or the whole sound without one, then stays
                // at 1: a sweep of 0.5 s is done halfway through a 1 s sound.
                var progress = MathF.Min(1, time / MathF.Max(1e-3f, sweepSeconds ?? seconds));
                var wobble = MathF.Pow(2, vibrato.Semitones / Pitch.Octave * MathF.Sin(MathF.Tau * vibrato.Rate * time));
                // Cycles per sample, capped at half a cycle, the highest frequency that samples
                // can hold.
                step = MathF.Min(0.5f, (pitch?.At(progress) ?? 0) * ratio.At(progress) * wobble / Mixer.SampleRate);
                lowPass.Tune(low?.At(progress) ?? 0, resonance);
                bandPass.Tune(band?.At(progress) ?? 0, resonance);
                highPass.Tune(high?.At(progress) ?? 0, resonance);
            }

            var level = Envelope.At(time, held);
            modulator = (modulator + step * fm.Ratio) % 1;
            // Depth follows the envelope, so the modulation fades together with the sound.
            var sample = oscillator.Next(step, fm.Depth * level * MathF.Sin(MathF.Tau * modulator) / MathF.Tau);
            sample = drive > 0 ? MathF.Tanh(sample * drive) : sample;
            sample = low != null ? lowPass.Pass(sample).Low : sample;
            sample = band != null ? bandPass.Pass(sample).Band : sample;
            sample = high != null ? highPass.Pass(sample).High : sample;
            // Tremolo only lowers the level: a depth of 0.4 swings it between 1 and 0.6, starting
            // from 1.
            samples[i] = sample * level * (1 - tremolo.Depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * tremolo.Rate * time)));
        }

        // Needs the finished buffer, and the floor keeps a silent one from dividing by zero.
        Signal.Scale(samples, gain / MathF.Max(1e-6f, Signal.LoudestMoment(samples)));
        return samples;
    }
}

namespace Tumblebones.Engine;

/// <summary>
/// A parsed sound recipe (see docs/sound.md). Parsing is cheap and gives the length; rendering is the slow part.
/// </summary>
public sealed class Recipe
{
    /// <summary>The loudness of an effect's loudest moment.</summary>
    public const float EffectLoudness = 0.22f;

    /// <summary>The average loudness of music and other loops, which lie under the effects.</summary>
    public const float LoopLoudness = 0.1f;

    private const float DefaultHeld = 0.15f;
    private const float MusicRoom = 0.18f;
    private const float LowestAudible = 25;

    private readonly IReadOnlyDictionary<string, Instrument> instruments;
    private readonly List<Strike> strikes = [];
    private readonly Score score = new();
    private (float Delay, float Feedback)? echo;
    private float? room;
    private float? loopSeconds;
    private float level = 1;

    /// <exception cref="FormatException">The text is no recipe; the message names the line.</exception>
    internal Recipe(string text, IReadOnlyDictionary<string, Instrument> instruments)
    {
        this.instruments = instruments;
        RecipeLine.ReadAll(text, Read);
        if (strikes.Count == 0)
        {
            throw new FormatException("the recipe makes no sound");
        }

        if (score.Bars > 0)
        {
            loopSeconds = score.Seconds;
            room ??= MusicRoom;
        }

        var echoTail = echo is var (delay, feedback) ? Ambience.EchoSeconds(delay, feedback) : 0;
        Seconds = loopSeconds ?? strikes.Max(strike => strike.End) + echoTail + (room == null ? 0 : Ambience.RoomSeconds);
    }

    public float Seconds { get; }

    public bool IsLoop => loopSeconds != null;

    /// <summary>The length of a piece of music; 0 for an effect.</summary>
    public int Bars => score.Bars;

    /// <summary>Synthesises the mono samples. Safe on any thread.</summary>
    public float[] Render()
    {
        var samples = new float[Math.Max(1, Signal.Count(Seconds))];
        var rendered = new Dictionary<(Instrument, Sweep?, float), float[]>();
        foreach (var strike in strikes)
        {
            if (!rendered.TryGetValue((strike.Instrument, strike.Note, strike.Held), out var note))
            {
                note = strike.Instrument.Render(strike.Note, strike.Held, seed: rendered.Count * 16);
                rendered[(strike.Instrument, strike.Note, strike.Held)] = note;
            }

            Signal.Add(samples, note, Signal.Count(strike.Start), strike.Gain);
        }

        if (echo is var (delay, feedback))
        {
            Ambience.AddEcho(samples, delay, feedback);
        }

        if (room is { } amount)
        {
            Ambience.AddRoom(samples, amount);
        }

        Master(samples);
        return samples;
    }

    private void Master(float[] samples)
    {
        Filter offset = default;
        offset.Tune(LowestAudible, 0.7f);

        // A loop's filter first hears the loop's end, so that it meets the start as it will on every later pass.
        foreach (var sample in samples.AsSpan(IsLoop ? Math.Max(0, samples.Length - Mixer.SampleRate) : samples.Length))
        {
            offset.Pass(sample);
        }

        foreach (ref var sample in samples.AsSpan())
        {
            sample = offset.Pass(sample).High;
        }

        var loudness = IsLoop ? Signal.Loudness(samples) / LoopLoudness : Signal.LoudestMoment(samples) / EffectLoudness;
        var gain = level / MathF.Max(1e-6f, loudness);
        foreach (ref var sample in samples.AsSpan())
        {
            sample = Signal.Limit(sample * gain);
        }
    }

    private void Read(RecipeLine line)
    {
        switch (line.Head)
        {
            case "level":
                level = line.Argument(0);
                break;
            case "room":
                room = line.Argument(0);
                break;
            case "echo":
                echo = (line.Argument(0), MathF.Min(line.Argument(1), 0.8f));
                break;
            case "loop":
                loopSeconds = line.Argument(0);
                break;
            default:
                if (!score.TryRead(line))
                {
                    strikes.AddRange(line.Pattern is { } pattern ? score.Play(Named(line.Head), line, pattern) : Layer(line));
                }

                break;
        }
    }

    private Instrument Named(string name) =>
        instruments.GetValueOrDefault(name) ?? throw new FormatException($"'{name}' is not an instrument");

    /// <summary>An effect's line: a waveform or an instrument, played once for each pitch that follows it.</summary>
    private List<Strike> Layer(RecipeLine line)
    {
        var instrument = Instrument.TryParseWaveform(line.Head, out var waveform)
            ? new Instrument(new Timbre(waveform, line, steady: IsLoop && !line.Has("len")))
            : Named(line.Head);
        if (instrument.IsPitched && line.Words.Count == 0)
        {
            throw new FormatException($"'{line.Head}' needs a pitch");
        }

        Sweep?[] pitches = line.Words.Count == 0 ? [null] : [.. line.Words.Select(Sweep.Parse)];
        var start = MathF.Max(0, line.Number("at") ?? 0);
        var step = MathF.Max(0, line.Number("step") ?? 0);
        var held = line.Number("len") ?? loopSeconds ?? DefaultHeld;
        var gain = line.Number("gain") ?? 1;
        var fade = line.Number("fade") ?? 1;
        var count = pitches.Length * Math.Max(1, (int)(line.Number("repeat") ?? 1));
        return [.. Enumerable.Range(0, count).Select(i =>
            new Strike(instrument, pitches[i % pitches.Length], start + i * step, held, gain * MathF.Pow(fade, i)))];
    }
}

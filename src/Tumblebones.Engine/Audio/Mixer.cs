namespace Tumblebones.Engine;

/// <summary>
/// Sums what is playing into the samples that a host's sound device asks for. Unopened, it does no work at all.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Beyond this many the ear hears no more, only louder.</summary>
    private const int MostVoices = 48;

    /// <summary>The share by which the gain recovers in a sample after a loud moment: about a quarter of a second.</summary>
    private const float Recovery = 1f / 11000;

    private const float LoudestPeak = 0.9f;

    private static readonly Lock Gate = new();
    private static readonly List<MixerVoice> Voices = [];
    private static float peak;

    public static bool IsOpen { get; private set; }

    /// <summary>Where in the world placed sounds are heard from.</summary>
    public static Vec2 Listener { get; set; }

    /// <summary>The host has a device and will call <see cref="Fill"/>.</summary>
    public static void Open() => IsOpen = true;

    public static void Close()
    {
        IsOpen = false;
        lock (Gate)
        {
            Voices.Clear();
        }
    }

    /// <summary>Writes the next samples, left and right in turn. Any thread may call it.</summary>
    public static void Fill(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].MixInto(stereo))
                {
                    Voices.RemoveAt(i);
                }
            }

            // A pile of explosions turns everything down for a moment, where it would otherwise clip.
            foreach (ref var sample in stereo)
            {
                peak = MathF.Max(MathF.Abs(sample), peak > LoudestPeak ? peak * (1 - Recovery / 2) : 0);
                sample *= LoudestPeak / MathF.Max(LoudestPeak, peak);
            }
        }
    }

    internal static void Start(MixerVoice voice)
    {
        lock (Gate)
        {
            if (Voices.Count >= MostVoices && Voices.Find(static other => !other.Loop && !other.IsStopping) is { } oldest)
            {
                oldest.IsStopping = true;
            }

            Voices.Add(voice);
        }
    }
}

namespace Tumblebones.Engine;

/// <summary>One playing of a clip inside the mixer. The game writes its targets; the audio thread glides to them.</summary>
internal sealed class MixerVoice(SoundClip clip)
{
    /// <summary>A gain takes about 5 ms to cross its range, short enough to seem instant and long enough not to click.</summary>
    private const float GainStep = 1f / 220;

    private readonly Task<short[]> making = clip.Prepare();
    private double position;
    private float left;
    private float right;

    public float TargetLeft { get; set; }

    public float TargetRight { get; set; }

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsStopping { get; set; }

    /// <summary>
    /// Adds the voice to interleaved stereo; false once it has ended. It waits silently for a clip still being made.
    /// </summary>
    public bool MixInto(Span<float> stereo)
    {
        if (!making.IsCompleted)
        {
            return !IsStopping;
        }

        var samples = making.Result;
        var wantedLeft = IsStopping ? 0 : TargetLeft / short.MaxValue;
        var wantedRight = IsStopping ? 0 : TargetRight / short.MaxValue;
        if (position == 0)
        {
            (left, right) = (wantedLeft, wantedRight);
        }

        const float step = GainStep / short.MaxValue;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (position >= samples.Length)
            {
                if (!Loop)
                {
                    return false;
                }

                position %= samples.Length;
            }

            var index = (int)position;
            var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            left = Math.Clamp(wantedLeft, left - step, left + step);
            right = Math.Clamp(wantedRight, right - step, right + step);
            stereo[i] += sample * left;
            stereo[i + 1] += sample * right;
            position += Pitch;
        }

        return !IsStopping || left > 0 || right > 0;
    }
}

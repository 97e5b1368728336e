namespace Tumblebones.Engine;

/// <summary>
/// Plays a clip, in real time whatever the time scale. Whether it is playing follows the clock and not the device, so the game
/// behaves the same without one. It stops when it is disabled.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>A placed sound is at full volume within about the view, and gone a few views away.</summary>
    private const float NearDistance = 16;
    private const float FarDistance = 70;
    private const float PanDistance = 30;
    private const float WidestPan = 0.7f;
    private const float LowestPitch = 0.01f;

    public SoundClip? clip;
    public bool playOnEnable;

    [Transient] private MixerVoice? voice;
    [Transient] private float secondsLeft;

    public float Volume { get; set; } = 1;

    /// <summary>A factor on the speed of playing.</summary>
    public float Pitch { get; set => field = MathF.Max(LowestPitch, value); } = 1;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Heard from the node's place, fainter with distance and to one side; otherwise flat.</summary>
    public bool Placed { get; set; }

    [field: Transient]
    public bool IsPlaying { get; private set; }

    /// <summary>Starts from the beginning. Does nothing without a clip or on a hidden node.</summary>
    public void Play()
    {
        Stop();
        if (clip is null || !Enabled || !Node.IsRunning)
        {
            return;
        }

        IsPlaying = true;
        secondsLeft = clip.Seconds;
        if (!Mixer.IsOpen)
        {
            return;
        }

        voice = new MixerVoice(clip);
        Steer(voice);
        Mixer.Start(voice);
    }

    public void Stop()
    {
        IsPlaying = false;
        voice?.IsStopping = true;
        voice = null;
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (voice is not null)
        {
            Steer(voice);
        }

        secondsLeft -= Loop ? 0 : Clock.RealDelta * Pitch;
        if (secondsLeft > 0)
        {
            return;
        }

        // The device lags a little behind the clock, so the voice is left to finish by itself.
        voice = null;
        IsPlaying = false;
    }

    private void Steer(MixerVoice playing)
    {
        var offset = Placed ? Node.Position - Mixer.Listener : Vec2.Zero;
        var nearness = offset.IsFinite ? Maths.InverseLerp(FarDistance, NearDistance, offset.Length) : 0;
        var gain = Mute ? 0 : Maths.Clamp01(Volume) * nearness * nearness;
        var pan = gain > 0 ? WidestPan * Maths.Clamp(offset.X / PanDistance, -1, 1) : 0;
        playing.TargetLeft = gain * MathF.Min(1, 1 - pan);
        playing.TargetRight = gain * MathF.Min(1, 1 + pan);
        playing.Pitch = Pitch;
        playing.Loop = Loop;
    }
}

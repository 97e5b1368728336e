/*
 * Tests playback with and without an opened mixer by reading the mixed samples directly. Hum opens
 * the mixer and prepares a steady looping tone, Source attaches a clip to a new node, and Pull
 * makes the mixer fill a buffer. Side then splits that buffer into one channel, whose loudness and
 * sample steps the tests measure.
 */
namespace Tumblebones.Tests.Audio;

public sealed class MixerTests : EngineTest
{
    [Fact]
    public void WithoutADeviceASourceFollowsRealTimeAndNothingIsSynthesised()
    {
        var source = Source(new SoundClip("test", "sine 200 len=1"));
        source.Pitch = 2;
        Clock.Scale = 0;
        source.Play();
        // At pitch 2 the one-second clip lasts half a second, or 30 frames: still playing after
        // 28, over after 32, even though game time stands still.
        RunFrames(28);
        Assert.True(source.IsPlaying);
        RunFrames(4);
        Assert.False(source.IsPlaying);
        Assert.Null(source.clip!.Samples);
    }

    [Fact]
    public async Task PlacedSoundIsPannedFadesWithDistanceAndStopsWithoutAClick()
    {
        var source = Source(await Hum());
        (source.Loop, source.Placed, source.Node.Position) = (true, true, new Vec2(15, 0));
        source.Play();
        var near = Pull(2);
        Assert.True(Signal.Loudness(Side(near, 1)) > 1.3f * Signal.Loudness(Side(near, 0)));

        source.Node.Position = new Vec2(45, 0);
        // A frame has to run before the mixer hears the source at its new position.
        RunFrames();
        var far = Pull(0.101f);
        Assert.InRange(Signal.Loudness(Side(far, 1)) / Signal.Loudness(Side(near, 1)), 0.1f, 0.4f);

        source.Stop();
        // Joining the samples from before and after the stop puts the cut inside the measured
        // stretch, so a jump there would show as a large step between neighbours.
        var end = Side([.. far, .. Pull(0.1f)], 1);
        Assert.InRange(end.Zip(end.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.006f);
        Assert.Equal(0, end[^1]);
    }

    [Fact]
    public async Task APileOfSoundsDoesNotClip()
    {
        var clip = await Hum();
        for (var i = 0; i < 80; i++)
        {
            Source(clip).Play();
        }

        // Eighty equal tones add up to far more than full scale, so the peak must be held below
        // 0.91 without the mix turning quiet.
        Assert.InRange(Pull(0.5f).Max(MathF.Abs), 0.8f, 0.91f);
    }

    private static async Task<SoundClip> Hum()
    {
        Mixer.Open();
        var clip = new SoundClip("test", "loop 1\nsine 200");
        await clip.Prepare();
        return clip;
    }

    private static SoundSource Source(SoundClip clip) =>
        Stage.Add(new Node("Source")).Attach<SoundSource>(source => source.clip = clip);

    private static float[] Pull(float seconds)
    {
        var stereo = new float[2 * Signal.Count(seconds)];
        Mixer.Fill(stereo);
        return stereo;
    }

    /// <summary>
    /// Samples are interleaved: even indices belong to side 0, and odd ones to side 1, the louder
    /// side for a source at positive X.
    /// </summary>
    private static float[] Side(float[] stereo, int side) => [.. stereo.Where((_, i) => i % 2 == side)];
}

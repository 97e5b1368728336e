/*
 * Renders short text recipes to samples and measures pitch, loudness, note timing and loop seams,
 * then checks that faulty recipes are reported. Render goes straight from text to samples, with no
 * mixer or playing source involved. Strength serves the tuning test as a detector for a single
 * frequency. Two further tests look at messages: those of the exception a bad recipe throws, and
 * those SoundCheck returns for a recipe that renders but is unfit.
 */
namespace Tumblebones.Tests.Audio;

public sealed class SynthesisTests : EngineTest
{
    [Theory]
    [InlineData("sine a4 len=.5", 440)]
    [InlineData("saw 110 len=.5", 110)]
    [InlineData("pulse c#5 len=.5", 554.37f)]
    [InlineData("pluck bb5 len=.5", 932.33f)]
    [InlineData("chords Am\nflute octave=4: 3", 523.25f)]
    public void NotesAreInTune(string recipe, float hertz)
    {
        var samples = Render(recipe)[..Signal.Count(0.4f)];
        // Tries 41 detunings from -100 to 100 cents around the expected pitch, 1200 cents being an
        // octave, and takes the strongest. The note may be at most 10 cents off.
        var cents = Enumerable.Range(-20, 41).Select(step => step * 5)
            .MaxBy(off => Strength(samples, hertz * MathF.Pow(2, off / 1200f)));
        Assert.InRange(cents, -10, 10);
    }

    [Theory]
    [InlineData("sine 300 len=.3 gain=.01")]
    [InlineData("noise len=1 gain=50\nsaw 80 len=1 drive=9")]
    [InlineData("bell c6 e6 g6 step=.1\nroom .3\necho .1 .4")]
    public void EffectsComeOutEquallyLoudAndUnclipped(string recipe)
    {
        var samples = Render(recipe);
        // Gains as far apart as .01 and 50 must end at the same loudness, so the level is set
        // after the layers are mixed.
        Assert.Equal(Recipe.EffectLoudness, Signal.LoudestMoment(samples), 0.02f);
        Assert.InRange(samples.Max(MathF.Abs), 0, 0.95f);
    }

    [Fact]
    public void PatternPlacesHoldsAndRestsItsNotes()
    {
        var samples = Render("tempo 120\nchords C C\nroom .001\norgan: . c5 - . | .");
        // At tempo 120 a beat lasts half a second, so two bars give eight chunks. The note starts
        // on beat two, "-" holds it through beat three, and the lone "." rests for all of bar two.
        var sounding = samples.Chunk(Signal.Count(0.5f)).Select(beat => Signal.Loudness(beat) > 0.02f);
        Assert.Equal([false, true, true, false, false, false, false, false], sounding);
    }

    [Fact]
    public void SteadyLoopNeitherClicksNorDipsAtItsSeam()
    {
        var samples = Render("loop 1\nsine 200");
        // Puts the end of the loop before its beginning, as playback does. The seam then lies
        // after the fifth of the fifteen 441-sample stretches.
        float[] seam = [.. samples[^2205..], .. samples[..4410]];
        Assert.All(seam.Chunk(441), stretch => Assert.Equal(Recipe.LoopLoudness, Signal.Loudness(stretch), 0.015f));
        Assert.InRange(seam.Zip(seam.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.006f);
    }

    /// <summary>
    /// A message must name what is wrong, and in the first three cases its line too. Without a
    /// chords line a tune has 0 bars, so even a valid note falls outside them.
    /// </summary>
    [Theory]
    [InlineData("sine 200\nkazoo c4", "line 2: 'kazoo'")]
    [InlineData("sine 200 lenght=1", "line 1: 'lenght'")]
    [InlineData("sine h4", "line 1: 'h4'")]
    [InlineData("sine len=1", "needs a pitch")]
    [InlineData("chords C Cx", "'Cx' is not a chord")]
    [InlineData("chords C\nflute: $a", "no phrase '$a'")]
    [InlineData("flute: c4", "outside the 0 bars")]
    [InlineData("# nothing", "no sound")]
    public void MistakesAreReportedWithTheirPlace(string recipe, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => Render(recipe)).Message);

    /// <summary>
    /// Assert.Single also demands that each unfit recipe yields exactly one fault, with no
    /// follow-on complaints.
    /// </summary>
    [Theory]
    [InlineData("music/short", "chords C F\norgan: x", "has 2 bars")]
    [InlineData("faint", "sine 200\nlevel .01", "silent")]
    [InlineData("harsh", "square 200\nlevel 3", "too loud")]
    public void CheckFindsUnfitSounds(string path, string recipe, string expected) =>
        Assert.Contains(expected, Assert.Single(SoundCheck.Faults(new SoundClip(path, recipe))));

    private static float[] Render(string recipe) => new SoundClip("test", recipe).Recipe.Render();

    /// <summary>
    /// Multiplies the samples by a vector turning at the given frequency and sums them. A matching
    /// tone adds up in one direction, while others largely cancel, so the length of the sum tells
    /// how much of that frequency is present.
    /// </summary>
    private static float Strength(float[] samples, float hertz) => samples
        .Select((sample, i) => Vec2.FromAngle(360 * hertz * i / Mixer.SampleRate) * sample)
        .Aggregate((a, b) => a + b).Length;
}

/*
 * Renders each sound's recipe to samples and paints them, without using the driver, as a picture
 * 640 wide and 304 high. Plot walks the columns, and PlotColumn draws one column's stretch of the
 * wave and then its pitch bands from the bottom up. Amplitude measures how strong one pitch is
 * around that column's moment.
 */
namespace Tumblebones.Dev;

/// <summary>
/// Each sound's waveform above its spectrogram: time runs to the right, and pitch upwards from 40 Hz to 14 kHz.
/// </summary>
public sealed class SoundShots : IShotSet
{
    private const int Columns = 640;
    /// <summary>
    /// The top band lies at 40 * 2^(101/12), about 13.7 kHz, so this count, BandsPerOctave and
    /// LowestHertz set the pitch range together.
    /// </summary>
    private const int Bands = 102;
    private const int BandsPerOctave = 12;
    private const int BandHeight = 2;
    private const int WaveHeight = 100;
    private const int LongestWindow = 2048;
    private const float WindowCycles = 30;
    private const float LowestHertz = 40;
    private const float ShownDecibels = 60;

    public IEnumerable<Shot> Shots() => SoundClip.Paths.Select(path => new Shot("sound/" + path, _ => Plot(path)));

    private static Picture Plot(string path)
    {
        var samples = SoundClip.Load(path).Recipe.Render();
        var view = Rect.Between(Vec2.Zero, new Vec2(Columns, Bands * BandHeight + WaveHeight));
        return Renderer.Paint(view, Columns, (int)view.Height, Colour.Black, painter =>
        {
            for (var x = 0; x < Columns; x++)
            {
                PlotColumn(painter, samples, x);
            }
        });
    }

    private static void PlotColumn(Painter painter, float[] samples, int x)
    {
        // The product is taken as a long, since samples times columns passes the int range from
        // about 3.4 million samples.
        var start = (int)((long)samples.Length * x / Columns);
        // The extra sample makes neighbouring slices meet or overlap, and keeps a slice from being
        // empty when there are fewer samples than columns.
        var slice = samples[start..Math.Min(samples.Length, start + samples.Length / Columns + 1)];
        var middle = new Vec2(x, Bands * BandHeight + WaveHeight / 2);
        var (low, high) = (new Vec2(0, slice.Min() * WaveHeight / 2), new Vec2(1, slice.Max() * WaveHeight / 2 + 1));
        painter.Box(Rect.Between(middle + low, middle + high), Colour.White);
        for (var band = 0; band < Bands; band++)
        {
            var amplitude = Amplitude(samples, start, LowestHertz * MathF.Pow(2, (float)band / BandsPerOctave));
            // An amplitude of 0.25 gives full heat and one 60 dB lower, 0.00025, gives none; the
            // tiny addend keeps the logarithm finite in silence.
            var heat = Maths.Clamp01(1 + 20 * MathF.Log10(amplitude * 4 + 1e-9f) / ShownDecibels);
            var corner = new Vec2(x, band * BandHeight);
            var colour = new Colour(heat, heat * heat * heat, heat * (1 - heat));
            painter.Box(Rect.Between(corner, corner + new Vec2(1, BandHeight)), colour);
        }
    }

    private static float Amplitude(float[] samples, int centre, float hertz)
    {
        var window = Math.Min(LongestWindow, Signal.Count(WindowCycles / hertz));
        var first = centre - window / 2;
        var sum = Vec2.Zero;
        for (var i = Math.Max(0, -first); i < window && first + i < samples.Length; i++)
        {
            var taper = 1 - Maths.Cos(360f * i / window);
            sum += Vec2.FromAngle(360 * hertz * i / Mixer.SampleRate) * (samples[first + i] * taper);
        }

        // The taper averages 1 over the window, so doubling the mean gives back a steady sine's
        // own amplitude.
        return 2 * sum.Length / window;
    }
}

/*
 * Loads the recipes one after another, then renders and measures the loaded clips in parallel. A
 * path that fails to load gives its own fault and takes no part in the second stage. The public
 * overload judges a single clip by its length, its loudness and the way it ends, and can report
 * several faults for it.
 */
namespace Tumblebones.Dev;

/// <summary>Every recipe can be made and is fit to hear. A missing sound stops its template from being built.</summary>
public sealed class SoundCheck : ICheck
{
    private const string MusicFolder = "music/";
    private const int FewestBars = 16;
    private const float LongestEffect = 8;
    private const float Faintest = 0.03f;
    private const float Loudest = 0.35f;
    private const float SmallestClick = 0.02f;

    /// <summary>How many samples on each side of a loop's seam show how large an ordinary step is there.</summary>
    private const int SeamSurroundings = 200;

    public IEnumerable<string> Faults(AuthoredContent content)
    {
        List<string> faults = [];
        List<SoundClip> clips = [];
        foreach (var path in SoundClip.Paths)
        {
            if (AuthoredContent.Attempt(path, () => clips.Add(SoundClip.Load(path))) is { } fault)
            {
                faults.Add(fault);
            }
        }

        // AsOrdered keeps the faults in the order of the paths, whichever thread finishes first.
        faults.AddRange(clips.AsParallel().AsOrdered()
            .SelectMany(clip => Faults(clip).Select(fault => $"Sound/{clip}: {fault}")));
        return faults;
    }

    public static IEnumerable<string> Faults(SoundClip clip)
    {
        var recipe = clip.Recipe;
        if (clip.Path.StartsWith(MusicFolder, StringComparison.Ordinal) && recipe.Bars < FewestBars)
        {
            yield return $"has {recipe.Bars} bars, and music needs {FewestBars}";
        }

        if (!recipe.IsLoop && recipe.Seconds > LongestEffect)
        {
            yield return $"is an effect longer than {LongestEffect} s";
        }

        var samples = recipe.Render();
        var loudness = Signal.LoudestMoment(samples);
        // The negated range also catches NaN, which fails both comparisons and is then reported as
        // silent.
        if (loudness is not (>= Faintest and <= Loudest))
        {
            yield return loudness > Loudest ? "is too loud" : "is silent, or nearly";
        }

        if (Clicks(samples, recipe.IsLoop))
        {
            yield return recipe.IsLoop ? "clicks at its seam" : "is cut off at its end";
        }
    }

    private static bool Clicks(float[] samples, bool loops)
    {
        if (!loops)
        {
            return MathF.Abs(samples[^1]) > SmallestClick;
        }

        // A loop's last sample is followed by its first, so that step is measured against the
        // steps around it: where the largest of those is 0.05, a jump of 0.06 passes and one of
        // 0.08 clicks.
        var usual = MathF.Max(LargestStep(samples.Take(SeamSurroundings)), LargestStep(samples.TakeLast(SeamSurroundings)));
        return MathF.Abs(samples[0] - samples[^1]) > usual + SmallestClick;

        // Fewer than two samples make no step; DefaultIfEmpty then gives 0 where Max would throw.
        static float LargestStep(IEnumerable<float> stretch) =>
            stretch.Zip(stretch.Skip(1), (a, b) => MathF.Abs(a - b)).DefaultIfEmpty().Max();
    }
}

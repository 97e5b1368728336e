namespace Tumblebones.Dev;

/// <summary>A map's tries in one line for its author, with the star thresholds that would fit them.</summary>
internal static class MapSummary
{
    // The first maps should give most tries a star; later ones, seven tries in ten.
    private const int GentleMaps = 6;
    private const float GentleOneStar = 0.17f, OneStar = 0.3f, TwoStars = 0.62f, ThreeStars = 0.9f;
    private const int ThresholdStep = 500;

    public static string Of(MapConfig map, IReadOnlyList<TryResult> tries)
    {
        int Share(Func<TryResult, bool> holds) => 100 * tries.Count(holds) / tries.Count;
        float Quantile(Func<TryResult, float> measure, float share) =>
            tries.Select(measure).Order().ElementAt((int)(share * tries.Count));
        int Threshold(float share) => (int)MathF.Round(Quantile(result => result.Score, share) / ThresholdStep) * ThresholdStep;

        return $"{map.id} {map.sceneName}: unended {tries.Count(result => !result.Ended)}, "
            + $"errors {tries.Sum(result => result.Errors)}; "
            + $"median {Quantile(result => result.Seconds, 0.5f):0} s (longest {tries.Max(result => result.Seconds):0}), "
            + $"{Quantile(result => result.Fractures, 0.5f)} fractures; "
            + $"one star {Share(result => result.Stars >= 1)} %, three {Share(result => result.Stars == 3)} %; "
            + $"tasks {string.Join(' ', Enumerable.Range(0, 3).Select(task => Share(result => result.Tasks[task])))} %; "
            + $"fitting stars: [{Threshold(map.id < GentleMaps ? GentleOneStar : OneStar)}, "
            + $"{Threshold(TwoStars)}, {Threshold(ThreeStars)}]";
    }
}

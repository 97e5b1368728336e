namespace Tumblebones.Game;

/// <summary>The score with a bar that fills by a third towards each of the map's stars.</summary>
public sealed class ScoreBar() : ScoreDisplay(RestScale, popScale: 0.3f)
{
    public const float RestScale = 0.25f;

    // A band stops just short of a third, so that a full first band still counts as "no star yet".
    private const float BandWidth = 0.33333f;
    private const float BandStart = 0.333333f;

    public Node[] stars = [];
    public UiGraphic scoreBar = null!;

    public int ShownStars => stars.Count(star => star.Active);

    private static MapConfig mapConfig => GameplayManager.instance.map.config!;

    public override void ToZero()
    {
        base.ToZero();
        scoreBar.Fill = 0;
        Array.ForEach(stars, star => star.Active = false);
    }

    protected override void Show(int score)
    {
        base.Show(score);
        ReadOnlySpan<int> marks = [0, mapConfig.oneStar, mapConfig.twoStar, mapConfig.threeStar];
        var earned = mapConfig.StarsFor(score);
        scoreBar.Fill = earned == stars.Length
            ? 1
            : Maths.InverseLerp(marks[earned], marks[earned + 1], score) * BandWidth + earned * BandStart;
        for (var i = 0; i < earned; i++)
        {
            stars[i].Active = true;
        }
    }
}

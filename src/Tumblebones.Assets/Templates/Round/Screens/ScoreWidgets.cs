/*
 * Builds the score displays of a round, of the editor and of points just earned. Each method
 * returns a node tree with its component attached; the two bars also hand the component the parts
 * that it changes, found by name.
 */
namespace Tumblebones.Assets;

/// <summary>The score, its bar of stars, and the points that pop up.</summary>
internal static class ScoreWidgets
{
    public const int Stars = 3;

    private const float BarWidth = 600;
    /// <summary>
    /// The size at which both scores rest. ScoreBar divides it by RestScale and then scales the
    /// node by RestScale, so the two cancel out: at a scale of 0.5 the text would be set at 132 and
    /// shown at 66.
    /// </summary>
    private const float ScoreSize = 66;

    public static Node ScoreBar() =>
        Kit.Item("ScoreBar", Spot.Top(0, 28, BarWidth, 170))
            .Bar("Bar", Spot.Top(0, 22, BarWidth, 50), Hue.Gold, bar =>
            {
                for (var star = 1; star <= Stars; star++)
                {
                    // Splits the width inside the outline into equal steps. The last star is
                    // centred on the inner right end, at BarWidth - Kit.Line; the 46 taken off
                    // below is half the picture's 92.
                    var x = Kit.Line + (BarWidth - 2 * Kit.Line) * star / Stars;
                    bar.Image($"Star{star}", "star-empty", Spot.Left(x - 46, 4, 92, 92), mark => mark
                        .Image("Earned", "star", Spot.Fill(), earned => earned.Add<UiPopIn>()));
                }
            })
            .Text("Score", "0", Spot.Centre(0, -44, 2000, 340), ScoreSize / Game.ScoreBar.RestScale,
                build: text => text.Scaled(Game.ScoreBar.RestScale))
            .Add<ScoreBar>((bar, root) =>
            {
                // Gathers the filled stars by name alone, so another node called "Earned" in this
                // tree would be counted as a star.
                bar.stars = [.. root.Tree().Where(node => node.Name == "Earned")];
                bar.scoreBar = root.Part<UiPlate>("Fill");
                bar.scoreText = root.Part<UiText>("Score");
            });

    /// <summary>
    /// Starts hidden, so it stays out of sight until something shows it.
    /// </summary>
    public static Node EditorScoreBar() =>
        Kit.Item("EditorScoreBar", Spot.Top(0, 40, BarWidth, 90))
            .Text("Score", "0", Spot.Fill(), ScoreSize)
            .Add<EditorScoreBar>((bar, root) => bar.scoreText = root.Part<UiText>("Score"))
            .Hidden();

    /// <summary>
    /// Starts with no text and at scale 0, so both have to be set before anything is seen.
    /// </summary>
    [Template("UI/Tips/AddPointsUI")]
    private static Node AddPoints() =>
        Kit.Item("AddPointsUI", Spot.Sized(300, 80))
            .Text("Points", "", Spot.Sized(300, 80), 52, build: points => points.Outlined().Turned(8))
            .Scaled(0)
            .Add<AddPointsUI>();
}

/*
 * Builds the boss screen: a plate with name, crest, count and score, and one bar per form, stacked
 * in the same place. The BossUI component gets the bars and count pictures as arrays, both in the
 * order of BarColours.
 */
namespace Tumblebones.Assets;

/// <summary>The boss bar, which takes the score bar's place.</summary>
internal static class BossScreen
{
    /// <summary>By form; the first lies on top.</summary>
    private static readonly Colour[] BarColours = [Hue.Ice, Hue.Orange, Hue.Danger];

    [Template("UI/Boss/BossUI")]
    private static Node Screen() =>
        Kit.Screen("BossUI")
            .Box("Plate", Spot.Top(0, 10, 800, 200), plate => plate
                .Title("Name", "Boss_Name", Spot.Top(0, 0, 520, 56), 42)
                .Pill("Bars", Spot.Top(0, 56, 620, 50), Bars)
                .Image("Crest", "boss/crest", Spot.TopLeft(-10, 10, 130, 130))
                .Box("Count", Spot.TopRight(0, 33, 96, 96), count => count
                    .Plated(Hue.Paper, KitSurfaces.Round)
                    .Image("Number", "boss/count-3", Spot.Fill(14)))
                .Text("Score", "0", Spot.Top(0, 108, 600, 80), 62, Colour.White, build: score => score.Outlined()))
            .Add<BossUI>((ui, root) =>
            {
                (ui.bossName, ui.name_sprites) = (root.Part<UiImage>("Crest"), [Sprite.Load("boss/crest")]);
                // In order of form, though the bars are added in reverse; the names keep the two
                // in step.
                ui.hp_Images = [.. BarColours.Select((_, form) => root.Part<UiPlate>($"Bar{form}"))];
                ui.hp_number = root.Part<UiImage>("Number");
                // Index 0 holds the picture for 1 and index 2 the one for 3, which is also shown
                // at first.
                ui.hp_x = [.. BarColours.Select((_, index) => Sprite.Load($"boss/count-{index + 1}"))];
                ui.scoreText = root.Part<UiText>("Score");
            });

    private static void Bars(Node well)
    {
        // Later children are drawn over earlier ones, so the bars are added as Bar2, Bar1, Bar0.
        foreach (var (form, colour) in BarColours.Index().Reverse())
        {
            well.Box($"Bar{form}", Spot.Fill(Kit.Line), bar => bar.Plated(colour, KitSurfaces.Round, outline: 0));
        }
    }
}

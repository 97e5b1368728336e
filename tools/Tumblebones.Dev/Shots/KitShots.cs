/*
 * Pictures the widget kit apart from the game's own screens, along with the icons, sample texts
 * and common popups. Widgets and Icons put a built node on an empty scene through Show, while
 * Languages swaps one text screen for another within a single boot. The popups are opened with
 * given texts inside ScreenShots.Take.
 */
namespace Tumblebones.Dev;

/// <summary>The widget kit, its icons, and text in the four languages.</summary>
public sealed class KitShots : IShotSet
{
    private static readonly (string Language, string Text)[] Samples =
    [
        ("en", "Hold the button to charge, then let go and tumble head over heels!"),
        ("zh", "按住按钮蓄力，松开后就会一路翻滚，摔得越惨，得分越高！"),
        ("ko", "버튼을 길게 눌러 힘을 모으고, 손을 떼면 데굴데굴 굴러갑니다!"),
        ("ja", "ボタンを長押しでチャージ。はなすと、骨まで響く大ジャンプ！"),
    ];

    public IEnumerable<Shot> Shots() =>
    [
        new("kit/widgets", Widgets),
        new("kit/icons", driver => Show(driver, Icons()).Capture()),
        new("kit/languages", Languages),
        new("screen/DialogUI", driver => ScreenShots.Take(driver, () =>
            UIManager.instance.ShowPopupUI("DialogUI").Get<DialogUI>().Show("删除地图", "是否删除", "确定", "取消", null))),
        new("screen/DialogUI-last-map", driver => ScreenShots.Take(driver, () =>
            UIManager.instance.ShowPopupUI("DialogUI").Get<DialogUI>().Show("敬请期待", "最后一关", "回地图", "取消", null))),
        new("screen/PromptUI", driver => ScreenShots.Take(driver, () =>
            UIManager.instance.ShowTipsUI("PromptUI").Get<PromptUI>().ShowInfo("金币不足"))),
    ];

    /// <summary>
    /// Returns the driver so that a click or capture can be chained. The caller has already built
    /// the screen when the boot happens here, so building it must not depend on the booted scene.
    /// </summary>
    private static GameDriver Show(GameDriver driver, Node screen)
    {
        driver.BootIntoEmptyScene();
        Stage.Add(screen);
        driver.Step(2);
        return driver;
    }

    private static Picture Widgets(GameDriver driver)
    {
        var gallery = WidgetGallery.Build();
        // Opens the drop-down first, because the pointer is later moved onto Option1, one of its
        // entries.
        Show(driver, gallery).Click(gallery.Part<UiRect>("DropDown").ScreenRect.Centre);
        // Debug widgets are drawn by a callback and are not nodes of the gallery, so the handler
        // has to be in place before the last step.
        DebugGui.onPass += () =>
        {
            DebugGui.Button(new Rect(1040, 650, 100, 44), "Debug");
            DebugGui.TextField(new Rect(1150, 650, 100, 44), "field");
        };
        driver.MoveTo(gallery.Part<UiRect>("Option1").ScreenRect.Centre);
        driver.Step();
        return driver.Capture();
    }

    private static Node Icons() =>
        Kit.Screen("Icons").Tint("Sky", Spot.Fill(), Hue.Action).Grid("Grid", Spot.Fill(20), 12, (150, 164), 6, grid =>
        {
            // The full path names the box, which keeps equal file names in different folders
            // apart, while the label shows only the file name.
            foreach (var path in Sprite.Paths.Where(path => path.StartsWith("icon/", StringComparison.Ordinal)))
            {
                grid.Box(path, Spot.Fill(), cell => cell
                    .Image("Icon", path, Spot.Top(0, 0, 120, 120))
                    .Text("Name", Path.GetFileName(path), Spot.BottomBand(40), 24));
            }
        });

    // One picture has one language's letter forms, so each row is a picture of its own.
    private static Picture Languages(GameDriver driver)
    {
        driver.BootIntoEmptyScene();
        return ContactSheet.Of(Samples.Select(sample =>
        {
            // The order matters within each turn: the language is set before its text is built and
            // captured, and the screen is destroyed before the next one is added, or the two would
            // overlap.
            Fonts.Language = sample.Language;
            var screen = Stage.Add(Kit.Screen("Text")
                .Tint("Sky", Spot.Fill(), Hue.Action)
                .Text("Outlined", sample.Text, Spot.TopBand(360, 30, 60), 130)
                .Panel("Wrapped", Spot.BottomLeft(60, 60, 1000, 580),
                    p => p.Text("Text", sample.Text, Spot.Fill(40), 100, align: Align.Start))
                .Card("Shrunk", Spot.BottomRight(60, 60, 740, 320), Hue.Slate,
                    card => card.Text("Text", sample.Text, Spot.Fill(30), 100)));
            // Half the viewport each way, which with two columns makes the four samples a block of
            // two by two.
            var picture = Renderer.Capture(Viewport.Width / 2, Viewport.Height / 2);
            screen.DestroyNow();
            return (sample.Language, picture);
        }).ToList(), 2);
    }
}

/*
 * Builds the end screen of a built-in map: stars, score, tasks, the coin odometer, bonuses and
 * buttons. Screen lays out the panel with the help of Star, Tasks and the Odometer extension,
 * whose digits come from Wheel. Wire runs last and copies the finished parts into GameEndUI,
 * finding them by name. A part must therefore keep its name, or be renamed in both places.
 */
namespace Tumblebones.Assets;

/// <summary>The end screen of a built-in map.</summary>
public static class EndScreen
{
    /// <summary>Enough for the largest payout, with every bonus, times eight.</summary>
    private const int CoinDigits = 4;

    /// <summary>A wheel's window is as high as its digits travel.</summary>
    private const float WheelHeight = 30;
    /// <summary>
    /// The wheels stand 24.5 apart, this width plus a gap of 1.5.
    /// </summary>
    private const float WheelWidth = 23;
    /// <summary>
    /// The panel's side margin, from which the rows and buttons are placed on both sides.
    /// </summary>
    private const float Margin = 56;
    /// <summary>
    /// Two bonus strips of 574 and both margins take 1260 of the panel's 1280, so 20 is left
    /// between the strips.
    /// </summary>
    private const float Column = 560;

    /// <summary>A coin and a <see cref="ScrollNumber"/>, 112 high.</summary>
    public static Node Odometer(this Node node, string name, Spot spot) =>
        node.Pill(name, spot, pill => pill
            .Image("Coin", "coin", Spot.Left(-8, 0, 122, 122))
            .Box("Wheels", Spot.Centre(46, 0, 0, 0), wheels =>
            {
                // The wheels keep their own small units, in which a digit travels 30; on screen
                // the window is 78 high, inside a pill of 112.
                wheels.Scaled(2.6f);
                for (var place = 0; place < CoinDigits; place++)
                {
                    // Place 0 is the rightmost wheel, at 1.5 * 24.5 = 36.75, and place 3 the
                    // leftmost, at -36.75. The scroll items are gathered in this order, lowest
                    // digit first.
                    wheels.Child(Wheel($"Wheel{place}", ((CoinDigits - 1) / 2f - place) * (WheelWidth + 1.5f)));
                }
            })
            .Add<ScrollNumber>(number => number.scrollItems = [.. pill.AllBelow<ScrollNumberItem>()]));

    /// <summary>
    /// Star 1 is added after stars 0 and 2, so the large middle star is drawn over its neighbours.
    /// NextBtn and SkipBtn have the same spot, so showing both would put one on top of the other.
    /// </summary>
    [Template("UI/Normal/GameEndUI")]
    private static Node Screen() =>
        Kit.Screen("GameEndUI")
            .Backdrop("Backdrop")
            .Panel("Bg", Spot.Sized(1280, 860), panel => panel
                .Banner("Banner", "End_Title", Spot.Top(0, -52, 640, 108))
                .Child(Star(0, Spot.Top(-190, 96, 150, 150), tilt: 14))
                .Child(Star(2, Spot.Top(190, 96, 150, 150), tilt: -14))
                .Child(Star(1, Spot.Top(0, 62, 180, 180), tilt: 0))
                .Bar("ScoreBar", Spot.Top(0, 262, 720, 84), Hue.Gold, bar => bar
                    .Text("Score", "0", Spot.Fill(20, 2, 20, 2), 60, Colour.White, build: score => score.Outlined()))
                .Well("Tasks", Spot.TopLeft(Margin, 374, Column + 130, 228), Tasks)
                .Odometer("Coins", Spot.TopRight(Margin, 372, 430, 112))
                .ImageButton("VideoBtn", "round/times-2", Spot.TopRight(Margin, 492, 430, 120), button => button
                    .Title("Label", "双倍金币", Spot.Fill(128, 10, 20, 20), 42))
                .Bonus("CharacterBonus", "person", Spot.TopLeft(Margin, 622, Column + 14, 56), Hue.Sand)
                .Bonus("VehicleBonus", "cart", Spot.TopRight(Margin, 622, Column + 14, 56), Hue.Sand)
                .IconButton("BackBtn", "map", Spot.BottomLeft(Margin, 40, 170, 120))
                .IconButton("RestartBtn", "restart", Spot.BottomLeft(Margin + 194, 40, 170, 120), Hue.Orange)
                .Button("NextBtn", "End_Next", Spot.BottomRight(Margin, 40, 430, 120), icon: "play")
                .Text("NextPrompt", "", Spot.BottomRight(Margin + 450, 40, 300, 120), 32)
                .Button("SkipBtn", "End_Skip", Spot.BottomRight(Margin, 40, 430, 120), Hue.Purple, "next"))
            .Add<GameEndUI>(Wire);

    /// <summary>
    /// Two digits lie one window height apart and the mask shows only the window, so as one rolls
    /// out the other rolls in.
    /// </summary>
    private static Node Wheel(string name, float x) =>
        Kit.Item(name, Spot.Centre(x, 0, WheelWidth, WheelHeight))
            .Plated(Hue.Paper, 5, outline: 0)
            .Masked()
            .Text("Even", "0", Spot.Sized(WheelWidth, WheelHeight), 24)
            .Text("Odd", "1", Spot.Centre(0, WheelHeight, WheelWidth, WheelHeight), 24)
            .Add<ScrollNumberItem>((wheel, root) =>
                (wheel.number1Trans, wheel.number2Trans) = (root.Part<UiText>("Even"), root.Part<UiText>("Odd")));

    /// <summary>
    /// The earned image and its effect start hidden over the empty star.
    /// </summary>
    private static Node Star(int index, Spot spot, float tilt)
    {
        // Each star sounds higher than the one before: 1, 1.25, 1.5. The divisor has to be a
        // float, as whole-number division would give 0 for all three.
        var pitch = 1 + index / 4f;
        return Kit.Item($"Star{index}", spot.AboutMiddle)
            .Turned(tilt)
            .Pictured("star-empty")
            .Image("Earned", "star", Spot.Fill(), earned => earned.Add<UiPopIn>().Hidden())
            .Child("Fx", fx => fx.Scaled(40).Twinkles(3.5f).Hidden().AllBelow<Particles>().ForEach(p => p.carried = true))
            .Add<GameEndStar>((star, root) =>
                (star.star, star.fx, star.sound) =
                    (root.Part<UiImage>("Earned"), root["Fx"], new SoundItem("round/star", 1, pitch, pitch)));
    }

    /// <summary>
    /// Rows are 68 high and start 12 down, at 12, 80, 148. The well is 228 high, which holds three;
    /// a fourth would end at 284.
    /// </summary>
    private static void Tasks(Node well)
    {
        for (var row = 0; row < SidePanels.TaskCount; row++)
        {
            well.Box($"Task{row}", Spot.TopBand(68, 12 + row * 68), task => task
                .Image("Trophy", "trophy-empty", Spot.Left(20, 0, 58, 58))
                .Text("Text", "", Spot.Fill(94, 2, 84, 2), 34, align: Align.Start)
                .Image("Symbol", "round/cross", Spot.Right(28, 0, 40, 40).AboutMiddle));
        }
    }

    /// <summary>
    /// Asking a part for a component also reaches into its children: VideoBtn yields the text of
    /// its label, and CharacterBonus the text inside the strip.
    /// </summary>
    private static void Wire(GameEndUI ui, Node root)
    {
        ui.bg = root.Part<UiRect>("Bg");
        ui.coinScroll = root.Part<ScrollNumber>("Coins");
        (ui.videoBtn, ui.videoText) = (root.Part<UiButton>("VideoBtn"), root.Part<UiText>("VideoBtn"));
        (ui.scoreText, ui.scoreBar) = (root.Part<UiText>("Score"), root.Part<UiPlate>("ScoreBar/Fill"));
        (ui.trophy, ui.trophyBg) = (Sprite.Load("icon/trophy"), Sprite.Load("icon/trophy-empty"));
        (ui.right, ui.wrong) = (Sprite.Load("round/tick"), Sprite.Load("round/cross"));
        (ui.x2, ui.x4, ui.x8) = (Sprite.Load("round/times-2"), Sprite.Load("round/times-4"), Sprite.Load("round/times-8"));
        (ui.backBtn, ui.restartBtn) = (root.Part<UiButton>("BackBtn"), root.Part<UiButton>("RestartBtn"));
        (ui.nextBtn, ui.skipBtn) = (root.Part<UiButton>("NextBtn"), root.Part<UiButton>("SkipBtn"));
        ui.nextPrompt = root.Part<UiText>("NextPrompt");
        (ui.additionText1, ui.additionText2) = (root.Part<UiText>("CharacterBonus"), root.Part<UiText>("VehicleBonus"));
        // The stars were built in the order 0, 2, 1, so they are sorted by name to make the array
        // index match the star's number. Ordinal order holds for single digits only: Star10 would
        // come before Star2.
        ui.stars = [.. root.AllBelow<GameEndStar>().OrderBy(star => star.Node.Name, StringComparer.Ordinal)];
        // Makes one unit for each child of the well, in row order, so the well must contain
        // nothing but task rows.
        ui.mapTaskUnits = [.. root.Part("Tasks").Children.Select(row => new GameEndUI.MapTaskUnit
        {
            taskText = row.Part<UiText>("Text"),
            trophy = row.Part<UiImage>("Trophy"),
            symbol = row.Part<UiImage>("Symbol"),
        })];
    }
}

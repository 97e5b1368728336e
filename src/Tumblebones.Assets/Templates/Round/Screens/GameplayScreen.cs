/*
 * Builds the in-round screen from its own controls and from the panels of the neighbouring widget
 * classes. The order in Screen matters: the charge store must exist before the joystick that takes
 * it, and the joystick, charge button and bonus strips before the steps that look them up. Wire
 * then copies the parts into GameplayUI by name, and ZoomedOutView gets a UiGroup for each part
 * that is cleared when zoomed out. Several controls share a spot, so visibility at run time
 * decides which one the player sees.
 */
namespace Tumblebones.Assets;

/// <summary>The in-round screen. The tutorial finds its controls by their names.</summary>
internal static class GameplayScreen
{
    /// <summary>
    /// RestartBtn's offset of 150 is PauseBtn's 34 plus this size plus a gap of 20, so a new size
    /// needs a new offset.
    /// </summary>
    private const float Corner = 96;
    /// <summary>
    /// The three tool buttons stand at 40, 180 and 320, this size plus 20 apart; those offsets are
    /// written out and do not follow the constant.
    /// </summary>
    private const float Tool = 120;

    /// <summary>Turns the gauge, which fills clockwise from its top, so that its arc stands over the button.</summary>
    private const float GaugeTurn = (ChargeButton.MinFill + ChargeButton.MaxFill) * 180;

    /// <summary>
    /// PauseBtn and EnterEditBtn have the same spot, and the charge, launch and skill buttons
    /// overlap in the bottom right corner. BulletTimeWidgets.Charge has to stay ahead of the
    /// joystick step, which finds its component in the tree and passes it on as not null.
    /// </summary>
    [Template("UI/Normal/GameplayUI")]
    private static Node Screen() =>
        Kit.Screen("GameplayUI")
            .Child(ComboPanel.Build())
            .Child(ScoreWidgets.ScoreBar())
            .Child(ScoreWidgets.EditorScoreBar())
            .Child(Timer())
            .Child(Bonuses())
            .Child(BriefingWidgets.Build())
            .Child(SidePanels.Tasks())
            .Child(SidePanels.Radar())
            .IconButton("RestartBtn", "restart", Spot.TopRight(150, 36, Corner, Corner))
            .IconButton("PauseBtn", "pause", Spot.TopRight(34, 36, Corner, Corner))
            .IconButton("EnterEditBtn", "pencil", Spot.TopRight(34, 36, Corner, Corner), Hue.Orange)
            .IconButton("ViewBtn", "magnifier", Spot.BottomLeft(40, 40, Tool, Tool))
            .IconButton("CharacterBtn", "round/wardrobe", Spot.BottomLeft(180, 40, Tool, Tool), Hue.Orange)
            .IconButton("RandomCombinationBtn", "dice", Spot.BottomLeft(320, 40, Tool, Tool), Hue.Purple)
            .Child(TryoutPanel.Build())
            .Child(Charge())
            .Child(RoundButton("LaunchBtn", Spot.BottomRight(110, 50, 210, 210))
                .Image("Icon", "round/eject", Spot.Centre(0, 28, 110, 100))
                .Title("Label", "Round_Launch", Spot.Centre(0, -42, 140, 48), 36))
            .Child(RoundButton("CharacterSkillBtn", Spot.BottomRight(120, 60, 190, 190))
                .Image("Icon", "bolt-gold", Spot.Centre(0, 6, 124, 124))
                .Dot("Point", dot => dot.Set<UiRect>(rect => rect.Position = (-30, -30)).Scaled(1.3f)))
            .Child(RoundButton("VehicleSkillBtn", Spot.BottomRight(340, 60, 150, 150)).Image("Icon", "cart", Spot.Fill(32)))
            .Child(BulletTimeWidgets.Charge())
            .With(root => root.Child(BulletTimeWidgets.Joystick(root.FindBelow<BulletTimeCharge>()!)))
            .With(root => root["Joystick"].Add<Other1>(flight => flight.compatible = [root["Addition/Strips"]]))

            // A revived try keeps its tags running, and they would climb out from under the button.
            .With(root => root["ChargeBtn"].Add<Other1>(wait =>
                wait.compatible = [root.Part("Barrage/Tags"), root.Part("Barrage/Effects")]))
            .Title("CountDown", "Round_TimeUp", Spot.Centre(0, 200, 600, 130), 96)
            .Sound("round/rest")
            .Add<GameplayUI>(Wire)
            .Add<ZoomedOutView>((view, root) =>
                (view.clears, view.chargeButton) = ([.. ClearedWhenZoomedOut.Select(name => GroupOf(root.Part(name)))], root["ChargeBtn"]));

    /// <summary>All of the screen but the magnifier, which zooms back in.</summary>
    private static readonly string[] ClearedWhenZoomedOut =
    [
        "MapTask", "Radar", "Briefing", "ScoreBar", "EditorScoreBar", "Timer", "Addition", "RestartBtn", "PauseBtn", "EnterEditBtn",
        "CharacterBtn", "RandomCombinationBtn", "ChargeBtn",
    ];

    /// <summary>
    /// Uses the group a part already has, such as one its own builder added, and adds one only
    /// where there is none, so a part never gets a second from here. Add returns the node, hence
    /// the Get after it.
    /// </summary>
    private static UiGroup GroupOf(Node part) => part.TryGet<UiGroup>() ?? part.Add<UiGroup>().Get<UiGroup>();

    [Template("SceneObject/PlayerBubble")]
    private static Node PlayerBubble() => new Node("PlayerBubble").RisingBubbles(width: 1.5f, rate: 10);

    /// <summary>
    /// Gives back the bare button so that the caller can add an icon or label. The picture takes
    /// its size from the spot, from 150 to 210 here.
    /// </summary>
    private static Node RoundButton(string name, Spot spot) =>
        Kit.Item(name, spot).Pictured("round/round-button").Add<UiButton>();

    /// <summary>
    /// The gauge is a child of the dial and turns with it, while the face is a sibling and stays
    /// upright. With fill limits of 0.1 and 0.3, for example, the arc's middle would lie at 0.2 of
    /// a circle, 72 degrees clockwise from the top, and GaugeTurn would be 0.4 * 180 = 72 degrees
    /// back. The last step stores the gauge image and sets the fill mode on that same image.
    /// </summary>
    private static Node Charge() =>
        Kit.Item("ChargeBtn", Spot.BottomRight(50, 0, 330, 320))
            .Image("Dial", "round/charge-dial", Spot.Sized(360, 360), dial => dial
                .Turned(GaugeTurn)
                .Image("Gauge", "round/charge-gauge", Spot.Fill()))
            .Image("Face", "round/charge-button", Spot.Sized(236, 236), face => face
                .Title("Label", "Round_Hold", Spot.Centre(0, 6, 180, 80), 56))
            .Add<ChargeButton>((charge, root) => (charge.fill = root.Part<UiImage>("Gauge")).fillMode = FillMode.Clockwise);

    /// <summary>
    /// "Value" is the text that the kit's Counter makes inside Seconds, so it appears under no such
    /// name here.
    /// </summary>
    private static Node Timer() =>
        Kit.Item("Timer", Spot.Bottom(0, 30, 240, 64))
            .Counter("Seconds", "clock", Spot.Sized(240, 64))
            .Add<GameTimer>((timer, root) => timer.timerText = root.Part<UiText>("Value"));

    /// <summary>
    /// The strips have a box of their own because two parties act on them: the zoomed-out view
    /// takes the group of Addition, the joystick's Other1 takes Strips. Two strips of 452 in 920
    /// leave 16 between them.
    /// </summary>
    private static Node Bonuses() =>
        Kit.Item("Addition", Spot.Bottom(0, 16, 920, 56))
            .Box("Strips", Spot.Fill(), strips => strips
                .Bonus("CharacterBonus", "person", Spot.Left(0, 0, 452, 56), Hue.Ink.WithAlpha(0.5f))
                .Bonus("VehicleBonus", "cart", Spot.Right(0, 0, 452, 56), Hue.Ink.WithAlpha(0.5f)));

    /// <summary>A strip with an icon and the "Text" of a passive bonus.</summary>
    public static Node Bonus(this Node node, string name, string icon, Spot spot, Colour colour) =>
        node.Box(name, spot, strip => strip
            .Plated(colour, KitSurfaces.Round, outline: 0)
            .Image("Icon", icon, Spot.Left(16, 0, 40, 40))
            .Text("Text", "", Spot.Fill(66, 2, 18, 2), 26, align: Align.Start));

    /// <summary>
    /// Runs after the whole tree is built, since it only looks things up. The indexer is used for
    /// direct children, and Part also for names that lie deeper, such as Obstacles inside Briefing.
    /// </summary>
    private static void Wire(GameplayUI ui, Node root)
    {
        ui.pauseBtn = root.Part<UiButton>("PauseBtn");
        ui.restartBtn = root.Part<UiButton>("RestartBtn");
        ui.enterEditBtn = root.Part<UiButton>("EnterEditBtn");
        ui.characterBtn = root.Part<UiButton>("CharacterBtn");
        ui.viewBtn = root.Part<UiButton>("ViewBtn");
        ui.randomCombinationBtn = root.Part<UiButton>("RandomCombinationBtn");
        // The node of the timer; gameTimer below is the component on that same node.
        ui.tiningOgj = root["Timer"];
        ui.countDown = root["CountDown"];
        ui.countDownText = root.Part<UiText>("CountDown");
        // Comes from the Sound step on the root, which must therefore stay before this method in
        // the chain.
        ui.countDownSound = root.Get<SoundSource>();
        ui.addition = root["Addition"];
        // The strip's own name is enough, as it holds a single text.
        ui.additionText1 = root.Part<UiText>("CharacterBonus");
        ui.additionText2 = root.Part<UiText>("VehicleBonus");
        ui.gameInfo = root.Part<GameInfoPage>("GameInfo");
        ui.rewardAndName = root.Part<UiRect>("RewardAndName");
        // Found on the same node as rewardAndName, because the briefing puts the RewardTask
        // component on the panel itself.
        ui.rewardTask = root.Part<RewardTask>("RewardAndName");
        ui.briefing = root["Briefing"];
        ui.obstacles = root.Part("Obstacles");
        ui.chargeBtn = root.Part<ChargeButton>("ChargeBtn");
        ui.launchBtn = root.Part<UiButton>("LaunchBtn");
        ui.characterSkillBtn = root.Part<UiButton>("CharacterSkillBtn");
        // Needs the path, because several buttons have a child called Icon.
        ui.characterSkillIcon = root.Part<UiImage>("CharacterSkillBtn/Icon");
        ui.vehicleSkillBtn = root.Part<UiButton>("VehicleSkillBtn");
        ui.point = root.Part("Point");
        ui.scoreBar = root.Part<ScoreBar>("ScoreBar");
        ui.editorScoreBar = root.Part<EditorScoreBar>("EditorScoreBar");
        ui.mapTask = root.Part<MapTaskPage>("MapTask");
        ui.tryoutPage = root.Part<TryoutPage>("TryoutPage");
        ui.joystick = root.Part<Joystick>("Joystick");
        ui.gameTimer = root.Part<GameTimer>("Timer");
        ui.gameOverSound1 = new SoundItem("round/over");
    }
}

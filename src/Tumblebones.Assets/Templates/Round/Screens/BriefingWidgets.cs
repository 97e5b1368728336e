/*
 * Builds the Briefing part of the in-round screen, which GameplayScreen adds as one child. Build
 * lays out a corner panel and a row for obstacle icons, and passes the panel to RewardTask to be
 * filled. Obstacle is a template that the row's ObstacleUI receives from the Library.
 * GameplayScreen later finds the panels by name, so those names are part of the contract.
 */
namespace Tumblebones.Assets;

/// <summary>What the in-round screen shows until the try begins: the reward task, the map's name and the obstacles.</summary>
internal static class BriefingWidgets
{
    /// <summary>
    /// Both the height of the row and the side of a tile, so a tile fills the row exactly.
    /// </summary>
    private const float Icon = 84;

    /// <summary>
    /// The map name hangs under the reward panel: it starts 58 below the panel's bottom edge and is
    /// 52 high, which leaves a gap of 6.
    /// </summary>
    public static Node Build() =>
        Kit.Item("Briefing", Spot.Fill())
            .Box("Corner", Spot.TopRight(284, 70, 0, 0), corner => corner
                .Box("RewardAndName", Spot.Centre(0, -150, 500, 130), panel => panel
                    .Add<UiGroup>()
                    .With(RewardTask)
                    .Text("MapName", "", Spot.BottomRight(16, -58, 460, 52), 36, Colour.White, Align.End,
                        name => name.Outlined().OneLine().Add<MapNameText>(label => label.text = name.Get<UiText>()))))
            // Low in the middle, just above the bonuses: the ground lies there, below the figure that waits on it.
            .Box("Obstacles", Spot.Bottom(0, 96, 500, Icon), panel => panel
                .Row("Icons", Spot.Fill(), 8)
                .Add<ObstacleUI>(list => (list._item, list._parent) = (Library.Template("UI/Items/Obstacle"), panel["Icons"]))
                .Hidden());

    /// <summary>
    /// The picture is inset by 13 on each side, so it is 58 wide in a tile of 84. It starts without
    /// a sprite.
    /// </summary>
    [Template("UI/Items/Obstacle")]
    private static Node Obstacle() =>
        Kit.Item("Obstacle", Spot.Sized(Icon, Icon))
            .Pictured("menus/hazard-frame")
            .Image("Picture", null, Spot.Fill(13))
            .Add<ObstacleBase>();

    /// <summary>
    /// Puts the component on the panel itself, where GameplayScreen looks for it under
    /// RewardAndName. "Fill" is the moving plate inside the Progress bar; a second bar in this
    /// panel would make that short name ambiguous.
    /// </summary>
    private static void RewardTask(Node panel) => panel
        .Plated(Hue.Paper)
        .Image("Gift", "gift", Spot.TopLeft(-38, -32, 64, 64).AboutMiddle, gift => gift.Turned(12))
        .Text("Describe", "", Spot.Fill(34, 10, 140, 46), 28, align: Align.Start)
        .Bar("Progress", Spot.BottomLeft(28, 14, 326, 28), Hue.Go)
        .Image("RewardIcon", "coin", Spot.TopRight(44, 14, 58, 58))
        .Text("Reward", "", Spot.BottomRight(14, 12, 118, 44), 36)
        .Button("SummitBtn", "Reward_Claim", Spot.Right(10, 0, 128, 84).AboutMiddle)
        .Add<RewardTask>(task =>
        {
            (task.describeText, task.progress) = (panel.Part<UiText>("Describe"), panel.Part<UiPlate>("Fill"));
            (task.rewardIcon, task.rewardText) = (panel.Part<UiImage>("RewardIcon"), panel.Part<UiText>("Reward"));
            (task.summitBtn, task.summitFx) = (panel.Part<UiButton>("SummitBtn"), Library.Template("Fx/AchievementFx"));
            (task.coin, task.diamond) = (Sprite.Load("icon/coin"), Sprite.Load("icon/diamond"));
        });
}

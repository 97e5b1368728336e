/*
 * Builds the achievement popup, the toast and the count badge that AddBadge puts on a given
 * button. The popup holds a fixed set of slots, made by FillWithSlots and Card, which
 * RecyclableScrollList receives together with their spacing. Components are added after the nodes
 * they look up by name, and AchievementUI after the scroll list that it fetches from the same
 * root.
 */
namespace Tumblebones.Assets;

/// <summary>The list of achievements, its badge and its toast.</summary>
internal static class AchievementScreens
{
    private const int Slots = 7;
    /// <summary>
    /// Distance from one slot's top to the next, not the height of a card, which is 14 less. The
    /// scroll list gets the same number as its item size, so the two must stay equal.
    /// </summary>
    private const float SlotHeight = 140;
    private const float PanelHeight = 900;
    /// <summary>
    /// Leaves 40 free under the list: its top offset and this height add up to 860 of the panel's
    /// 900.
    /// </summary>
    private const float ListHeight = PanelHeight - AchievementUI.hideAllAcquireOffset - 40;

    public static void AddBadge(Node button) => button.Box("Badge", Spot.TopRight(-16, -16, 56, 56), badge => badge
        .Plated(Hue.Danger, KitSurfaces.Round)
        .Text("Count", "0", Spot.Fill(6), 32)
        .Add<AchievementPrompt>(prompt => prompt.achNumberText = badge.Part<UiText>("Count")));

    /// <summary>
    /// The view has no bar of its own, because "ListBar" beside it is handed to AchievementUI. The
    /// view's right margin of 44 holds that bar, 28 wide, and a gap of 16.
    /// </summary>
    [Template("UI/Popup/AchievementUI")]
    private static Node Screen() =>
        Kit.Popup("AchievementUI", "Achievements_Title", 1400, PanelHeight, panel => panel
                .CloseButton()
                .Label("Hint", "Achievements_Hint", Spot.TopBand(64, 84, 80), 38, Hue.Muted)
                .Button("AllAcquireBtn", "Achievements_ClaimAll", Spot.Top(0, 152, 400, 84), icon: "gift")
                .Box("List", Spot.TopBand(ListHeight, AchievementUI.hideAllAcquireOffset, 40), list => list
                    .Scroll("View", Spot.Fill(0, 0, 44, 0), hasBar: false, FillWithSlots)
                    .ScrollBar("ListBar", Spot.RightBand(28))))
            .Add<RecyclableScrollList>((list, root) =>
            {
                // Must be set first, as the content and the slots below are reached through it.
                list.scroll = root.Part<UiScroll>("View");
                (list.content, list.itemSize) = (list.scroll.content, SlotHeight);
                list.itemsTrans = [.. list.content.Node.Children.Select(slot => slot.Get<UiRect>())];
            })
            .Add<AchievementUI>((ui, root) =>
            {
                (ui.backBtn, ui.allAcquireBtn) = (root.Part<UiButton>("Close"), root.Part<UiButton>("AllAcquireBtn"));
                (ui.list, ui.listBar) = (root.Part<UiRect>("List"), root.Part<UiSlider>("ListBar"));
                (ui.scrollList, ui.acquireFx) = (root.Get<RecyclableScrollList>(), Library.Template("Fx/AchievementFx"));
            });

    [Template("UI/Tips/AchievementTipPage")]
    private static Node Toast() =>
        Kit.Overlay("AchievementTipPage")
            .Box("Bg", Spot.Top(0, 0, 500, 100), bg => bg
                .Plated(Hue.Paper, KitSurfaces.Round)
                .Image("DesIcon", "trophy", Spot.Left(16, 0, 68, 68))
                .Text("Description", "", Spot.Fill(92, 8, 72, 8), 28)
                .Image("FinishIcon", "tick-green", Spot.Right(16, 0, 52, 52)))
            .Announcing<AchievementTipPage>();

    private static void FillWithSlots(Node content)
    {
        // Scroll creates its content with no height, so it is set here: 7 * 140 = 980, more than
        // the whole panel.
        content.Get<UiRect>().Height = Slots * SlotHeight;
        for (var i = 0; i < Slots; i++)
        {
            // Slot 2 starts at 280 and ends at 406, 14 above slot 3.
            content.Well($"Slot{i}", Spot.TopBand(SlotHeight - 14, i * SlotHeight), Card);
        }
    }

    /// <summary>
    /// The two reward icons share one spot, as do the two buttons, and "Received" lies over the
    /// buttons' place. AchievementItem gets them all, to show what fits the achievement. "Fill" is
    /// the part that Bar makes.
    /// </summary>
    private static void Card(Node slot) => slot
        .Text("Description", "", Spot.TopLeft(30, 10, 780, 56), 38, align: Align.Start)
        .Bar("Progress", Spot.BottomLeft(30, 16, 620, 42), Hue.Go, bar => bar
            .Text("Count", "", Spot.Fill(4), 26, build: t => t.Outlined()))
        .Image("Coin", "coin", Spot.Right(380, 0, 68, 68))
        .Image("Diamond", "diamond", Spot.Right(380, 0, 68, 68))
        .Text("Reward", "", Spot.Right(260, 0, 110, 64), 44, align: Align.Start)
        .Button("AcquireBtn", "Reward_Claim", Spot.Right(20, 0, 220, 90))
        .Button("GotoBtn", "Achievements_Go", Spot.Right(20, 0, 220, 90), Hue.Action)
        .Image("Received", "tick-green", Spot.Right(90, 0, 84, 84))
        .Add<AchievementItem>(card =>
        {
            (card.description, card.rewardText) = (slot.Part<UiText>("Description"), slot.Part<UiText>("Reward"));
            (card.coinIcon, card.diamondIcon, card.received) = (slot["Coin"], slot["Diamond"], slot["Received"]);
            (card.progressText, card.progressFill) = (slot.Part<UiText>("Count"), slot.Part<UiPlate>("Fill"));
            (card.acquireBtn, card.gotoBtn) = (slot.Part<UiButton>("AcquireBtn"), slot.Part<UiButton>("GotoBtn"));
        });
}

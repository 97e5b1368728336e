/*
 * Drives the achievement screen by pointer and wheel, and compares it with the lists that
 * AchievementManager holds. Open enters the menu and shows the popup, so a test that needs a
 * prepared save has to write it first. The tests cover the payment of rewards across a restart,
 * the reuse of a few slots for a long list, and the fit of each text in each language.
 */
namespace Tumblebones.Tests.Menus;

public sealed class AchievementTests : MenuTest
{
    private static AchievementManager Achievements => AchievementManager.instance;

    [Fact]
    public void EachSavedRewardIsPaidOnceSinglyOrWithAll()
    {
        // Three entries that are reached but not yet paid. From the totals below, the first two
        // pay coins and the third diamonds.
        File.WriteAllText(Path.Combine(Driver.Settings.DataFolder!, "save.xml"), """
            <root><Ach_TotalPlay><v_10 v-1="1" /><v_100 v-1="1" /><v_500 v-1="1" /></Ach_TotalPlay></root>
            """);
        var screen = Open();
        // Copied to an array now, because claiming moves entries out of the completed list.
        var rewards = Achievements.completed.Select(data => data.rewardNumber).ToArray();

        Driver.Click("Slot0/AcquireBtn");
        Assert.Equal((rewards[0], 2), (Data.coin, Achievements.completedCount));
        Driver.Click("AllAcquireBtn");
        // Once all is claimed, the list slides up over the place of the button, and the buttons
        // can be judged only after that.
        Driver.WaitUntil(() => screen.list.Y == -AchievementUI.hideAllAcquireOffset);
        Assert.False(Driver.CanPress("AcquireBtn"));

        Driver.Restart();
        Open();
        // The totals come from the save after a restart, so a reward paid twice or lost would show
        // here.
        Assert.Equal((rewards[0] + rewards[1], rewards[2]), (Data.coin, Data.diamond));
        Assert.Equal((0, 3), (Achievements.completedCount, Achievements.received.Count));
        Assert.False(Driver.CanPress("AllAcquireBtn"));
    }

    [Fact]
    public void TheSlotsShowTheRightEntriesAfterAnyJumpAndLeadOnToTheShop()
    {
        var screen = Open();
        var list = screen.scrollList;
        var bar = screen.listBar.Rect.ScreenRect;
        // Depth runs from the bar's top (0) to its bottom (1), and the order makes long jumps both
        // ways.
        foreach (var depth in new[] { 0.99f, 0.01f, 0.5f, 0.99f })
        {
            Driver.Click(new Vec2(bar.Centre.X, bar.Top - depth * bar.Height));
            Driver.WaitUntil(() => !list.isGliding);
            Driver.MoveTo(screen.list.ScreenRect.Centre);
            // Near the bottom the wheel turns far past the end, elsewhere by a single notch.
            Driver.Wheel(depth > 0.5f ? -20 : 1);
            Driver.Play(2);

            var expected = Enumerable.Range(list.currentIndex, list.itemsTrans.Length)
                .Select(index => Achievements.GetAchievementText(Achievements.GetAchievementDataByIndex(index).data));
            // Slots are reused as the list scrolls, so their order in the array says nothing; the
            // highest Y is the top one.
            var slots = list.itemsTrans.OrderByDescending(slot => slot.Y).ToArray();
            Assert.Equal(expected, slots.Select(slot => slot.Node.Get<AchievementItem>().description.Text));
            Assert.True(slots[0].ScreenRect.Top >= bar.Top - 1 && slots[^1].ScreenRect.Bottom < bar.Bottom + 20);
        }

        // The last jump ended at the bottom, so the first index shown plus the number of slots
        // must reach the count exactly.
        Assert.Equal(Achievements.achievementCount, list.currentIndex + list.itemsTrans.Length);
        list.Jump(Achievements.uncomplete.FindIndex(data => data.type == AchievementType.UnlockVehicle) + 2);
        Driver.WaitUntil(() => !list.isGliding);
        Driver.Click("GotoBtn");
        Assert.IsType<ShopUI>(UIManager.instance.topPopupUI);
    }

    [Fact]
    public void EveryKindIsInTheCatalogueAndFitsItsCardInEveryLanguage()
    {
        // One card's label measures all the texts, so no scrolling is needed.
        var label = Open().Node.FindBelow<AchievementItem>()!.description;
        Assert.Equal(Enum.GetValues<AchievementType>(), Achievements.uncomplete.Select(data => data.type).Distinct().Order());
        foreach (var language in Enum.GetValues<Language>())
        {
            Localization.instance.SetLanguage(language);
            // Cleared after the language change, so that only messages from building the texts
            // count.
            Logged.Clear();
            Assert.All(Achievements.uncomplete, data => Assert.True(label.Fits(Achievements.GetAchievementText(data)!)));
            Assert.Empty(Logged);
        }
    }

    private AchievementUI Open()
    {
        Driver.EnterMenu();
        var screen = UIManager.instance.ShowPopupUI("AchievementUI").Get<AchievementUI>();
        Driver.Play(1);
        return screen;
    }
}

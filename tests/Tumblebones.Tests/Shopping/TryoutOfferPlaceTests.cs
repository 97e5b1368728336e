/*
 * Enters a round with the tryout page open, in two languages, and checks that the offer's panel
 * overlaps neither the task list nor the reward panel on screen.
 */
namespace Tumblebones.Tests.Shopping;

/// <summary>The tryout offer at the start of a round, beside the panels that the player reads before a try.</summary>
public sealed class TryoutOfferPlaceTests : EngineTest
{
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    public void The_offer_leaves_the_task_list_and_the_reward_panel_in_sight(Language language)
    {
        var screen = Driver.EnterRound("City_1", prepare: () =>
        {
            GameSave.SetBool(TutorialManager.PoseTutorial, true);
            Localization.instance.SetLanguage(language);
        });
        Driver.Play(1);
        // Without an open page the overlap checks below would prove nothing.
        Assert.True(screen.tryoutPage.IsRunning);

        var offer = screen.tryoutPage.Node.Tree().First(node => node.Name == "Panel").Get<UiRect>().ScreenRect;
        foreach (var panel in new[] { screen.mapTask.Node, screen.rewardAndName.Node })
        {
            // A hidden panel could pass the overlap check without being in sight.
            Assert.True(panel.Active, $"{panel.Name} is not shown.");
            Assert.False(offer.Overlaps(panel.Get<UiRect>().ScreenRect), $"The offer covers {panel.Name}.");
        }
    }
}

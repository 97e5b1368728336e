/*
 * Plays a short try in each test, reads the score from the running round and looks for that number
 * in the text of the popup that follows. Both tests also demand a score above zero, so that a
 * popup showing a bare 0 can't pass.
 */
using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Round;

/// <summary>The popups that follow a try tell its score, which they cover or which the restart behind them has cleared.</summary>
public sealed class ScoreInSightTests : GameTest
{
    [Fact]
    public void The_revive_offer_shows_the_score_that_it_keeps()
    {
        Driver.EnterRound("Forest_1");
        Driver.Charge(0.3f);
        Driver.WaitUntil(() => !Round.isActiva, 180);
        var score = Round.playerGameData.totalScore;

        var offer = UIManager.instance.ShowNormalUI("RenascenceUI");
        Driver.Step(30);

        Assert.True(score > 0, "The try scored nothing.");
        Assert.Contains(offer.AllBelow<UiText>(), text => text.Node.IsRunning && text.Text == $"{score}");
    }

    [Fact]
    public void The_offer_to_share_after_a_test_play_tells_the_score_of_the_try()
    {
        Driver.NewMap();
        Driver.Click("SceneEditorUI/Test");
        Driver.Charge();
        var score = 0;
        // Keeps the highest total seen on any poll, since the restart behind the dialog clears the
        // live one. The comparison with zero always holds and only lets the assignment run inside
        // the condition.
        Driver.WaitUntil(() => (score = Math.Max(score, Round.playerGameData.totalScore)) >= 0 && !Round.isActiva, 180);

        var dialog = Driver.WaitFor<DialogUI>();
        Assert.True(score > 0, "The try scored nothing.");
        Assert.Contains($"{score}", dialog.infoText.Text);
    }
}

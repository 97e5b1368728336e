/*
 * Opens a popup or the tryout offer over an entered round and asks the pointer which node takes a
 * click at the centre of the controls beneath. That node must lie within the cover; one real click
 * then confirms that the view stays as it was.
 */
namespace Tumblebones.Tests.RoundScreens;

/// <summary>Whatever is opened over the round, a click on the dimmed backdrop around it reaches nothing beneath.</summary>
public sealed class PopupBackdropTests : RoundScreenTest
{
    /// <summary>
    /// The names come from the library's paths with the common prefix cut off, so a popup added
    /// there joins the test by itself.
    /// </summary>
    public static TheoryData<string> Popups =>
        new(Library.Paths<Node>(UIManager.PopupUIPath).Select(path => path[UIManager.PopupUIPath.Length..]));

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_click_on_a_popups_backdrop_changes_nothing_beneath(string name)
    {
        Enter();
        var popup = UIManager.instance.ShowPopupUI(name);
        Driver.Step(60);

        AssertBackdropTakes(popup, "ViewBtn", "PauseBtn", "ChargeBtn", "CharacterBtn");
    }

    [Fact]
    public void A_click_on_the_tryout_offers_backdrop_changes_nothing_beneath()
    {
        Driver.EnterRound("City_1", prepare: () => GameSave.SetBool(TutorialManager.PoseTutorial, true));
        var page = Screen.tryoutPage;
        Driver.Step(90);
        Assert.True(page.IsRunning);

        AssertBackdropTakes(page.Node, "ViewBtn", "PauseBtn", "CharacterBtn", "RandomCombinationBtn");
    }

    /// <summary>Clicks the middle of each control of the round's screen that lies under the backdrop.</summary>
    private void AssertBackdropTakes(Node cover, params string[] beneath)
    {
        var camera = Round.gameCamera;
        var size = camera.mainCamera.size;
        foreach (var control in beneath)
        {
            var point = Screen.Node.Part(control).Get<UiRect>().ScreenRect.Centre;
            var taker = UiPointer.NodeAt(point);
            Assert.True(taker?.IsWithin(cover) == true, $"{control} under {cover.Name} takes a click: {taker?.Path}");
        }

        // Both callers name the view button first: a click that reached it would zoom the camera,
        // which the compared size would show.
        Driver.Click(Screen.Node.Part(beneath[0]).Get<UiRect>().ScreenRect.Centre);
        Driver.Step(30);
        Assert.Equal(size, camera.mainCamera.size);
    }
}

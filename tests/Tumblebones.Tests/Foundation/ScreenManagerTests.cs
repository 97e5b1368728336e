/*
 * Checks how UIManager stacks, reuses and clears the screens it shows. Normal screens, popups and
 * tips are opened by name through its Show methods, and the tests then read the canvas order,
 * input flag and scale of the nodes returned. Frames or seconds are run in between where a change
 * needs time to take effect.
 */
namespace Tumblebones.Tests.Foundation;

public sealed class ScreenManagerTests : GameTest
{
    private static UIManager Screens => UIManager.instance;

    [Fact]
    public void OnlyTheTopPopupTakesInputAndTheDialogFollowsTheLanguage()
    {
        bool? answer = null;
        var dialog = Screens.ShowPopupUI("DialogUI").Get<DialogUI>();
        dialog.Show("敬请期待", "最后一关", "回地图", "取消", isOk => answer = isOk);
        Driver.PointOn(dialog.okBtn.Node);

        var pause = Screens.ShowPopupUI("PauseUI");
        // The second popup lies 10 above the first and takes the input from it.
        Assert.Equal([(100, false), (110, true)], new[] { dialog.Node, pause }.Select(State));
        Driver.Click("ResumeBtn");
        Localization.instance.SetLanguage(Language.Korean);
        Assert.Equal("취소", dialog.cancleText.Text);

        Driver.Click(dialog.cancleBtn.Node);
        Assert.Equal((false, false), (answer, dialog.Node.Active));
        // With both popups closed, counting starts again at 100.
        Assert.Equal((100, true), State(Screens.ShowPopupUI("PauseUI")));

        static (int, bool) State(Node popup) => (popup.Get<UiCanvas>().order, popup.Get<UiCanvas>().takesInput);
    }

    [Fact]
    public void CachedScreensAreReusedAndClearingKeepsOnlyTheMenus()
    {
        var offer = Screens.ShowNormalUI("RenascenceUI");
        var menu = Screens.ShowNormalUI("SceneUI");
        var dialog = Screens.ShowPopupUI("DialogUI");

        Screens.Clear();
        // The destroyed screens are checked only after some frames have run.
        RunFrames();

        Assert.Equal((true, true, false), (offer.IsDestroyed, dialog.IsDestroyed, menu.Active));
        Assert.Same(menu, Screens.ShowNormalUI("SceneUI"));
        Assert.Equal(UIManager.PopupOrder, Screens.ShowPopupUI("DialogUI").Get<UiCanvas>().order);
    }

    [Fact]
    public void ASecondToastRestartsTheFirst()
    {
        var toast = Screens.ShowTipsUI("PromptUI").Get<PromptUI>();
        toast.ShowInfo("取消");
        RunSeconds(3.2f);
        Screens.ShowTipsUI("PromptUI").Get<PromptUI>().ShowInfo("无加成");

        // By now 6.1 seconds have passed since the first message but only 2.9 since the second.
        // Full opacity therefore shows that the second call restarted the time. After 0.7 more the
        // toast is gone.
        RunSeconds(2.9f);
        Assert.Equal((true, 1, "No bonus"), (toast.Node.Active, toast.text.Alpha, toast.text.Text));
        RunSeconds(0.7f);
        Assert.False(toast.Node.Active);
    }

    /// <summary>
    /// The widths give ratios of about 1.78, 2 and 2.5 to the height of 900.
    /// </summary>
    [Theory]
    [InlineData(1600, 0)]
    [InlineData(1800, 0.3727f)]
    [InlineData(2250, 0.65f)]
    public void WideDisplaysMatchMoreOfTheHeight(int width, float match)
    {
        Driver.Restart();
        Viewport.Resize(width, 900);
        Driver.BootIntoEmptyScene();

        Assert.Equal(match, Screens.ShowPopupUI("DialogUI").Get<UiCanvas>().match, 0.0001f);
        Assert.Equal(Screens.canvasSize.X, GameUtillity.SceneToCanvasPoint(Viewport.Size).X, 0.01f);
    }
}

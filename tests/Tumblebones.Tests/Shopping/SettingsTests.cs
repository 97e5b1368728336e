/*
 * Changes the settings through the pointer and checks both their effect and what is stored. Open
 * shows the popup and waits on its agreement button, and AssertChanged holds the expected values,
 * so the same check serves before and after a restart.
 */
namespace Tumblebones.Tests.Shopping;

public sealed class SettingsTests : GameTest
{
    [Fact]
    public void EverySettingTakesEffectAtOnceAndSurvivesARestart()
    {
        var settings = Open();
        Driver.Press(Driver.PointOn("Music/Slider"));
        // Gliding to the origin must bring the music to exactly 0, while the plain click on the
        // sound slider lands near its middle, 0.5.
        Driver.Glide(Vec2.Zero);
        Driver.Release();
        Driver.Click("Sound/Slider");
        Driver.Click("Vibration/Switch");
        Driver.Click("Notch/Switch");
        Driver.Click("Choice");
        Driver.Click($"Option{(int)Language.Japanese}");
        AssertChanged(settings);

        Driver.Restart();
        Driver.BootIntoEmptyScene();
        AssertChanged(Open());
    }

    [Fact]
    public void LookingAroundWritesNoVolumeAndAClickAwayClosesOneLayerAtATime()
    {
        var settings = Open();
        Driver.Click("AgreementBtn");
        Assert.False(Driver.CanPress("Notch/Switch"));
        // This click closes the agreement alone; the settings need a second one.
        Driver.Click(Viewport.Size / 2);
        Assert.Equal((false, true), (settings.agreement.Active, settings.IsRunning));

        Driver.Click("SettingUI/Backdrop");
        Assert.Null(UIManager.instance.topPopupUI);
        // Null here means that neither volume has been stored.
        Assert.Null(GameSave.GetString("BgmVolume") ?? GameSave.GetString("SoundVolume"));
    }

    private static void AssertChanged(SettingUI settings)
    {
        Assert.Equal((0, 0), (AudioManager.instance.bgmVolume, settings.musicSld.Value));
        Assert.Equal(0.5f, AudioManager.instance.soundVolume, 0.02f);
        Assert.Equal((false, true), (VibrationController.instance.vibrate, UIManager.instance.isNotchScreen));
        // In tree order: vibration is off, notch is on.
        Assert.Equal([false, true], settings.Node.AllBelow<SettingSwitch>().Select(setting => setting.Node["On"].Active));
        Assert.StartsWith("バージョン", settings.version.Text);
    }

    private SettingUI Open()
    {
        var settings = UIManager.instance.ShowPopupUI("SettingUI").Get<SettingUI>();
        Driver.PointOn("AgreementBtn");
        return settings;
    }
}

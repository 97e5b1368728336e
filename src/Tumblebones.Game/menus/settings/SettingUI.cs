/*
 * Builds the settings popup. OnCreate wires the buttons, the sliders and the version line, while
 * OnOpen brings the sliders in line with the current volumes, which may have changed since the
 * popup was created.
 */
namespace Tumblebones.Game;

/// <summary>The settings popup. Every setting takes effect, and is saved, at once.</summary>
public sealed class SettingUI : UIBase
{
    private const float InterstitialDelay = 0.5f;

    public UiButton bgBtn = null!;
    public UiButton closeBtn = null!;
    public UiSlider musicSld = null!;
    public UiSlider soundSld = null!;
    public UiText version = null!;
    public UiButton agreementBtn = null!;
    public UiButton agreementBgBtn = null!;
    public Node agreement = null!;

    public override bool NeedCache => true;

    public override void OnOpen()
    {
        VolumeSliders.Show(musicSld, soundSld);
        QJBindSdk.Instance.PlayInter(InterstitialDelay);
    }

    protected override void OnCreate()
    {
        bgBtn.onClick += UIManager.instance.ClosePopupUI;
        closeBtn.onClick += UIManager.instance.ClosePopupUI;
        agreementBtn.OnClickWithSound(() => agreement.Active = true);
        agreementBgBtn.onClick += () => agreement.Active = false;
        VolumeSliders.Wire(musicSld, soundSld);
        Localization.instance.onLanguageChanged += ShowVersion;
        ShowVersion();
    }

    /// <summary>
    /// The event belongs to a shared instance, which would otherwise go on calling ShowVersion on a
    /// destroyed popup.
    /// </summary>
    protected override void OnDestroy() => Localization.instance.onLanguageChanged -= ShowVersion;

    private void ShowVersion()
    {
        var number = typeof(SettingUI).Assembly.GetName().Version!.ToString(fieldCount: 3);
        version.Text = $"{Localization.instance.GetText("Version")} {number} ({Device.BuildId})";
    }
}

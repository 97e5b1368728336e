namespace Tumblebones.Game;

/// <summary>A text that shows its key in the current language. Assigning <see cref="Text"/> sets the key.</summary>
public sealed class LocalizationText : UiText
{
    public string textKey = "";

    public override string Text
    {
        get => base.Text;
        set
        {
            textKey = value;
            Refresh();
        }
    }

    /// <summary>Shows a text as it stands.</summary>
    public void SetText(string info) => base.Text = info;

    public void Refresh()
    {
        if (Localization.FindOrLog() is { } localization)
        {
            base.Text = localization.GetText(textKey);
        }
    }

    protected override void OnCreate()
    {
        Refresh();
        Localization.instance?.onLanguageChanged += Refresh;
    }

    protected override void OnDestroy() => Localization.instance?.onLanguageChanged -= Refresh;
}

namespace Tumblebones.Game;

/// <summary>Switches the language from a drop-down whose options are in the order of <see cref="Language"/>.</summary>
public sealed class LanguageDropDown : Component
{
    public UiDropDown dropdown = null!;

    public void OnDropdownValueChanged(int index) => Localization.instance.SetLanguage((Language)index);

    protected override void OnStart()
    {
        dropdown.SetQuietly((int)Localization.instance.language);
        dropdown.onChanged += OnDropdownValueChanged;
    }
}

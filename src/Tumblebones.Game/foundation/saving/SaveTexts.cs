namespace Tumblebones.Game;

/// <summary>The text keys of what keeps the player's progress from the disk.</summary>
public static class SaveTexts
{
    public const string Title = "Save_Title";
    public const string Unreadable = "Save_Unreadable";
    public const string SetAside = "Save_SetAside";
    public const string OtherGame = "Save_OtherGame";
    public const string Failing = "Save_Failing";
    public const string PreferencesUnreadable = "Save_PreferencesUnreadable";
    public const string Unlocked = "Save_Unlocked";
}

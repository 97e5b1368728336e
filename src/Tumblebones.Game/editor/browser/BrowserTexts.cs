namespace Tumblebones.Game;

/// <summary>The text keys of why a server's list is not shown.</summary>
public static class BrowserTexts
{
    public const string NoReply = "Browser_NoReply";
    public const string NoMaps = "Browser_NoMaps";
    public const string OtherGame = "Browser_OtherGame";
    public const string FolderUnusable = "Browser_FolderUnusable";
}

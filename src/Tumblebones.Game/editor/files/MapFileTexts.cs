namespace Tumblebones.Game;

/// <summary>The text keys of what can go wrong with a map file.</summary>
public static class MapFileTexts
{
    public const string Damaged = "MapFile_Damaged";
    public const string UnknownContent = "MapFile_UnknownContent";
    public const string TooLarge = "MapFile_TooLarge";
    public const string TooCrowded = "MapFile_TooCrowded";
    public const string Unreadable = "MapFile_Unreadable";
    public const string SaveFailed = "MapFile_SaveFailed";
    public const string DeleteFailed = "MapFile_DeleteFailed";
}

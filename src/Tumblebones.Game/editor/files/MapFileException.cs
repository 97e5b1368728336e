namespace Tumblebones.Game;

/// <summary>A map file is refused. The message is for the log; <see cref="TextKey"/> names what the player is told.</summary>
public sealed class MapFileException(string message, string textKey = MapFileTexts.Damaged) : Exception(message)
{
    public string TextKey => textKey;
}

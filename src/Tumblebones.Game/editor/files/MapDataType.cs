namespace Tumblebones.Game;

/// <summary>Which of the four folders a custom map lies in.</summary>
public enum MapDataType
{
    Own,
    Download,
    Newest,
    Hottest,
}

namespace Tumblebones.Game;

/// <summary>What a share unit is asked to share.</summary>
public enum ShareContentType
{
    LocalImage,
    ScreenShot,
}

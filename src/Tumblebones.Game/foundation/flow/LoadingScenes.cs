namespace Tumblebones.Game;

/// <summary>Loads the next scene behind a progress bar.</summary>
public sealed class LoadingScenes : Component
{
    public static string? nextSceneName;
    public static string? openUI;
}

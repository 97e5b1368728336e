namespace Tumblebones.Dev;

/// <summary>One picture that can be made.</summary>
/// <param name="Name">The file's path without its ending, such as "screen/PauseUI"; patterns match against it.</param>
/// <param name="Take">Makes the picture, in a fresh run whose driver has not booted.</param>
public sealed record Shot(string Name, Func<GameDriver, Picture> Take)
{
    /// <summary>Gives way to another set's shot of the same name.</summary>
    public bool IsFallback { get; init; }
}

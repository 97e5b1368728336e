namespace Tumblebones.Desktop;

/// <summary>A reason why the game cannot start, worded as one sentence for the player.</summary>
public sealed class StartupException(string what, string cause)
    : Exception($"{what} ({cause.ReplaceLineEndings(" ").TrimEnd('.', ' ')}).");

namespace Tumblebones.Game;

/// <summary>A component without behaviour, to try callbacks in.</summary>
public sealed class BlankTest : Component;

namespace Tumblebones.Game;

/// <summary>Marks the figure that lives in the games cabinet. The cabinet moves him; he does nothing by himself.</summary>
public sealed class ArcadeRole : Component;

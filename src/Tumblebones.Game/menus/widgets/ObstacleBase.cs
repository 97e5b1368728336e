namespace Tumblebones.Game;

/// <summary>Marks an entry of <see cref="ObstacleUI"/>.</summary>
public sealed class ObstacleBase : Component;

namespace Tumblebones.Game;

/// <summary>Marks the laser cannon of a theme's page, which its animator alone drives.</summary>
public sealed class AnimationLaser : Component;

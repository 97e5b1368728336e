namespace Tumblebones.Engine;

/// <summary>The rims of a sprite that slicing does not stretch, in units of art.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

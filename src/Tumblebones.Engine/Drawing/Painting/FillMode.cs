namespace Tumblebones.Engine;

/// <summary>The way a partly filled sprite grows as its amount goes from 0 to 1. The round way starts at the top.</summary>
public enum FillMode
{
    Rightwards,
    Upwards,
    Clockwise,
}

namespace Tumblebones.Engine;

/// <summary>The way a partly filled sprite grows as its amount goes from 0 to 1. The round ways start at the top.</summary>
public enum FillMode
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,
    Clockwise,
    Anticlockwise,
}

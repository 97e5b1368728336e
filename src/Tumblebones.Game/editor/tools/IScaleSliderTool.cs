namespace Tumblebones.Game;

/// <summary>Something that gives the scale slider a range of its own.</summary>
public interface IScaleSliderTool
{
    public float Min { get; }
    public float Max { get; }
}

namespace Tumblebones.Game;

/// <summary>Shows how many stars have been earned.</summary>
public sealed class StarElement : ProgressElement
{
    public override void GetText() => text.SetNumber(Data.GetMapScoreLevelTotal());
}

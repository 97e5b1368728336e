namespace Tumblebones.Game;

/// <summary>Shows the best score of all maps.</summary>
public sealed class BestScoreElement : ProgressElement
{
    public override void GetText() => text.SetNumber(Data.GetBestScore());
}

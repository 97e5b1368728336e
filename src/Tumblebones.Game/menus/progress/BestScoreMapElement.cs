namespace Tumblebones.Game;

/// <summary>Names the map of the best score.</summary>
public sealed class BestScoreMapElement : MapNameElement
{
    protected override int MapId => Data.GetBestScoreMapId();
}

namespace Tumblebones.Game;

/// <summary>Gives a canvas its own width-or-height match on displays of certain aspects.</summary>
public sealed class UIMatch : Component
{
    public List<MatchItem> matchItems = [];

    /// <summary>The match to use at exactly one aspect.</summary>
    public record struct MatchItem(float aspect, float scale);

    public float? MatchAt(float aspect) =>
        matchItems.Where(item => item.aspect == aspect).Select(item => (float?)item.scale).FirstOrDefault();
}

namespace Tumblebones.Game;

/// <summary>The maps of a theme or, at the top, the themes in play order.</summary>
[Shared]
public sealed class MapGroup
{
    public List<MapGroup> groups = [];
    public List<MapConfig> maps = [];

    /// <summary>Appends the child groups' maps, one level deep, to <see cref="maps"/>. None is appended twice.</summary>
    public List<MapConfig> GetMaps()
    {
        maps.AddRange([.. groups.SelectMany(group => group.maps).Except(maps)]);
        return maps;
    }
}

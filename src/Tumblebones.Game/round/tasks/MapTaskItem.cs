namespace Tumblebones.Game;

/// <summary>One of a map's three tasks: an event and the count to reach.</summary>
public sealed class MapTaskItem
{
    public MapTaskType type;
    public int number;
}

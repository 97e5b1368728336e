/*
 * Compares what the tasks of each campaign map demand with the supply that TaskSupply counts from
 * the map's nodes. The text keys are gathered once for all maps. Supply and text are judged
 * separately, so one task can give two faults.
 */
namespace Tumblebones.Dev;

/// <summary>Every task of a map has its text, and the map holds enough that reports it.</summary>
public sealed class TaskCheck : ICheck
{
    public IEnumerable<string> Faults(AuthoredContent content)
    {
        HashSet<string> textKeys = [.. TextTables.Entries().Select(entry => entry.Key)];
        return MapInventory.Campaign.SelectMany(map => Faults(map, MapInventory.All(map), textKeys));
    }

    public static IEnumerable<string> Faults(MapConfig map, IEnumerable<Node> nodes, IReadOnlySet<string> textKeys)
    {
        var supply = TaskSupply.Of(nodes);
        foreach (var task in map.Tasks)
        {
            var where = $"{map.sceneName}: task {task.type} {task.number}";
            // An absent kind has no entry at all. An endless one has infinity as its most, which
            // no task number exceeds.
            if (!supply.TryGetValue(task.type, out var most))
            {
                yield return $"{where}: nothing in the map reports it";
            }
            else if (task.number > most)
            {
                yield return $"{where}: the map gives at most {most}";
            }

            var key = MapTaskPage.KeyOf(task, map.id);
            if (!textKeys.Contains(key))
            {
                yield return $"{where}: there is no text \"{key}\"";
            }
        }
    }
}

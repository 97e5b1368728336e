/*
 * Collects the templates, the palette and the maps with their goals and objects into one anonymous
 * object and serializes it. Json does the work for any caller, and the command runs it while a
 * driver is alive.
 */
using System.CommandLine;
using System.Text.Json;

namespace Tumblebones.Dev;

/// <summary>Prints the content as one JSON object. Other programs read it, so its names are fixed.</summary>
public sealed class ListVerb : IVerb
{
    private const string MapsPath = "Config/MapGroup";

    /// <summary>
    /// A missing palette or map group gives an empty array. The names here become the JSON keys,
    /// including those taken over from members such as map.id, so renaming such a member changes
    /// the output. Enums are turned into text, as the serializer would write them as numbers.
    /// </summary>
    public static string Json() => JsonSerializer.Serialize(new
    {
        templates = Library.TemplatePaths,
        palette = Library.TryLoad<IEnumerable<string>>(MapContent.Palette) ?? [],
        maps = (Library.TryLoad<MapGroup>(MapsPath)?.GetMaps() ?? []).Select(map => new
        {
            map.id,
            mapType = map.mapType.ToString(),
            map.sceneName,
            stars = new[] { map.oneStar, map.twoStar, map.threeStar },
            tasks = map.Tasks.Select(task => new { type = task.type.ToString(), task.number }),
            objects = MapRecords.ReadSceneObjects(Library.Load<byte[]>($"SceneData/{map.sceneName}"))
                .Select(record => record.Name),
        }),
    });

    public Command Describe()
    {
        var command = new Command("list", "Prints the templates, the editor's palette and the maps as JSON.");
        command.SetAction(_ =>
        {
            using var driver = new GameDriver();
            Console.WriteLine(Json());
        });
        return command;
    }
}

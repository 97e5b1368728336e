namespace Tumblebones.Tests;

/// <summary>Maps written as a download would bring them, and opened as the browser opens them.</summary>
public static class DownloadedMap
{
    /// <summary>Writes a map of these objects on an empty city map into the data folder, and gives its path.</summary>
    public static string Keep(string name, List<MapObjectRecord> objects)
    {
        var header = EditorMapData.ForNewMap(MapType.City);
        (header.mapFileName, header.mapName) = (name, name);
        var file = Path.Combine(Device.DataFolder, name + MapFile.Extension);
        File.WriteAllBytes(file, new MapFile(header) { SceneObjects = objects }.ToBytes());
        return file;
    }

    /// <summary>Opens a kept map as a download, as the browser does.</summary>
    public static void Open(GameDriver driver, string file)
    {
        var bytes = File.ReadAllBytes(file);
        var header = MapFileUtillity.SaveMap(bytes, MapFile.Read(bytes).Header, MapDataType.Newest)!;
        driver.BootIntoEmptyScene();
        driver.OpenMap(EditorManager.EditorType.DownloadedMap, MapDataType.Newest, header);
    }
}

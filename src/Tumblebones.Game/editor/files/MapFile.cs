namespace Tumblebones.Game;

/// <summary>
/// A custom map as its file holds it: five length-prefixed blocks. A file is a stranger's input, so <see cref="Read"/> checks
/// it whole before anybody makes anything of it.
/// </summary>
public sealed class MapFile(EditorMapData header)
{
    public const string Extension = ".map";
    public const int MaxBytes = 4 << 20;

    public EditorMapData Header { get; } = header;

    /// <summary>A JPEG image, as yet unchecked: a bad one does not spoil the map.</summary>
    public byte[] Thumbnail { get; set; } = [];

    public List<MapObjectRecord> Shapes { get; init; } = [];

    public List<MapObjectRecord> SceneObjects { get; init; } = [];

    public List<MapObjectRecord> Ornaments { get; init; } = [];

    /// <summary>A map whose theme and every record this game can make.</summary>
    /// <exception cref="MapFileException">The file is refused.</exception>
    public static MapFile Read(byte[] bytes)
    {
        var map = ReadLayout(bytes, out var ornaments);
        map.Ornaments.AddRange(MapRecords.ReadOrnaments(ornaments, MapContent.HasDrawSize));
        MapContent.Check(map);
        return map;
    }

    /// <summary>Checks all that can be checked without the game's templates, as a server must.</summary>
    /// <exception cref="MapFileException">The file is refused.</exception>
    public static void CheckLayout(byte[] bytes) => ReadLayout(bytes, out _);

    /// <exception cref="MapFileException">The first block is no header.</exception>
    public static EditorMapData ReadHeader(byte[] bytes) => new(new MapReader(bytes).Block().ToArray());

    /// <exception cref="MapFileException">The file ends before its second block does.</exception>
    public static byte[] ReadThumbnail(byte[] bytes)
    {
        var reader = new MapReader(bytes);
        reader.Block();
        return reader.Block().ToArray();
    }

    /// <summary>The file with another header; all that follows the header stays byte for byte.</summary>
    /// <exception cref="MapFileException">The file ends inside its header.</exception>
    public static byte[] WithHeader(byte[] bytes, EditorMapData header)
    {
        var reader = new MapReader(bytes);
        reader.Block();
        return MapRecords.Bytes(writer =>
        {
            writer.WriteDataWithHead(header.Serialize());
            writer.Write(reader.Rest.Span);
        });
    }

    /// <summary>
    /// The file with another header's fields. What follows the fields in the header block, which readers skip, stays byte for
    /// byte, as does all that follows the header.
    /// </summary>
    /// <exception cref="MapFileException">The file ends inside its header's fields.</exception>
    public static byte[] WithHeaderFields(byte[] bytes, EditorMapData header)
    {
        var reader = new MapReader(bytes);
        var fields = new MapReader(reader.Block());
        new EditorMapData().Read(fields);
        return MapRecords.Bytes(writer =>
        {
            writer.WriteDataWithHead([.. header.Serialize(), .. fields.Rest.Span]);
            writer.Write(reader.Rest.Span);
        });
    }

    public byte[] ToBytes() => MapRecords.Bytes(writer =>
    {
        writer.WriteDataWithHead(Header.Serialize());
        writer.WriteDataWithHead(Thumbnail);
        writer.WriteDataWithHead(MapRecords.WriteScenery(Shapes));
        writer.WriteDataWithHead(MapRecords.WriteSceneObjects(SceneObjects));
        writer.WriteDataWithHead(MapRecords.WriteScenery(Ornaments));
    });

    internal static void CheckSize(long length)
    {
        if (length > MaxBytes)
        {
            throw new MapFileException($"The file has {length} bytes.", MapFileTexts.TooLarge);
        }
    }

    internal static string CheckName(string? fileName) =>
        SafePath.IsPlainName(fileName) ? fileName! : throw new MapFileException("The map's file name is no plain name.");

    private static MapFile ReadLayout(byte[] bytes, out ReadOnlyMemory<byte> ornaments)
    {
        CheckSize(bytes.Length);
        var reader = new MapReader(bytes);
        var map = new MapFile(new EditorMapData(reader.Block().ToArray()))
        {
            Thumbnail = reader.Block().ToArray(),
            Shapes = MapRecords.ReadShapes(reader.Block()),
            SceneObjects = MapRecords.ReadSceneObjects(reader.Block(), MapRecords.MaxSceneObjects),
        };
        ornaments = reader.Block();
        CheckName(map.Header.mapFileName);
        return map;
    }
}

namespace Tumblebones.Game;

/// <summary>The bytes of the three kinds of object record. Built-in maps use the scene-object records too.</summary>
public static class MapRecords
{
    /// <summary>
    /// The most that a map may hold, as the editor holds it. Beyond it, a heap of objects costs seconds to set up, or a step of
    /// hundreds of milliseconds before the physics budget can stop it, as two hundred volcanoes erupting at once do.
    /// </summary>
    public const int MaxSceneObjects = EditorManager.MaxSceneObjectCount;

    /// <summary>The most shapes, and the most ornaments, that a map may hold.</summary>
    public const int MaxScenery = 5000;

    public static List<MapObjectRecord> ReadShapes(ReadOnlyMemory<byte> block) =>
        new MapReader(block).Records(ReadPlaced, MaxScenery);

    public static List<MapObjectRecord> ReadSceneObjects(ReadOnlyMemory<byte> block, int limit = int.MaxValue) =>
        new MapReader(block).Records(reader => ReadPlaced(reader) with { PreservedData = reader.Block().ToArray() }, limit);

    /// <param name="hasDrawSize">Tells by the template's name whether a size follows; the record itself does not say.</param>
    public static List<MapObjectRecord> ReadOrnaments(ReadOnlyMemory<byte> block, Func<string, bool> hasDrawSize) =>
        new MapReader(block).Records(
            reader =>
            {
                var record = ReadPlaced(reader);
                return hasDrawSize(record.Name) ? record with { DrawSize = reader.Point() } : record;
            },
            MaxScenery);

    public static byte[] WriteSceneObjects(IEnumerable<MapObjectRecord> records) =>
        Write(records, (writer, record) => writer.WriteDataWithHead(record.PreservedData));

    /// <summary>Shapes or ornaments.</summary>
    public static byte[] WriteScenery(IEnumerable<MapObjectRecord> records) =>
        Write(records, (writer, record) =>
        {
            if (record.DrawSize is { } size)
            {
                writer.Write(size.X);
                writer.Write(size.Y);
            }
        });

    internal static byte[] Bytes(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        return stream.ToArray();
    }

    private static MapObjectRecord ReadPlaced(MapReader reader) => new(reader.Text(), reader.Transform());

    private static byte[] Write(IEnumerable<MapObjectRecord> records, Action<BinaryWriter, MapObjectRecord> writeRest) =>
        Bytes(writer =>
        {
            foreach (var record in records)
            {
                writer.WriteString(record.Name);
                writer.Write(record.Transform.ToBytes());
                writeRest(writer, record);
            }
        });
}

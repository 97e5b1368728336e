namespace Tumblebones.Game;

/// <summary>The header of a custom map file.</summary>
public sealed class EditorMapData
{
    private const string NotYetKnown = "Null";

    public string mapName = "";

    /// <summary>Without folder and ending; null until the first save.</summary>
    public string? mapFileName;
    public float mapVersion;
    public MapType mapType;
    public Vec2 characterPos;

    /// <summary>The start marker's scale; a negative x faces left.</summary>
    public Vec2 characterDir;
    public Vec2 vehiclePos;
    public Vec2 vehicleDir;
    public bool isUploaded;
    public string? mapId;
    public string author = "";
    public string creationTime = "";
    public string mapjson = "";
    public string kpaccount = "";
    public int join;
    public int like;
    public int bad;

    public EditorMapData()
    {
    }

    /// <exception cref="MapFileException">The bytes are no header.</exception>
    public EditorMapData(byte[] data) => Deserialize(data);

    /// <summary>The header of a map that the logged-in player is about to build.</summary>
    public static EditorMapData ForNewMap(MapType theme) => new()
    {
        mapVersion = EditorManager.MapVersion,
        mapType = theme,
        characterDir = new Vec2(1, 1),
        vehiclePos = new Vec2(-5.5f, 0),
        vehicleDir = new Vec2(1, 1),
        author = SDKService.Instance._kpNikename,
        creationTime = NotYetKnown,
        mapjson = NotYetKnown,
        kpaccount = SDKService.Instance._kpAccount,
    };

    public byte[] Serialize() => MapRecords.Bytes(writer =>
    {
        writer.WriteString(mapName);
        writer.WriteString(mapFileName);
        writer.Write(mapVersion);
        writer.Write((int)mapType);
        foreach (var vector in new[] { characterPos, characterDir, vehiclePos, vehicleDir })
        {
            writer.Write(vector.X);
            writer.Write(vector.Y);
        }

        writer.Write(isUploaded);
        foreach (var text in new[] { mapId, author, creationTime, mapjson, kpaccount })
        {
            writer.WriteString(text);
        }

        writer.Write(join);
        writer.Write(like);
        writer.Write(bad);
    });

    /// <summary>Bytes after the last field are ignored.</summary>
    /// <exception cref="MapFileException">The bytes are no header.</exception>
    public void Deserialize(byte[] data) => Read(new MapReader(data));

    /// <summary>Reads the fields and leaves the reader at their end.</summary>
    internal void Read(MapReader reader)
    {
        mapName = reader.Text();
        mapFileName = reader.Text();
        mapVersion = reader.Float();
        mapType = (MapType)reader.Int();
        characterPos = reader.Point();
        characterDir = reader.Point();
        vehiclePos = reader.Point();
        vehicleDir = reader.Point();
        isUploaded = reader.Bool();
        mapId = reader.Text();
        author = reader.Text();
        creationTime = reader.Text();
        mapjson = reader.Text();
        kpaccount = reader.Text();
        join = reader.Int();
        like = reader.Int();
        bad = reader.Int();
    }
}

using System.Globalization;

namespace Tumblebones.Game;

/// <summary>
/// The four folders of custom maps. Only plain file names are accepted, so nothing outside them is touched. A read that fails
/// raises a <see cref="MapFileException"/>; a change that fails is logged, returns false or null, and leaves the old file.
/// </summary>
public static class MapFileUtillity
{
    public const string OwnDirectoryName = "LocalMap";
    public const string DownloadDirectoryName = "NetworkMap";
    public const string NewestDirectoryName = "NewestMap";
    public const string HottestDirectoryName = "HottestMap";

    /// <summary>
    /// Held by whatever writes a map folder off the main thread, and by whoever clears one: no worker writes into a folder while
    /// it is cleared, nor two of them under one name.
    /// </summary>
    public static readonly Lock WorkerWrites = new();

    private static readonly Lock Naming = new();
    private static long lastName;

    public static void CreateDirectory()
    {
        foreach (var type in Enum.GetValues<MapDataType>())
        {
            Attempt(() => Folder(type));
        }
    }

    public static string GetDirPath(MapDataType type)
    {
        var name = type switch
        {
            MapDataType.Own => OwnDirectoryName,
            MapDataType.Download => DownloadDirectoryName,
            MapDataType.Newest => NewestDirectoryName,
            _ => HottestDirectoryName,
        };
        return $"{Device.DataFolder}/{name}/";
    }

    public static string GetMapPath(string? fileName, MapDataType type) =>
        GetDirPath(type) + MapFile.CheckName(fileName) + MapFile.Extension;

    /// <summary>The local time in milliseconds since 1970, moved on past any name that is taken.</summary>
    public static string GetFileNameByDate()
    {
        // The workers that store a list's files name them too.
        lock (Naming)
        {
            return NextName();
        }
    }

    private static string NextName()
    {
        lastName = Math.Max(lastName, (long)(Clock.Now - DateTime.UnixEpoch).TotalMilliseconds - 1);
        string name;
        do
        {
            name = (++lastName).ToString(CultureInfo.InvariantCulture);
        }
        while (File.Exists(GetMapPath(name, MapDataType.Own)));

        return name;
    }

    /// <summary>Creates or replaces the file. A replaced file keeps its place in the list.</summary>
    public static bool SaveMap(string? fileName, byte[] mapData, MapDataType type) =>
        Attempt(() => Write(fileName, mapData, type));

    /// <summary>
    /// Checks the map whole and saves it under its header's file name. Null when it is refused or cannot be written.
    /// </summary>
    public static EditorMapData? SaveMap(byte[] mapData, MapDataType type) => SaveMap(mapData, type, out _);

    /// <inheritdoc cref="SaveMap(byte[], MapDataType)"/>
    /// <param name="failure">The text key of what went wrong, for the player.</param>
    public static EditorMapData? SaveMap(byte[] mapData, MapDataType type, out string failure)
    {
        failure = MapFileTexts.SaveFailed;
        EditorMapData header;
        try
        {
            header = MapFile.Read(mapData).Header;
        }
        catch (MapFileException refusal)
        {
            Log.Warning("Custom maps: " + LogFilter.Clean(refusal.Message));
            failure = refusal.TextKey;
            return null;
        }

        return SaveMap(header.mapFileName, mapData, type) ? header : null;
    }

    /// <summary>The same, with <paramref name="emd"/> in place of the map's own header.</summary>
    public static EditorMapData? SaveMap(byte[] mapData, EditorMapData emd, MapDataType type) =>
        Attempt(() => mapData = SetEditorMapData(emd, mapData)) && SaveMap(mapData, type) is not null ? emd : null;

    public static byte[] GetMapData(string? fileName, MapDataType type) =>
        Read(fileName, type, file =>
        {
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        });

    /// <summary>The map, checked whole. Its header names the file that it came from, whatever the file calls itself.</summary>
    public static MapFile ReadMap(string? fileName, MapDataType type)
    {
        var map = MapFile.Read(GetMapData(fileName, type));
        map.Header.mapFileName = fileName;
        return map;
    }

    public static EditorMapData GetEditorMapData(byte[] data) => MapFile.ReadHeader(data);

    /// <summary>Reads the file's first block only.</summary>
    public static EditorMapData GetEditorMapData(string? fileName, MapDataType type) =>
        Read(fileName, type, file => new EditorMapData(ReadBlock(file)));

    /// <summary>The header, naming the file that it came from; null when the file is missing or its header damaged.</summary>
    public static EditorMapData? FindEditorMapData(string? fileName, MapDataType type)
    {
        EditorMapData? header = null;
        Attempt(() => header = GetEditorMapData(fileName, type));
        header?.mapFileName = fileName;
        return header;
    }

    /// <summary>The headers of a folder's maps, newest first, without those that cannot be read.</summary>
    public static List<EditorMapData> GetAllEditorMapData(MapDataType type) =>
        [.. GetAllMapFileName(type).Select(name => FindEditorMapData(name, type)).OfType<EditorMapData>()];

    public static string GetMapName(string? fileName, MapDataType type) => GetEditorMapData(fileName, type).mapName;

    public static byte[] SetEditorMapData(EditorMapData mapData, byte[] bs) => MapFile.WithHeader(bs, mapData);

    /// <summary>Rewrites the header of a file that exists; one that has gone meanwhile is not brought back.</summary>
    public static bool SetEditorMapData(EditorMapData mapData, MapDataType type) =>
        Attempt(() => Write(mapData.mapFileName, SetEditorMapData(mapData, GetMapData(mapData.mapFileName, type)), type));

    /// <summary>A new sprite of the thumbnail, read without the blocks after it; blank when there is no sound one.</summary>
    public static Sprite GetMapSprite(string? fileName, MapDataType type) => MapThumbnail.ToSprite(ReadThumbnail(fileName, type));

    /// <summary>The thumbnail's bytes, read without the blocks after it; none when the file is missing or damaged.</summary>
    public static byte[] ReadThumbnail(string? fileName, MapDataType type)
    {
        byte[] jpeg = [];
        Attempt(() => jpeg = Read(fileName, type, file =>
        {
            file.Seek(ReadLength(file), SeekOrigin.Current);
            return ReadBlock(file);
        }));
        return jpeg;
    }

    /// <inheritdoc cref="GetMapSprite(string?, MapDataType)"/>
    public static Sprite GetMapSprite(byte[] mapData, MapDataType type) => SpriteOf(() => mapData);

    public static bool Exist(string? fileName, MapDataType type) =>
        Attempt(() => Folder(type))
        && SafePath.IsPlainName(fileName)
        && File.Exists(GetMapPath(fileName, type));

    public static int GetMapCount(MapDataType type) => GetAllMapFileName(type).Length;

    /// <summary>Newest first; none when the folder is missing.</summary>
    public static string[] GetAllMapFileName(MapDataType type)
    {
        FileInfo[] files = [];
        Attempt(() => files = Folder(type) is { Exists: true } folder ? folder.GetFiles("*" + MapFile.Extension) : []);
        return
        [
            .. files.OrderByDescending(file => file.CreationTimeUtc)
                .ThenByDescending(file => file.Name, StringComparer.Ordinal)
                .Select(file => Path.GetFileNameWithoutExtension(file.Name)),
        ];
    }

    public static bool DeleteMap(string? fileName, MapDataType type) => Attempt(() =>
    {
        DataFolderLock.CheckWritable(GetMapPath(fileName, type));
        File.Delete(GetMapPath(fileName, type));
    });

    public static bool ClearDirectory(MapDataType type) => Attempt(() =>
    {
        DataFolderLock.CheckWritable(GetDirPath(type));
        Directory.CreateDirectory(GetDirPath(type)).Delete(recursive: true);
        Directory.CreateDirectory(GetDirPath(type));
    });

    /// <summary>Never overwrites. True when the target folder holds the map afterwards.</summary>
    public static bool CopyMap(string? fileName, MapDataType sourceType, MapDataType targetType) =>
        Exist(fileName, targetType) || Attempt(() => Write(fileName, GetMapData(fileName, sourceType), targetType));

    // Made when it is missing, unless another game holds the data folder: then a missing one is an empty one.
    private static DirectoryInfo Folder(MapDataType type) =>
        DataFolderLock.MayChange(GetDirPath(type)) ? Directory.CreateDirectory(GetDirPath(type)) : new DirectoryInfo(GetDirPath(type));

    private static Sprite SpriteOf(Func<byte[]> readFile)
    {
        byte[] jpeg = [];
        Attempt(() => jpeg = MapFile.ReadThumbnail(readFile()));
        return MapThumbnail.ToSprite(jpeg);
    }

    private static byte[] ReadBlock(Stream file)
    {
        var bytes = new byte[ReadLength(file)];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The length at the start of a block, which must lie within the file.</summary>
    private static int ReadLength(Stream file)
    {
        var length = new BinaryReader(file).ReadInt32();
        return length >= 0 && length <= file.Length - file.Position
            ? length
            : throw new MapFileException("A block's length lies outside the file.");
    }

    private static T Read<T>(string? fileName, MapDataType type, Func<Stream, T> read)
    {
        try
        {
            using var file = SafeFile.OpenToRead(GetMapPath(fileName, type));
            MapFile.CheckSize(file.Length);
            return read(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new MapFileException(
                failure.Message, failure is EndOfStreamException ? MapFileTexts.Damaged : MapFileTexts.Unreadable);
        }
    }

    private static void Write(string? fileName, byte[] bytes, MapDataType type)
    {
        var path = GetMapPath(fileName, type);
        DateTime? created = File.Exists(path) ? File.GetCreationTimeUtc(path) : null;
        SafeFile.Write(path, bytes);
        if (created is { } time)
        {
            // The file is a new one now, and the list is ordered by this time.
            Attempt(() => File.SetCreationTimeUtc(path, time));
        }
    }

    private static bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure) when (failure is MapFileException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("Custom maps: " + LogFilter.Clean(failure.Message));
            return false;
        }
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Xml;

namespace Tumblebones.Game;

/// <summary>
/// The save file: one element a key under the root. Setters change the document in memory; <see cref="Save"/> and the
/// add operations ask for a write, which another thread does: the writes of a frame are one, and a frame never waits
/// for the disk. The file holds each change within a write or two, and a change of scene or a quit waits for the last.
/// </summary>
public static class GameSave
{
    private const string RootName = "root";

    // The root is at depth 0, a key at 1 and a key's record (an achievement's target) at 2.
    private const int DeepestElement = 2;

    // Many times what the game's keys come to, and still read at once; and never written past, so what is written is read.
    private const int MaxBytes = 16 << 20;

    private static readonly Dictionary<string, XmlNode> nodeDic = [];
    private static readonly Lock WriteGate = new();
    private static XmlDocument? xml;
    private static SavePieces? pieces;
    private static bool isAsked;
    private static bool isQueued;
    private static volatile bool isBehind;

    public static string path => Path.Combine(Device.DataFolder, "save.xml");

    /// <summary>The local date as the save file holds dates.</summary>
    public static string Today => Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The last write failed, so the document holds more than the file.</summary>
    public static bool IsBehind => isBehind;

    /// <summary>
    /// What keeps this run's progress from the file, as a text key; null while it is kept. A file that could not be read
    /// is never written over, and neither is the folder of another running game.
    /// </summary>
    public static string? Refusal { get; private set; }

    private static XmlDocument Document => xml ?? Load();

    private static XmlNode root => Document.DocumentElement!;
    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>A number that the game only ever counts up from 0, held to 0 and <paramref name="max"/>.</summary>
    public static int GetCount(string key, int max = int.MaxValue) => Math.Clamp(GetInt(key), 0, max);

    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static bool GetBool(string key, bool defaultValue = false) =>
        bool.TryParse(GetString(key), out var value) ? value : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = null) => FindNode(key)?.InnerText ?? defaultValue;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString("G7", CultureInfo.InvariantCulture));

    public static void SetBool(string key, bool value) => SetString(key, value.ToString());

    public static void SetString(string key, string value) => GetNode(key).InnerText = value;

    /// <summary>Adds to a counter, which counts from 0 up, asks for a write and returns the new value.</summary>
    public static int AddInt(string key, int add)
    {
        var value = (int)Math.Clamp((long)GetCount(key) + add, 0, int.MaxValue);
        SetInt(key, value);
        Save();
        return value;
    }

    /// <inheritdoc cref="AddInt"/>
    public static float AddFloat(string key, float add)
    {
        var value = (GetFloat(key) is var stored && float.IsFinite(stored) ? Math.Max(stored, 0) : 0) + add;
        SetFloat(key, value);
        Save();
        return value;
    }

    /// <summary>Asks for a write of the file, gathered with the others of the moment and done by another thread.</summary>
    /// <returns>Whether the last write went well; false too while the file is not this run's to write.</returns>
    public static bool Save()
    {
        _ = Document;
        if (Refusal != null)
        {
            return false;
        }

        pieces!.Gather();
        lock (WriteGate)
        {
            isAsked = true;
            if (!isQueued)
            {
                isQueued = true;
                LateWrites.Add(WriteAsked);
            }
        }

        return !IsBehind;
    }

    /// <summary>Waits until the file holds what was asked to be written.</summary>
    public static void Flush() => LateWrites.Finish();

    /// <summary>The key's element, made when it is missing.</summary>
    public static XmlNode GetNode(string key) => FindNode(key) ?? (nodeDic[key] = root.GetChildNode(key));

    /// <summary>The key's element, or null when it is missing.</summary>
    public static XmlNode? FindNode(string key)
    {
        if (!nodeDic.TryGetValue(key, out var node) && (node = root[key]) != null)
        {
            nodeDic[key] = node;
        }

        return node;
    }

    public static XmlNode CreateNode(string name) => Document.CreateElement(name);

    public static XmlAttribute CreateAttribute(string name) => Document.CreateAttribute(name);

    // One write at a time, of the latest pieces: those asked for meanwhile are in it, and one more write follows them.
    private static void WriteAsked()
    {
        (var file, var source) = (path, pieces!);
        while (true)
        {
            lock (WriteGate)
            {
                if (!isAsked)
                {
                    isQueued = false;
                    return;
                }

                isAsked = false;
            }

            Write(file, source);
        }
    }

    // Catches every failure: one that escaped would leave a write queued for good, and no later change would reach the file.
    private static void Write(string file, SavePieces source)
    {
        try
        {
            SafeFile.Write(file, stream => source.WriteTo(stream, MaxBytes));
            if (isBehind)
            {
                Log.Info("The save file is written again.");
            }

            isBehind = false;
        }
        catch (Exception error)
        {
            // An unforeseen failure is a fault to be found, yet to the player it is a save that failed like any other.
            if (error is IOException or UnauthorizedAccessException)
            {
                if (!isBehind)
                {
                    Log.Error($"The save file could not be written: {error.Message}");
                }
            }
            else
            {
                Log.Fault(error, nameof(GameSave));
            }

            isBehind = true;
        }
    }

    private static XmlDocument Load()
    {
        var loaded = Read();
        xml = loaded ?? NewDocument();
        pieces = new SavePieces(xml);
        if (!DataFolderLock.IsHeld)
        {
            Refuse(SaveTexts.OtherGame, "Another game uses the data folder, so this one keeps its progress in memory only");
        }
        else if (loaded is null && Refusal is null)
        {
            Save();
        }

        return xml;
    }

    /// <summary>The document of the file; null when there is none to keep, or when it is not to be written over.</summary>
    private static XmlDocument? Read()
    {
        byte[]? bytes;
        try
        {
            bytes = SafeFile.Read(path, MaxBytes);
        }
        catch (InvalidDataException tooLarge)
        {
            return SetAside(tooLarge.Message);
        }
        catch (IOException unreadable)
        {
            Refuse(SaveTexts.Unreadable, $"The save file cannot be read, and is left as it is: {unreadable.Message}");
            return null;
        }

        return bytes is null ? null : Parse(bytes) ?? SetAside("It is damaged.");
    }

    private static XmlDocument? SetAside(string reason)
    {
        if (!DataFolderLock.IsHeld)
        {
            // The game that holds the folder reads the file too, and tells its player.
            Log.Warning($"{reason} The save file is left as it is, for the game that holds the folder.");
            return null;
        }

        try
        {
            Log.Warning($"{reason} The save file was kept as {SafeFile.SetAside(path)}");
            ProgressNotice.Tell(SaveTexts.SetAside);
        }
        catch (IOException stuck)
        {
            Refuse(SaveTexts.Unreadable, $"{reason} The save file cannot be set aside, and is left as it is: {stuck.Message}");
        }

        return null;
    }

    private static void Refuse(string textKey, string reason)
    {
        Log.Warning(reason);
        Refusal = textKey;
        ProgressNotice.Tell(textKey);
    }

    private static XmlDocument NewDocument()
    {
        var document = new XmlDocument();
        document.AppendChild(document.CreateXmlDeclaration("1.0", "utf-8", null));
        document.AppendChild(document.CreateElement(RootName));
        return document;
    }

    private static XmlDocument? Parse(byte[] bytes)
    {
        try
        {
            if (!IsFlat(bytes))
            {
                return null;
            }

            var document = new XmlDocument();
            using var reader = ReaderOf(bytes);
            document.Load(reader);
            return document.DocumentElement?.Name == RootName ? document : null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    // A byte-order mark of UTF-16 says how the file is written, whatever its declaration says: an editor that saves in
    // another encoding may leave the declaration as it was.
    private static XmlReader ReaderOf(byte[] bytes)
    {
        var unicode = bytes switch
        {
            [0xFF, 0xFE, ..] => Encoding.Unicode,
            [0xFE, 0xFF, ..] => Encoding.BigEndianUnicode,
            _ => null,
        };
        return unicode is null
            ? XmlReader.Create(new MemoryStream(bytes))
            : XmlReader.Create(new StringReader(unicode.GetString(bytes, 2, bytes.Length - 2)));
    }

    /// <summary>
    /// Whether no element lies deeper than a record under a key. The game writes no deeper file, and the indented
    /// writer would grow one by the square of its depth on every save.
    /// </summary>
    private static bool IsFlat(byte[] bytes)
    {
        using var reader = ReaderOf(bytes);
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.Depth > DeepestElement)
            {
                return false;
            }
        }

        return true;
    }
}

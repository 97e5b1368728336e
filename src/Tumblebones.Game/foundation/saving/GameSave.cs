using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Xml;

namespace Tumblebones.Game;

/// <summary>
/// The save file: one element a key under the root. Setters change the document in memory; <see cref="Save"/> and the
/// add operations write it whole.
/// </summary>
public static class GameSave
{
    private const string RootName = "root";

    // The root is at depth 0, a key at 1 and a key's record (an achievement's target) at 2.
    private const int DeepestElement = 2;

    private static readonly XmlWriterSettings WriterSettings = new() { Indent = true, Encoding = new UTF8Encoding(false) };
    private static readonly Dictionary<string, XmlNode> nodeDic = [];
    private static XmlDocument? xml;

    public static string path => Path.Combine(Device.DataFolder, "save.xml");

    /// <summary>The local date as the save file holds dates.</summary>
    public static string Today => Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The last write failed, so the document holds more than the file.</summary>
    public static bool IsBehind { get; private set; }

    private static XmlDocument Document => xml ?? Load();

    private static XmlNode root => Document.DocumentElement!;

    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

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

    /// <summary>Adds to a counter, writes the file and returns the new value.</summary>
    public static int AddInt(string key, int add)
    {
        var value = (int)Math.Clamp((long)GetInt(key) + add, int.MinValue, int.MaxValue);
        SetInt(key, value);
        Save();
        return value;
    }

    /// <inheritdoc cref="AddInt"/>
    public static float AddFloat(string key, float add)
    {
        var value = GetFloat(key) + add;
        SetFloat(key, value);
        Save();
        return value;
    }

    /// <summary>Writes the file. The first failure in a row is logged, and the document in memory keeps every change.</summary>
    /// <returns>Whether the file now holds the document; never within a physics step, where another thread writes it.</returns>
    public static bool Save()
    {
        using var content = new MemoryStream();
        using (var writer = XmlWriter.Create(content, WriterSettings))
        {
            Document.Save(writer);
        }

        (var file, var bytes) = (path, content.ToArray());
        if (Clock.IsInStep)
        {
            // Counters rise on contacts, and a busy disk takes longer than a frame.
            LateWrites.Add(() => Write(file, bytes));
            return false;
        }

        LateWrites.Finish();
        return Write(file, bytes);
    }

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

    private static bool Write(string file, byte[] bytes)
    {
        try
        {
            SafeFile.Write(file, bytes);
            IsBehind = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!IsBehind)
            {
                Log.Error($"The save file could not be written: {error.Message}");
            }

            IsBehind = true;
        }

        return !IsBehind;
    }

    private static XmlDocument Load()
    {
        if (File.Exists(path))
        {
            xml = Parse(File.ReadAllBytes(path));
            if (xml != null)
            {
                return xml;
            }

            Log.Warning($"The save file is damaged and was kept as {SafeFile.SetAside(path)}");
        }

        xml = new XmlDocument();
        xml.AppendChild(xml.CreateXmlDeclaration("1.0", "utf-8", null));
        xml.AppendChild(xml.CreateElement(RootName));
        Save();
        return xml;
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
            using var reader = XmlReader.Create(new MemoryStream(bytes));
            document.Load(reader);
            return document.DocumentElement?.Name == RootName ? document : null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether no element lies deeper than a record under a key. The game writes no deeper file, and the indented
    /// writer would grow one by the square of its depth on every save.
    /// </summary>
    private static bool IsFlat(byte[] bytes)
    {
        using var reader = XmlReader.Create(new MemoryStream(bytes));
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

using System.Globalization;
using System.Xml;

namespace Tumblebones.Game;

/// <summary>Attributes and child elements of the save file's records.</summary>
public static class XmlNodeExtension
{
    /// <summary>The attribute's text; null when it, or the element, is missing.</summary>
    public static string? GetAttribute(this XmlNode? node, string name) => node?.Attributes?[name]?.Value;

    public static void SetAttribute(this XmlNode node, string name, string value) =>
        ((XmlElement)node).SetAttribute(name, value);

    /// <summary>The attribute's number; 0 when it is missing or no number.</summary>
    public static int GetInt(this XmlNode? node, string name) =>
        int.TryParse(node.GetAttribute(name), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The attribute's number held to 0 and <paramref name="max"/>: what the game itself could have counted.</summary>
    public static int GetCount(this XmlNode? node, string name, int max = int.MaxValue) => Math.Clamp(node.GetInt(name), 0, max);

    public static void SetInt(this XmlNode node, string name, int value) =>
        node.SetAttribute(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The first child element of that name, appended when it is missing.</summary>
    public static XmlNode GetChildNode(this XmlNode node, string name) =>
        node[name] ?? node.AppendChild(node.OwnerDocument!.CreateElement(name))!;
}

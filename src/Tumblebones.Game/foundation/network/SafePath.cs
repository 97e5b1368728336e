using System.Buffers;
using System.Text.RegularExpressions;

namespace Tumblebones.Game;

/// <summary>
/// Tells whether a name from a stranger can be put after a folder or a server's root without leading elsewhere.
/// </summary>
public static class SafePath
{
    /// <summary>Three bytes a letter, and an ending, still fit the 255 bytes that file systems allow.</summary>
    private const int MaxNameLength = 80;

    private static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|\uFFFD");
    private static readonly Regex WindowsDevice = new(@"^(CON|PRN|AUX|NUL|COM\d|LPT\d) *(\.|$)", RegexOptions.IgnoreCase);

    /// <summary>Whether this names one ordinary file, on every system.</summary>
    public static bool IsPlainName(string? name) =>
        name is { Length: > 0 and <= MaxNameLength } and not ([.., '.' or ' '] or ['.' or ' ', ..])
        && !name.AsSpan().ContainsAny(Forbidden)
        && !name.Any(char.IsControl)
        && !WindowsDevice.IsMatch(name);

    /// <summary>Whether this is one or more plain names with "/" between them.</summary>
    public static bool IsPlainPath(string path) => path.Split('/').All(IsPlainName);

    /// <summary>A plain path as it stands in an address.</summary>
    public static string Escape(string path) => string.Join('/', path.Split('/').Select(Uri.EscapeDataString));
}

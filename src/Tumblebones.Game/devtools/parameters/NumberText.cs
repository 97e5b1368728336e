using System.Globalization;

namespace Tumblebones.Game;

/// <summary>Numbers as a developer types them and as they are stored: the same in every locale.</summary>
internal static class NumberText
{
    /// <summary>Null unless the text is a finite number.</summary>
    public static float? Read(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    public static string Of(float value) => value.ToString(CultureInfo.InvariantCulture);
}

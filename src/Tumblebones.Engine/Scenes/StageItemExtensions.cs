using System.Diagnostics.CodeAnalysis;

namespace Tumblebones.Engine;

/// <summary>Tells a live node or component from a destroyed or missing one.</summary>
public static class StageItemExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this StageItem? item) => item is { IsDestroyed: false };

    /// <summary>The item, or null once it is destroyed: <c>vehicle.OrNull()?.Crush()</c>.</summary>
    public static T? OrNull<T>(this T? item) where T : StageItem => item.IsAlive() ? item : null;
}

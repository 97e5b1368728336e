using System.Reflection;

namespace Tumblebones.Assets;

/// <summary>What a host needs to know of the authored content.</summary>
public static class GameAssets
{
    public const string FirstScene = "Logo";

    public static Assembly Assembly => typeof(GameAssets).Assembly;
}

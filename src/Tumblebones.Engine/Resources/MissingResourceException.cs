namespace Tumblebones.Engine;

/// <summary>Something asked for a path at which nothing lies.</summary>
public sealed class MissingResourceException(string path) : Exception($"Missing resource \"{path}\".");

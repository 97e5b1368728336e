namespace Tumblebones.Game;

/// <summary>Holds the templates that a map uses, so that they are built while its scene loads.</summary>
public sealed class Preloading : Component
{
    public Node[] objects = [];
}

namespace Tumblebones.Game;

/// <summary>Names the built-in map that is being played.</summary>
public sealed class MapNameText : MapNameElement
{
    protected override int MapId => GameplayManager.instance.map?.config?.id ?? 0;
}

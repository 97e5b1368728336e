namespace Tumblebones.Game;

/// <summary>Marks a node that helps to draw a map and is no part of the game.</summary>
public sealed class MapDrawer : Component
{
    protected override void OnCreate()
    {
        Node.Tag = Definition.editorOnlyTag;
        Node.Name = "Map Drawer";
    }
}

namespace Tumblebones.Assets;

/// <summary>The editor's five menus of scene objects.</summary>
public enum ObjectMenu
{
    Explosives,
    Bouncers,
    Weapons,
    Creatures,
    Machines,
}

namespace Tumblebones.Game;

/// <summary>The map themes; <see cref="Display"/> is the backdrop of the menus, not a theme.</summary>
public enum MapType
{
    Display = -1,
    City = 0,
    Arab = 1,
    Forest = 2,
    Port = 3,
    IndustrialCity = 4,
    LaunchCenter = 5,
    Japan = 6,
    Underwater = 7,
    OuterSpace = 8,
    Pinball = 9,
    Arab2 = 10,
    Forest2 = 11,
    Port2 = 12,
    IndustrialCity2 = 13,
    LaunchCenter2 = 14,
    Underwater2 = 15,
    OuterSpace2 = 16,
    Pinball2 = 17,
    Boss = 100,
}

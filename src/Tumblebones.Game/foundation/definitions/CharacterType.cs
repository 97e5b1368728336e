namespace Tumblebones.Game;

/// <summary>The playable characters. The names are save keys and template paths.</summary>
public enum CharacterType
{
    Women = 0,
    VuzuDav = 1,
    Programmer = 2,
    OldMan = 3,
    FashionBoy = 4,
    Zombie = 5,
    SuperMan = 6,
    PandaMan = 7,
    Tavelin = 8,
    Halvex = 9,
}

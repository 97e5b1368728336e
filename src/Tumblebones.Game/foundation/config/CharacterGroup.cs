namespace Tumblebones.Game;

/// <summary>The records of all characters.</summary>
[Shared]
public sealed class CharacterGroup
{
    public List<CharacterConfig> characters = [];
}

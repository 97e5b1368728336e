namespace Tumblebones.Game;

/// <summary>A character's card, price and jump. Names and descriptions are text keys.</summary>
[Shared]
public sealed class CharacterConfig
{
    public CharacterType type;
    public string characterName = "";
    public string skillName1 = "";
    public string skillInfo1 = "";
    public string skillName2 = "";
    public string skillInfo2 = "";
    public Sprite? skillSpr;
    public bool free;
    public int coinsCost;
    public int diamondCost;

    /// <summary>The price in trophies.</summary>
    public int starCost;
    public Vec2 jumpForce;

    /// <summary>Pictures for combos up to 29, from 30 and from 50.</summary>
    public Sprite[] comboIcon = [];
}

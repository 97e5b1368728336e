/*
 * Holds the table of playable roles and turns it into the CharacterGroup resource that the game
 * loads. Group runs each Role through Config, which derives text keys, sprites and prices from it;
 * the menu figures are built from the same table. Standing is the base that other poses start
 * from. It makes a new Pose at every call, because a Pose is changed in place by its own methods,
 * and it places the hip before the feet, as the legs are solved from where the hip is.
 */
namespace Tumblebones.Assets;

/// <summary>The ten characters, in the order of their cards, and their configuration.</summary>
public static class Cast
{
    /// <summary>
    /// Each role needs art for this many tiers, from "combo-1" to "combo-3".
    /// </summary>
    private const int ComboTiers = 3;

    public static IReadOnlyList<Role> Roles { get; } =
    [
        new(CharacterType.Programmer, "programmer", (3.98f, 2.98f)),
        new(CharacterType.Women, "women", (3.95f, 3.45f), Coins: 500, Diamonds: 400),
        new(CharacterType.OldMan, "oldman", (3.95f, 2.85f), Coins: 1200) { HasBonus = true },
        new(CharacterType.Zombie, "zombie", (4.6f, 2.75f), Diamonds: 800) { HasMove = true },
        new(CharacterType.FashionBoy, "dancer", (4.5f, 2.98f), Coins: 2500) { HasMove = true, HasBonus = true },
        new(CharacterType.PandaMan, "panda", (3.9f, 3.7f), Coins: 4000, Trophies: 12) { HasMove = true, TorsoRadius = 0.75f },
        new(CharacterType.Halvex, "robot", (5.2f, 2.75f), Coins: 5500) { HasMove = true },
        new(CharacterType.Tavelin, "knight", (4.6f, 3.3f), Trophies: 20) { HasMove = true, HasBonus = true },
        new(CharacterType.SuperMan, "hero", (4.6f, 3.7f), Diamonds: 1800) { HasMove = true, HasBonus = true },
        new(CharacterType.VuzuDav, "rocketeer", (5.2f, 3.35f), Coins: 12000) { HasMove = true },
    ];

    /// <summary>How everybody stands on a floor at height 0.</summary>
    public static Pose Standing => new Pose()
        .Hip(0, Skeleton.HalfHeight + Skeleton.Hip.Y)
        .Feet(-0.3f, 0, Limbs.Near).Feet(0.35f, 0, Limbs.Far)
        .Arms(-16, 26, Limbs.Near).Arms(20, 28, Limbs.Far);

    [Resource("Config/CharacterGroup")]
    private static CharacterGroup Group() => new() { characters = [.. Roles.Select(Config)] };

    /// <summary>
    /// Text keys come from the enum member's name, so renaming a CharacterType changes them.
    /// Zombie, with a move but no bonus, gets "Zombie_Move" and "Character_NoBonus"; Women has
    /// neither, so its skill sprite stays null. Being free hangs on the type and not on the prices.
    /// </summary>
    private static CharacterConfig Config(Role role) => new()
    {
        type = role.Type,
        characterName = role.Type.ToString(),
        skillName1 = role.HasMove ? $"{role.Type}_Move" : "Character_NoMove",
        skillInfo1 = role.HasMove ? $"{role.Type}_MoveInfo" : "Character_NoMoveInfo",
        skillName2 = role.HasBonus ? $"{role.Type}_Bonus" : "Character_NoBonus",
        skillInfo2 = role.HasBonus ? $"{role.Type}_BonusInfo" : "无加成",
        skillSpr = role.HasMove || role.HasBonus ? Sprite.Load(role.Art("skill")) : null,
        free = role.Type == CharacterType.Programmer,
        coinsCost = role.Coins,
        diamondCost = role.Diamonds,
        starCost = role.Trophies,
        jumpForce = role.Jump,
        comboIcon = [.. Enumerable.Range(1, ComboTiers).Select(tier => Sprite.Load(role.Art($"combo-{tier}")))],
    };
}

namespace Tumblebones.Assets;

/// <summary>One of the playable characters. A price of -1 means not sold in that currency.</summary>
/// <param name="Folder">Its folder of art.</param>
/// <param name="Jump">The jump at full charge.</param>
public sealed record Role(CharacterType Type, string Folder, Vec2 Jump, int Coins = -1, int Diamonds = -1, int Trophies = -1)
{
    public float TorsoRadius { get; init; } = 0.52f;
    public bool HasMove { get; init; }
    public bool HasBonus { get; init; }

    public string Art(string piece) => $"characters/{Folder}/{piece}";
}

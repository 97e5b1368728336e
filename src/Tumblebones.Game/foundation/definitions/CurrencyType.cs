namespace Tumblebones.Game;

/// <summary>What a price or a reward is paid in.</summary>
public enum CurrencyType
{
    Coin = 0,
    Diamond = 1,
    Trophy = 3,
    Video = 4,
}

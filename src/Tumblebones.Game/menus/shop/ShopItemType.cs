namespace Tumblebones.Game;

/// <summary>What an offer of the shop gives.</summary>
public enum ShopItemType
{
    Diamond = 0,
    Coin = 1,
}

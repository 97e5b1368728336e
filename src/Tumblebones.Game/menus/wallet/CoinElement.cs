/*
 * Shows the coin balance on creation, then follows its change event until destroyed; the add
 * button opens the shop's coin page.
 */
namespace Tumblebones.Game;

/// <summary>The player's coins.</summary>
public sealed class CoinElement : ShopBalanceElement
{
    protected override void OnCreate()
    {
        Show(Data.coin);
        addBtn.onClick += AddBtnOnClick;
        Data.onCoinChange += OnChange;
    }

    protected override void OnDestroy() => Data.OrNull()?.onCoinChange -= OnChange;

    private static void AddBtnOnClick() => OpenShop(ShopUI.CoinPageId, "af_Button_CoinAdd");
}

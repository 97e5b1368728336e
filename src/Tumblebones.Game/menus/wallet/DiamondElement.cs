/*
 * Shows the diamond balance on creation and follows its change event until destroyed, with an add
 * button that leads to the diamond page.
 */
namespace Tumblebones.Game;

/// <summary>The player's diamonds.</summary>
public sealed class DiamondElement : ShopBalanceElement
{
    protected override void OnCreate()
    {
        Show(Data.diamond);
        addBtn.onClick += AddBtnOnClick;
        Data.onDiamondChange += OnChange;
    }

    protected override void OnDestroy() => Data.OrNull()?.onDiamondChange -= OnChange;

    private static void AddBtnOnClick() => OpenShop(ShopUI.DiamondPageId, "af_Button_DiamondAdd");
}

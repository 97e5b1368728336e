namespace Tumblebones.Game;

/// <summary>A balance that the shop can top up: it has a "+" button, and sparkles when it changes.</summary>
public abstract class ShopBalanceElement : BalanceElement
{
    public UiButton addBtn = null!;
    public Node effect = null!;

    protected static void OpenShop(int pageId, string analyticsEvent)
    {
        var shop = UIManager.instance.topPopupUI as ShopUI ?? UIManager.instance.ShowPopupUI("ShopUI").Get<ShopUI>();
        shop.ShowPage(pageId);
        QJBindSdk.Instance.Analystic_EventCount(analyticsEvent);
    }

    protected override void OnChange(float number)
    {
        effect.Replay();
        base.OnChange(number);
    }
}

/*
 * Presents one shop offer in PurchaseUI and pays it out when that dialog calls back. A press opens
 * the dialog with the offer's icon, price and gain, and PurchaseCallback then credits the goods.
 * Acquire goes straight to the same payout, so it counts the purchase event too.
 */
namespace Tumblebones.Game;

/// <summary>One offer of the shop.</summary>
public sealed class ShopItem : Component
{
    public const string FreeVideoId = "freeVideo";
    /// <summary>
    /// The dialog shows gainNumber instead of this, so the two must agree on the free video offer.
    /// </summary>
    public const int FreeVideoDiamonds = 100;

    private static readonly Vec2 PicturePosition = new(0, 30);
    private static readonly Vec3 PictureScale = new(1.5f, 1.5f, 1.5f);

    public UiButton purchaseBtn = null!;
    public ShopItemType type;
    public CurrencyType payType;

    /// <summary>The price.</summary>
    public float number;

    /// <summary>The amount shown. A coin pack also gives it; diamonds are granted by <see cref="itemId"/>.</summary>
    public int gainNumber;

    public string itemId = "";
    public Node iconGo = null!;
    public Sprite coinSprite = null!;
    public Sprite diamondSprite = null!;

    /// <summary>Grants the offer without a payment.</summary>
    public void Acquire() => PurchaseCallback();

    protected override void OnCreate() => purchaseBtn.onClick += PurchaseBtnOnClick;

    private void PurchaseBtnOnClick()
    {
        if (type == ShopItemType.Coin)
        {
            CoinPurchase();
        }
        else
        {
            DiamondPurchase();
        }
    }

    private void CoinPurchase() => Offer(coinSprite);

    private void DiamondPurchase() => Offer(diamondSprite);

    private void Offer(Sprite gain)
    {
        var popup = PurchaseUI.Open();
        popup.ShowFx("购买商品", iconGo, PicturePosition, PictureScale, payType, number, PurchaseCallback, itemId);
        popup.ShowPrompt(gain, $"{gainNumber}");
    }

    private void PurchaseCallback()
    {
        QJBindSdk.Instance.Analystic_EventCount("af_purchase");
        // A coin pack with a gainNumber of 500 adds 500 coins. In the diamond case the id decides:
        // freeVideo adds 100 diamonds whatever gainNumber says, and other ids add nothing here.
        if (type == ShopItemType.Coin)
        {
            GameDataManager.instance.coin += gainNumber;
        }
        else if (itemId == FreeVideoId)
        {
            GameDataManager.instance.diamond += FreeVideoDiamonds;
        }
    }
}

/*
 * Runs one purchase at a time in a popup that is reused. Each Show form for an offer puts up a
 * picture and hands the terms to Offer, which stores them and reveals the pay button for the
 * currency. A press on a pay button leads to PurchaseBtnOnClick, which goes by the stored
 * currency: Pay deducts coins, diamonds or trophies, and PayByVideo waits for a video. OnClose
 * hides the pictures, the prompt and the buttons, so that the next offer starts from an empty
 * dialog.
 */
namespace Tumblebones.Game;

/// <summary>
/// The one dialog through which currencies are spent. Open it and call one of the three <c>Show</c> forms at once; the
/// callback runs only after a payment.
/// </summary>
public sealed class PurchaseUI : UIBase
{
    private const string VideoPlacement = "482613570";

    // What a video pays for is a gift, not a purchase, whatever the caller calls it.
    private const string GiftTitleKey = "Shop_GiftTitle";

    public UiText title = null!;
    public UiImage itemIcon = null!;
    public UiImage rtIcon = null!;
    public UiButton closeBtn = null!;
    public UiRect promptRectTrans = null!;
    public UiImage promptIcon = null!;
    public UiText promptText = null!;
    public UiButton coinPurchaseBtn = null!;
    public UiButton diamondPurchaseBtn = null!;
    public UiButton trophyPurchaseBtn = null!;
    public UiButton FreeVideoBtn = null!;

    /// <summary>
    /// Also tells offers apart when a video result arrives. OnClose leaves it set, and Pay relies
    /// on that.
    /// </summary>
    private Action? callback;
    /// <summary>
    /// True from the start of a video until its result. Closing the popup does not reset it, so a
    /// new offer cannot start a second video meanwhile.
    /// </summary>
    private bool awaitsVideo;
    [Transient] private Node? fx;

    public CurrencyType currencyType { get; private set; }
    public float purchaseNumber { get; private set; }
    public string? itemId { get; private set; }

    public override bool NeedCache => true;

    private UiButton[] PayButtons => [coinPurchaseBtn, diamondPurchaseBtn, trophyPurchaseBtn, FreeVideoBtn];

    public static PurchaseUI Open() => UIManager.instance.ShowPopupUI("PurchaseUI").Get<PurchaseUI>();

    public void ShowSprite(string titleInfo, Sprite? itemSprite, Vec2 iconPos, Vec2 iconSize,
        CurrencyType currencyType, int purchaseNumber, Action callback, string? itemId = null)
    {
        ShowPicture(itemIcon, itemSprite, iconPos, iconSize);
        Offer(titleInfo, currencyType, purchaseNumber, callback, itemId);
    }

    public void ShowRenderTexture(string titleInfo, Sprite? rt, Material? material, Vec2 iconPos, Vec2 iconSize,
        CurrencyType currencyType, int purchaseNumber, Action callback, string? itemId = null)
    {
        rtIcon.material = material;
        ShowPicture(rtIcon, rt, iconPos, iconSize);
        Offer(titleInfo, currencyType, purchaseNumber, callback, itemId);
    }

    /// <summary>Shows a copy of a widget. Being part of the popup's tree, it is drawn in the popup's order.</summary>
    public void ShowFx(string titleInfo, Node template, Vec2 iconPos, Vec3 scale,
        CurrencyType currencyType, float purchaseNumber, Action callback, string? itemId = null)
    {
        // The copy becomes a sibling of itemIcon, and fx keeps hold of it so that OnClose can
        // destroy it.
        fx = Stage.Spawn(template, itemIcon.Node.Parent);
        fx.Get<UiRect>().SetAnchor(Vec2.One / 2);
        fx.Get<UiRect>().Position = iconPos;
        fx.LocalScale = scale;
        fx.FindBelow<VehicleIcon>()?.Show();
        Offer(titleInfo, currencyType, purchaseNumber, callback, itemId);
    }

    /// <summary>Adds a line that says what the purchase gives.</summary>
    public void ShowPrompt(Sprite icon, string info)
    {
        promptRectTrans.Node.Active = true;
        (promptIcon.Sprite, promptText.Text) = (icon, info);
    }

    public override void OnClose()
    {
        (itemIcon.Sprite, rtIcon.Sprite, rtIcon.material) = (null, null, null);
        // Offers only switch on what they need. Without this, a coin offer after a diamond offer
        // would show both pay buttons.
        itemIcon.Node.Active = rtIcon.Node.Active = promptRectTrans.Node.Active = false;
        foreach (var button in PayButtons)
        {
            button.Node.Active = false;
        }

        // The field is not cleared here, so a later close without a new copy meets a node that was
        // destroyed before; picture offers may also leave it null. OrNull covers both.
        fx.OrNull()?.Destroy();
    }

    protected override void OnCreate()
    {
        closeBtn.onClick += CloseBtnOnClick;
        foreach (var button in PayButtons)
        {
            // One handler serves all the buttons, because the stored currency decides how to pay,
            // not the button pressed.
            button.onClick += PurchaseBtnOnClick;
        }
    }

    private static void CloseBtnOnClick() => UIManager.instance.ClosePopupUI();

    private static void ShowPicture(UiImage image, Sprite? sprite, Vec2 position, Vec2 size)
    {
        image.Node.Active = true;
        (image.Sprite, image.Rect.Position, image.Rect.Size) = (sprite, position, size);
    }

    private void Offer(string titleInfo, CurrencyType currency, float price, Action onPaid, string? id)
    {
        title.Text = currency == CurrencyType.Video ? GiftTitleKey : titleInfo;
        (currencyType, purchaseNumber, callback, itemId) = (currency, price, onPaid, id);
        RefreshBtnInfo();
    }

    private void RefreshBtnInfo()
    {
        // A video has no price label, so it yields null here and its button is switched separately
        // below. ShowPrice also activates the button it labels.
        var priced = currencyType switch
        {
            CurrencyType.Coin => coinPurchaseBtn,
            CurrencyType.Diamond => diamondPurchaseBtn,
            CurrencyType.Trophy => trophyPurchaseBtn,
            _ => null,
        };
        priced?.ShowPrice(purchaseNumber);
        FreeVideoBtn.Node.Active = currencyType == CurrencyType.Video;
    }

    private void PurchaseBtnOnClick()
    {
        var data = GameDataManager.instance;
        switch (currencyType)
        {
            case CurrencyType.Coin:
                Pay(data.coin, left => data.coin = left, "金币不足");
                break;
            case CurrencyType.Diamond:
                Pay(data.diamond, left => data.diamond = left, "钻石不足");
                break;
            case CurrencyType.Trophy:
                Pay(data.trophy, left => data.trophy = left, "奖杯不足");
                break;
            case CurrencyType.Video:
                PayByVideo();
                break;
        }
    }

    private void Pay(float balance, Action<float> setBalance, string shortKey)
    {
        // An exact balance is enough: at a price of 300, a balance of 300 leaves 0, while 299 only
        // brings the message and keeps the popup open.
        if (balance < purchaseNumber)
        {
            PromptUI.Tell(shortKey);
            return;
        }

        setBalance(balance - purchaseNumber);
        // Closing comes before the callback, so that a popup which the callback opens is not the
        // one closed here.
        UIManager.instance.ClosePopupUI();
        callback?.Invoke();
    }

    // The result comes a moment after the video. By then the player may have pressed again, closed the popup, or opened it
    // for something else.
    private void PayByVideo()
    {
        if (awaitsVideo)
        {
            return;
        }

        awaitsVideo = true;
        // Offer may replace the callback before the result arrives, so the reward is fixed now to
        // the offer for which the video was started.
        var grant = callback;
        AdsManager.instance.PlayVideo(VideoPlacement, isSuccess =>
        {
            awaitsVideo = false;
            if (!isSuccess)
            {
                return;
            }

            grant?.Invoke();
            PromptUI.Tell("购买成功");
            // Closes the popup only if it is on top and still shows the paid offer. Delegates are
            // equal when target and method are equal, so the same shop item opened again counts as
            // the same offer.
            if (UIManager.instance.topPopupUI == this && callback == grant)
            {
                UIManager.instance.ClosePopupUI();
            }
        }, forcedDisplay: true);
    }
}

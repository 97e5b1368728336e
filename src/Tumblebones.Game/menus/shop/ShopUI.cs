/*
 * Shows one of two shop pages and colours the tabs to match. OnCreate wires the buttons and starts
 * on the diamond page, and ShowPage does the switching for the tabs and for outside callers.
 * Opening slides the bottom bar in but leaves the chosen page alone.
 */
namespace Tumblebones.Game;

/// <summary>The shop: a page that gives diamonds and a page of coin packs.</summary>
public sealed class ShopUI : UIBase
{
    public const int DiamondPageId = 0;
    public const int CoinPageId = 1;

    private const float SlideSeconds = 0.35f;
    private const float InterstitialDelay = 1;
    private static readonly Vec2 BelowScreen = new(0, -160);

    public UiButton backBtn = null!;
    public UiButton coinBtn = null!;
    public UiButton diamondBtn = null!;
    public Node coinPage = null!;
    public Node diamondPage = null!;
    public UiRect bottomRectTrans = null!;
    public Colour selectColor;
    public Colour unselectColor;

    [Transient] private Tween? bottomTween;

    public override bool NeedCache => true;

    public void ShowPage(int pageId)
    {
        // An unknown id keeps the current page, where the lines below would hide both.
        if (pageId is not (DiamondPageId or CoinPageId))
        {
            return;
        }

        diamondPage.Active = pageId == DiamondPageId;
        coinPage.Active = pageId == CoinPageId;
        // The colours are read from the page states, so those must be set first.
        diamondBtn.Graphic!.Colour = diamondPage.Active ? selectColor : unselectColor;
        coinBtn.Graphic!.Colour = coinPage.Active ? selectColor : unselectColor;
    }

    public override void OnOpen()
    {
        // A reused popup still has the bar where the last opening left it, so each opening puts it
        // back before the slide.
        bottomRectTrans.Position = BelowScreen;
        bottomTween = bottomRectTrans.TweenPosition(Vec2.Zero, SlideSeconds);
        QJBindSdk.Instance.PlayInter(InterstitialDelay);
    }

    public override void OnClose() => bottomTween?.Kill();

    protected override void OnCreate()
    {
        backBtn.OnClickWithSound(UIManager.instance.ClosePopupUI);
        diamondBtn.OnClickWithSound(() => ShowPage(DiamondPageId));
        coinBtn.OnClickWithSound(() => ShowPage(CoinPageId));
        ShowPage(DiamondPageId);
    }
}

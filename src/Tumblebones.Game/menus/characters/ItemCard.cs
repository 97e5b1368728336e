/*
 * Holds the lock, purchase and trial flow for character and vehicle cards, while subclasses supply
 * ownership, prices and the grants. Clicking the unlock button previews the item and offers its
 * prices on the screen; a payment then leads to Unlock, and a watched video to VideoCallback. Both
 * grant first, then refresh the lock with ChangeState, then select the item. Subclasses must have
 * their config set before ChangeState runs, since it reads ownership and prices.
 */
namespace Tumblebones.Game;

/// <summary>What the cards of characters and vehicles share: their texts, their lock, and the ways to buy or try them.</summary>
public abstract class ItemCard : UiElement
{
    /// <summary>The price in a currency for which the item is not sold.</summary>
    public const int NotSold = -1;

    public UiText title = null!;
    public UiText skillTitle1 = null!;
    public UiText skillInfo1 = null!;
    public UiText skillTitle2 = null!;
    public UiText skillInfo2 = null!;
    public Node unlockState = null!;
    public Node lockState = null!;
    public UiButton selectBtn = null!;
    public UiButton unlockBtn = null!;
    public UiButton videoBtn = null!;

    /// <summary>The badge with the price in trophies.</summary>
    public Node autoUnlock = null!;

    public UiText numberText = null!;
    public TryoutTimer timer = null!;

    protected static GameDataManager Data => GameDataManager.instance;
    protected static CharacterUI Screen => CharacterUICommon.characterUI;

    /// <summary>
    /// A running tutorial opens the cards without granting anything, so they must be refreshed when
    /// it ends.
    /// </summary>
    protected bool CountsAsUnlocked => IsOwned || TutorialManager.instance.isInProgress;

    protected abstract bool IsOwned { get; }
    protected abstract bool IsOnTrial { get; }
    protected abstract (int Coins, int Diamonds, int Trophies) Prices { get; }
    protected abstract string VideoId { get; }

    public abstract void Select();

    public virtual void ChangeState()
    {
        unlockState.Active = CountsAsUnlocked || IsOnTrial;
        lockState.Active = !unlockState.Active;
        timer.Node.Active = IsOnTrial;
        // Both NotSold (-1) and a price of 0 hide the badge. A trial does not: the item can still
        // be bought.
        autoUnlock.Active = !CountsAsUnlocked && Prices.Trophies > 0;
        numberText.SetNumber(Prices.Trophies);
    }

    /// <summary>Makes the locked item the screen's choice, so that the preview shows it.</summary>
    protected abstract void Preview();

    protected abstract void ShowPurchase(PurchaseUI popup, CurrencyType currency, int price, Action onPaid);

    protected abstract void GrantForGood();

    protected abstract void GrantTrial();

    protected override void OnCreate()
    {
        selectBtn.OnClickWithSound(Select);
        unlockBtn.OnClickWithSound(UnlockBtnOnClick);
        // The lambda reads VideoId at the click, so creating the card does not need it.
        videoBtn.OnClickWithSound(() => AdsManager.instance.PlayVideo(VideoId, VideoCallback));
    }

    private void UnlockBtnOnClick()
    {
        // Goes before the refresh, which draws the shared choice that Preview sets.
        Preview();
        Screen.RefreshCharacterDisplay();
        // The callbacks capture these values, so the popup asks for the prices shown on the
        // buttons.
        var (coins, diamonds, trophies) = Prices;
        Screen.ShowBuyBtns(coins, diamonds, trophies,
            () => ShowPurchase(PurchaseUI.Open(), CurrencyType.Coin, coins, Unlock),
            () => ShowPurchase(PurchaseUI.Open(), CurrencyType.Diamond, diamonds, Unlock),
            () => ShowPurchase(PurchaseUI.Open(), CurrencyType.Trophy, trophies, Unlock));
    }

    private void Unlock()
    {
        // ChangeState asks whether the item is owned, so granting later would leave the lock
        // showing.
        GrantForGood();
        ChangeState();
        // Also puts the play button back in place of the prices.
        Select();
    }

    private void VideoCallback(bool isSuccess)
    {
        // Without a completed video nothing is granted, and the item stays as the preview left it.
        if (!isSuccess)
        {
            return;
        }

        GrantTrial();
        ChangeState();
        Select();
    }
}

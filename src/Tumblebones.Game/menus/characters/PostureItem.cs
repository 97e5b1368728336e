/*
 * Represents a posture number, whose lock depends on the character and vehicle chosen at the time.
 * Init registers the card and picks its cell of the picture, and Refresh works out the lock each
 * time the bar is shown. Selecting and unlocking both go through Choose, which updates the shared
 * choice and the screen.
 */
using static Tumblebones.Game.CharacterUICommon;

namespace Tumblebones.Game;

/// <summary>A posture's card. It shows one cell of the picture that <see cref="PostureDisplay"/> draws.</summary>
public sealed class PostureItem : UiElement
{
    /// <summary>In coins.</summary>
    public const int Cost = 500;

    private const float Cell = 1f / PostureDisplay.Columns;

    public UiImage icon = null!;
    public UiButton selectBtn = null!;
    public UiButton unlockBtn = null!;

    public int postureIndex { get; private set; }

    public void Init(int postureIndex)
    {
        this.postureIndex = postureIndex;
        postureDic[postureIndex] = this;
        var (row, column) = Math.DivRem(postureIndex, PostureDisplay.Columns);
        // Rows count from the top but the offset from the bottom, hence the subtraction. With 4
        // columns, index 5 is row 1, column 1, which gives offsets of 0.25 and 1 - 2 * 0.25 = 0.5.
        icon.material!.Set("_Texture_ST", column * Cell, 1 - (row + 1) * Cell, Cell, Cell);
    }

    public void Refresh()
    {
        var isOpen = GameDataManager.instance.PostureIsUnlock(curCharacterType, curVehicleType, postureIndex)
            || TryoutManager.IsInTryout(curVehicleType) || TutorialManager.instance.isInProgress;
        unlockBtn.Node.Active = !isOpen;
        // The card of the current posture claims the marker; the others leave it alone.
        if (postureIndex == curPosture)
        {
            characterUI.SetPostureSelectPrompt(Rect);
        }
    }

    protected override void OnCreate()
    {
        selectBtn.OnClickWithSound(SelectBtnOnClick);
        unlockBtn.OnClickWithSound(UnlockBtnOnClick);
    }

    private void Choose()
    {
        curPosture = postureIndex;
        characterUI.ShowPlayBtn();
        characterUI.RefreshCharacterDisplay();
        characterUI.SetPostureSelectPrompt(Rect);
    }

    private void SelectBtnOnClick()
    {
        TutorialManager.instance.FinishIfAt("PostureSelect");
        Choose();
    }

    private void UnlockBtnOnClick()
    {
        // Choose brings up the play button, so it must run before ShowBuyBtns replaces it with the
        // price.
        Choose();
        characterUI.ShowBuyBtns(Cost, ItemCard.NotSold, ItemCard.NotSold, ShowPurchase, null, null);
    }

    private void ShowPurchase() =>
        PurchaseUI.Open().ShowRenderTexture(
            "购买姿势", icon.Sprite, icon.material, Vec2.Zero, (250, 250), CurrencyType.Coin, Cost, Unlock);

    private void Unlock()
    {
        // Bought for this character on this vehicle; other pairings are checked separately.
        GameDataManager.instance.UnlockPosture(curCharacterType, curVehicleType, postureIndex);
        unlockBtn.Node.Active = false;
        // Swaps the price for the play button again.
        Choose();
        QJBindSdk.Instance.Analystic_EventCount($"af_PostureBuy_{curCharacterType}_{curVehicleType}_{postureIndex}");
    }
}

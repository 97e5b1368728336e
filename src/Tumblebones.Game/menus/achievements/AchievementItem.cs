/*
 * Shows one achievement as a card and carries its clicks. SetData fills everything from the data
 * and state passed in; later changes come through SetButtonState and RefreshText, so the card does
 * not notice by itself when the save moves on. The list page reuses a card by calling SetData
 * again. Claiming hands the payment to AchievementManager and needs SetData to have run.
 */
namespace Tumblebones.Game;

/// <summary>The card of one achievement: its goal, progress and reward.</summary>
public sealed class AchievementItem : Component
{
    public const string Effect = "AchievementFx";

    public UiText description = null!;
    public Node coinIcon = null!;
    public Node diamondIcon = null!;
    public UiText rewardText = null!;
    public UiText progressText = null!;
    public UiGraphic progressFill = null!;
    public UiButton acquireBtn = null!;
    public UiButton gotoBtn = null!;
    public Node received = null!;
    private AchievementData? data;

    /// <summary>As it was when the card was filled.</summary>
    public AchievementState state { get; private set; }

    public void SetData(AchievementData data, AchievementState state)
    {
        (this.data, this.state) = (data, state);
        RefreshText();
        SetButtonState(state);
        coinIcon.Active = data.rewardType == AchievementData.Coins;
        diamondIcon.Active = data.rewardType == AchievementData.Diamonds;
        rewardText.SetNumber(data.rewardNumber);
        // A goal that has been met shows as full without asking for its counter: with a target of
        // 50 the text is 50/50 and the bar 1, even if the counter has reached 73.
        var progress = state == AchievementState.Uncomplete
            ? AchievementManager.instance.GetAchievementProgress(data)
            : data.targetNumber;
        progressText.Text = $"{progress}/{data.targetNumber}";
        progressFill.Fill = (float)progress / data.targetNumber;
    }

    /// <summary>
    /// Switches the three end pieces only; the state property keeps what SetData gave it.
    /// </summary>
    public void SetButtonState(AchievementState state)
    {
        received.Active = state == AchievementState.Received;
        gotoBtn.Node.Active = state == AchievementState.Uncomplete;
        acquireBtn.Node.Active = state == AchievementState.Completed;
    }

    /// <summary>
    /// The data is null if the language changes before the card is first filled.
    /// </summary>
    public void RefreshText() =>
        description.Text = data is null ? "" : AchievementManager.instance.GetAchievementText(data) ?? "";

    protected override void OnCreate()
    {
        acquireBtn.onClick += AcquireBtnOnClick;
        gotoBtn.onClick += GotoBtnOnClick;
        Localization.instance.onLanguageChanged += RefreshText;
    }

    /// <summary>
    /// Without this the event would go on calling a destroyed card.
    /// </summary>
    protected override void OnDestroy() => Localization.instance.onLanguageChanged -= RefreshText;

    private void AcquireBtnOnClick()
    {
        SetButtonState(AchievementState.Received);
        FxManager.instance.ShowFx(Effect, acquireBtn.Node.Position, acquireBtn.Node.Angle);
        AchievementManager.instance.AcquireReward(data!);
    }

    private void GotoBtnOnClick()
    {
        UIManager.instance.ClosePopupUI();
        if (data!.type is AchievementType.UnlockVehicle or AchievementType.UnlockCharacter)
        {
            UIManager.instance.ShowPopupUI("ShopUI");
        }
        else
        {
            UIManager.instance.ShowNormalUI("SceneUI");
        }
    }
}

/*
 * Mirrors RewardTaskManager's active task: UpdateData redraws the whole widget at the start and at
 * every onChanged, while a change of language needs GetText alone. When the goal is reached the
 * claim button takes the reward's place, and pressing it calls SummitTask, whose onChanged then
 * brings in the next task. The handlers on the two managers are taken off in OnDestroy, or they
 * would be called on a destroyed widget.
 */
using System.Globalization;

namespace Tumblebones.Game;

/// <summary>The in-round widget that shows the active reward task and claims it.</summary>
public sealed class RewardTask : Component
{
    private const int EffectCopies = 3;
    private const float EffectScale = 0.65f;

    public UiText describeText = null!;
    public UiGraphic progress = null!;
    public UiImage rewardIcon = null!;
    public UiText rewardText = null!;
    public UiButton summitBtn = null!;
    public Node summitFx = null!;
    public Sprite coin = null!;
    public Sprite diamond = null!;

    private static RewardTaskManager Tasks => RewardTaskManager.instance;

    public void UpdateData()
    {
        var task = Tasks.taskData;
        rewardIcon.Sprite = task.rewardType == CurrencyType.Coin ? coin : diamond;
        rewardText.SetNumber(task.rewardNumber);
        // currentNumber is a float, so the division keeps its fraction: 3 of 4 gives 0.75.
        // Overshooting gives more than 1, as 6 of 4 gives 1.5.
        progress.Fill = Tasks.currentNumber / task.targetNumber;
        GetText();
        summitBtn.Node.Active = Tasks.currentNumber >= task.targetNumber;
        rewardIcon.Node.Active = rewardText.Node.Active = !summitBtn.Node.Active;
    }

    public void GetText()
    {
        var task = Tasks.taskData;
        var format = Localization.instance.GetText(task.TextKey);
        describeText.Text = string.Format(CultureInfo.InvariantCulture, format, task.targetNumber);
    }

    protected override void OnCreate()
    {
        summitBtn.onClick += SummitBtnOnClick;
        Tasks.onChanged += UpdateData;
        Localization.instance.onLanguageChanged += GetText;
        FxManager.instance.Preloading(summitFx, EffectCopies);
    }

    protected override void OnStart() => UpdateData();

    protected override void OnDestroy()
    {
        Tasks.onChanged -= UpdateData;
        Localization.instance.onLanguageChanged -= GetText;
    }

    private void SummitBtnOnClick()
    {
        // Kept before the claim, because SummitTask replaces taskData and the next task may pay in
        // another currency, which would pick the wrong sound.
        var currency = Tasks.taskData.rewardType;
        Tasks.SummitTask();
        FxManager.instance.ShowFx(summitFx, summitBtn.Node.Position, summitBtn.Node.Angle, Vec3.One * EffectScale);
        if (currency is CurrencyType.Coin or CurrencyType.Diamond)
        {
            AudioManager.instance.PlaySound(currency == CurrencyType.Coin ? SoundType.Coin : SoundType.Diamond);
        }
    }
}

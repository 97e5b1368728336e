/*
 * Turns the round's events into counters, a timed streak and points. Fractures and turns go
 * through CountHit, which extends the streak, raises a counter and hands it to the BarrageTool
 * lane; touched scene objects only raise a tally and enter the lane, and height only updates its
 * own counter. Each hit restarts timer, and OnFrame ends the streak when it runs out. ResetData
 * uses the two slides that OnCreate builds, so it must run after OnCreate.
 */
namespace Tumblebones.Game;

/// <summary>The combo panel: counts streaks of fractures and turns, pays for them, and feeds the lane of counters.</summary>
public sealed class GameInfoPage : UiElement
{
    private const int ComboPoints = 36;
    private const int HitsPerExtraPoint = 10;
    private const int SecondTier = 30;
    private const int ThirdTier = 50;
    private const float NotableHeight = 300;

    public UiImage comboIcon = null!;
    public ComboText comboText = null!;
    public Node comboFx = null!;
    public ComboFont comboFont1;
    public ComboFont comboFont2;
    public ComboFont comboFont3;
    public ScoreItem height = null!;
    public ScoreItem rotation = null!;
    public ScoreItem fracture = null!;
    public ScoreItem sceneObject = null!;

    /// <summary>Of the slides, in hundreds of units a second.</summary>
    public float speed;

    /// <summary>Seconds that a streak lasts without a new hit.</summary>
    public float hideTimer;
    public float comboShowX;
    public float comboHideX;
    public float iconShowX;
    public float iconHideX;

    /// <summary>Raised as a streak's burst sets out to come into view.</summary>
    public Action? onStreak;
    private float timer;
    /// <summary>
    /// The current streak, which a pause of hideTimer ends; combo below runs on through such pauses
    /// until ResetData.
    /// </summary>
    private int comboNumber;
    private int combo;
    private RectTransVariation iconVariation = null!;
    private RectTransVariation comboVariation = null!;

    public int maxRotation { get; private set; }

    public int maxFracture { get; private set; }

    public int maxCombo { get; private set; }

    /// <summary>The hits of this try, by kind of object.</summary>
    public Dictionary<SceneObjectType, int> triggerSceneObject { get; } = [];

    /// <summary>Whether the streak's burst or its face badge is on its way in, shown, or still sliding out.</summary>
    public bool isStreakInView => comboText.Rect.X != comboHideX || comboIcon.Rect.X != iconHideX;

    public void ResetData()
    {
        Array.ForEach([height, rotation, fracture, sceneObject], item => item.Close());
        maxRotation = maxFracture = maxCombo = comboNumber = combo = 0;
        triggerSceneObject.Clear();
        // Both slides stop before the positions are set: a running one would carry badge and burst
        // away again, and isStreakInView compares with the hidden places exactly.
        iconVariation.Stop();
        comboVariation.Stop();
        comboIcon.Rect.X = iconHideX;
        comboText.Rect.X = comboHideX;
        BarrageTool.singleton.OrNull()?.DeleteAllChild();
    }

    public void ShowFracture(float force) => maxFracture = CountHit(fracture);

    public void ShowRotation() => maxRotation = CountHit(rotation);

    public void ShowMaxFlyHeight(float flyHeight)
    {
        // A height of exactly 300 is not shown, and the fraction is dropped: 300.9 shows as 300.
        if (flyHeight > NotableHeight)
        {
            height.Show((int)flyHeight);
        }
    }

    public void ShowTriggerSceneObject(SceneObjectType kind)
    {
        // All kinds share one counter, so it takes this kind's label and tally before the lane
        // copies its look.
        triggerSceneObject[kind] = triggerSceneObject.GetValueOrDefault(kind) + 1;
        sceneObject.Show(kind.ToString(), triggerSceneObject[kind]);
        BarrageTool.firedBarrage?.Invoke(sceneObject.Node);
    }

    protected override void OnCreate()
    {
        var pace = new Vec3(speed * 100, 0, 0);
        iconVariation = new RectTransVariation(comboIcon.Rect, pace, TransformOption.Translate);
        comboVariation = new RectTransVariation(comboText.Rect, pace, TransformOption.Translate);
        var round = GameplayManager.instance;
        round.onFractured += ShowFracture;
        round.onRotation += ShowRotation;
        round.onMaxFlyHeight += ShowMaxFlyHeight;
        round.onTriggerSceneObject += ShowTriggerSceneObject;
    }

    protected override void OnFrame()
    {
        Rect.Stretch(left: UIManager.instance.NotchInset);
        // The first test keeps a spent timer from ending the streak again: 0.01 left in a frame of
        // 0.02 falls to -0.01, which ends it once.
        if (timer > 0 && (timer -= Clock.Delta) <= 0)
        {
            comboNumber = 0;
            SlideTo(iconHideX, comboHideX);
        }
    }

    protected override void OnDestroy()
    {
        iconVariation.Kill();
        comboVariation.Kill();
        if (GameplayManager.instance is { } round)
        {
            round.onFractured -= ShowFracture;
            round.onRotation -= ShowRotation;
            round.onMaxFlyHeight -= ShowMaxFlyHeight;
            round.onTriggerSceneObject -= ShowTriggerSceneObject;
        }
    }

    private int CountHit(ScoreItem counter)
    {
        ShowCombo();
        // Adds before the lane is called, because the lane copies the value that the counter has
        // at that moment.
        counter.Add();
        BarrageTool.firedBarrage?.Invoke(counter.Node);
        return counter.value;
    }

    private void ShowCombo()
    {
        combo++;
        comboNumber++;
        timer = hideTimer;
        maxCombo = Math.Max(maxCombo, comboNumber);
        comboText.text = $"cx{comboNumber}";
        // Stops a pop still under way, so that a quick second hit starts afresh from 0.5.
        comboText.Node.KillTweens();
        comboText.Node.Scaled(0.5f).TweenScale(0.6f, 0.35f);
        // Integer division: hits 1 to 9 of a streak pay 36 each, hit 10 pays 37 and hit 25 pays
        // 38.
        GameplayManager.instance.playerGameData.AddScore(comboNumber / HitsPerExtraPoint + ComboPoints);
        SlideTo(iconShowX, comboShowX);
        onStreak?.Invoke();
        ChangeComboIcon();
        ChangePlayerState();
    }

    private void SlideTo(float iconX, float comboX)
    {
        iconVariation.StartVariation(new Vec3(iconX, comboIcon.Rect.Y, 0));
        comboVariation.StartVariation(new Vec3(comboX, comboText.Rect.Y, 0));
    }

    /// <summary>
    /// Hits 1 to 29 take the first look, 30 to 49 the second and 50 upwards the third, so the
    /// character's comboIcon needs three sprites.
    /// </summary>
    private void ChangeComboIcon()
    {
        (var tier, comboText.font) = comboNumber switch
        {
            >= ThirdTier => (2, comboFont3),
            >= SecondTier => (1, comboFont2),
            _ => (0, comboFont1),
        };
        comboIcon.Sprite = GameplayManager.instance.curCharacterConfig!.comboIcon[tier];
        comboFx.Active = comboNumber >= ThirdTier;
    }

    /// <summary>
    /// Goes by combo, not by the streak: 30 hits spread over several streaks still give
    /// State.Minor.
    /// </summary>
    private void ChangePlayerState() => PlayerStateMar.playerChangeState?.Invoke(combo switch
    {
        >= 100 => State.Critical,
        >= 75 => State.Severe,
        >= 50 => State.Moderate,
        >= 30 => State.Minor,
        _ => State.initial,
    });
}

/*
 * Redraws the bars from the boss held by BossManager each time GetBossHealth is called, and copies
 * the round's total score to the text on every frame. Round start calls show, which fills the bars
 * and makes a first update; game end calls close. Drain queues each tween on one shared sequence,
 * so bars empty one after another.
 */
namespace Tumblebones.Game;

/// <summary>The boss bar: the health of the three forms, one bar over the other, and the score.</summary>
public sealed class BossUI : MapComponent
{
    private const int PointsPerUpdate = 1000;
    private const int FinalHealth = 2;

    public BossType gameType;
    public Sprite[] name_sprites = [];
    public UiImage bossName = null!;
    public UiGraphic[] hp_Images = [];
    public UiImage hp_number = null!;

    /// <summary>The counts of bars, from one to three.</summary>
    public Sprite[] hp_x = [];

    public UiText scoreText = null!;
    public float duration = 1;

    private Sequence? mSequence;

    public void show()
    {
        Node.Active = true;
        bossName.Sprite = name_sprites[(int)gameType];
        Array.ForEach(hp_Images, bar => bar.Fill = 1);
        GetBossHealth();
    }

    public void close() => Node.Active = false;

    public void ResetUI()
    {
        hp_number.Node.Parent!.Active = true;
        hp_number.Sprite = hp_x[^1];
    }

    public void HideCount() => hp_number.Node.Parent!.Active = false;

    /// <summary>
    /// Each call that finds a boss also adds 1000 points, the one made by show included; without a
    /// boss it does nothing.
    /// </summary>
    public void GetBossHealth()
    {
        if (BossManager.Instance?.bossBase is not { } boss)
        {
            return;
        }

        mSequence?.Kill();

        // On the game clock, like the round's other tweens: the hit's bullet time slows the bar with everything else.
        mSequence = new Sequence(this);
        if (boss.state == BossState.FinalState)
        {
            hp_Images[0].Fill = 0;
            // At full health the middle bar is seen to empty before the last one moves. At health
            // 1 it is emptied at once, and the last bar drains to 1 / 2 = 0.5.
            if (boss.health == FinalHealth)
            {
                Drain(1, 0);
            }
            else
            {
                hp_Images[1].Fill = 0;
            }

            Drain(2, (float)boss.health / FinalHealth);
        }
        else if (boss.state == BossState.AdvancedState)
        {
            if (boss.health == 1)
            {
                Drain(0, 0);
            }

            Drain(1, boss.health);
        }

        // The index is the number of forms still to come: 2 in InitialState, 0 in FinalState.
        hp_number.Sprite = hp_x[BossState.FinalState - boss.state];
        Round.playerGameData.AddScore(PointsPerUpdate);
    }

    protected override void OnCreate()
    {
        Round.onStart += show;
        Round.onGameEnd += close;
    }

    protected override void OnFrame() => scoreText.SetNumber(Round.playerGameData.totalScore);

    protected override void OnDestroy()
    {
        Round?.onStart -= show;
        Round?.onGameEnd -= close;
    }

    private void Drain(int bar, float fill) => mSequence!.Then(hp_Images[bar].TweenFill(fill, duration));
}

namespace Tumblebones.Game;

/// <summary>The boss's health, walk and attacks. Its animation decides when it does what.</summary>
public sealed class BossBase : MapComponent
{
    private const float StayChance = 0.25f;
    private const float QuakeSeconds = 1;
    private const float QuakePower = 10;
    private const float QuakeToss = 180;
    private const float QuakeSideways = 60;
    private const float QuakeLift = 50;

    public BossInfo bossInfo = null!;
    public float bulletTimeDuration = 2;
    public int speed = 8;
    public Node missile = null!;

    /// <summary>Where missiles appear.</summary>
    public Node miss = null!;

    /// <summary>Raised by the weak point on each hit that counts.</summary>
    public Action? D_loseBlood;

    private bool onoff;

    public BossAnimator bossAnimator { get; private set; } = null!;
    public BossState state { get; private set; }

    /// <summary>The hits left in the current form.</summary>
    public int health { get; private set; }

    /// <summary>The current move: -1 left, 0 none, 1 right.</summary>
    public int _switch { get; private set; }

    public Node destinationTrans { get; private set; } = null!;
    public bool doMove { get; set; }
    public bool invincible { get; set; }

    private static BossManager Arena => BossManager.Instance!;

    public void ResetData()
    {
        invincible = false;
        TakeForm(BossState.InitialState);
        Node.Position = Arena.startTrans.Position;
        destinationTrans = Node;
        bossAnimator.ResetAnimator();
    }

    public void BloodLoss()
    {
        if (invincible)
        {
            return;
        }

        if (--health > 0)
        {
            bossAnimator.Flinch(state - 1);
        }
        else
        {
            ChangeState();
        }

        Hits.CountTask(MapTaskType.Boss_beInjured);
        TimeManager.instance.BulletTime(bulletTimeDuration);
    }

    /// <summary>Goes on to the next form; from the last one, the animation leads to death.</summary>
    public void ChangeState()
    {
        bossAnimator.ChangeState(state);
        if (state <= BossState.AdvancedState)
        {
            TakeForm(state + 1);
        }
    }

    /// <summary>Every second call chooses a goal: back to the start mark, or from there perhaps to one side.</summary>
    public void JudgmentMove()
    {
        onoff = !onoff;
        if (!onoff)
        {
            return;
        }

        var start = Arena.startTrans;
        if (Node.Position != start.Position)
        {
            (_switch, destinationTrans) = (Vec2.Dot(Node.Right, start.Position - Node.Position) > 0 ? 1 : -1, start);
        }
        else if (Dice.Value <= StayChance)
        {
            (_switch, destinationTrans) = (0, Node);
        }
        else
        {
            (_switch, destinationTrans) = Dice.Value > 0.5f ? (1, Arena.rightTrans) : (-1, Arena.leftTrans);
        }

        bossAnimator.DOMove(_switch);
    }

    public void Earthquake()
    {
        Round.gameCamera.ShakeCamera(QuakeSeconds, QuakePower);
        Player.SetVelocity(Round.playerGameData.IsFlying()
            ? new Vec2(Dice.Range(-QuakeSideways, QuakeSideways), QuakeLift)
            : new Vec2(0, QuakeToss));
    }

    public void TrackingMissile() => Stage.Spawn(missile, miss.Position, 0);

    protected override void OnCreate()
    {
        Round.onRestart += ResetData;
        Round.onGameEnd += Halt;
    }

    protected override void OnEnable()
    {
        D_loseBlood += BloodLoss;
        bossInfo.InitObj(state);
        bossAnimator = Node.Get<BossAnimator>();
    }

    protected override void OnFrame()
    {
        // A try that ended in the middle of a transformation or of the death would lose the hit that began it.
        if (invincible)
        {
            Round.playerGameData.PostponeRest();
        }

        if (_switch != 0 && Node.Position == destinationTrans.Position)
        {
            (doMove, _switch) = (false, 0);
            bossAnimator.DOMove(0);
        }
        else if (doMove)
        {
            Node.Position = Vec2.MoveTowards(Node.Position, destinationTrans.Position, speed * Clock.Delta);
        }
    }

    protected override void OnDisable() => D_loseBlood -= BloodLoss;

    protected override void OnDestroy()
    {
        Round?.onRestart -= ResetData;
        Round?.onGameEnd -= Halt;
    }

    private void Halt() => doMove = false;

    private void TakeForm(BossState form)
    {
        (state, health) = (form, bossInfo.GetHealth(form));
        bossInfo.InitObj(form);
        bossAnimator.SetForm(form);
    }
}

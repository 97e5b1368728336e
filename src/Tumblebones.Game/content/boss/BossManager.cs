namespace Tumblebones.Game;

/// <summary>Runs the fight of the boss map; its presence is what marks that map.</summary>
public sealed class BossManager : Component
{
    public BossType gameType;
    public BossBase[] boses = [];
    public BossUI UI = null!;
    public Node startTrans = null!;
    public Node rightTrans = null!;
    public Node leftTrans = null!;

    /// <summary>Takes the boss's place in pictures of the map, for which nothing runs.</summary>
    public Node standIn = null!;

    /// <summary>The boss retired last. Earlier ones are destroyed, or every restart would leave one behind.</summary>
    [Transient]
    public readonly List<BossBase> bossBases = [];

    public static BossManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The live boss; null from its death until the next restart.</summary>
    public BossBase? bossBase { get; private set; }

    public BossUI bossUI { get; private set; } = null!;

    public void InstantiateBoss(BossType type)
    {
        DestroyBoss();
        if (Array.Find(boses, boss => boss.bossInfo.bossType == type) is not { } template)
        {
            return;
        }

        bossBase = Stage.Spawn(template.Node, Node).Get<BossBase>();
        bossBase.ResetData();
        bossBase.D_loseBlood += bossUI.GetBossHealth;
    }

    public void DestroyBoss()
    {
        if (bossBase is null)
        {
            return;
        }

        bossBase.Node.Active = false;
        bossBases.ForEach(retired => retired.Node.Destroy());
        bossBases.Clear();
        bossBases.Add(bossBase);
        bossBase.D_loseBlood -= bossUI.GetBossHealth;
        bossBase = null;
    }

    public void LevelReset()
    {
        InstantiateBoss(BossType.ribbit);
        bossUI.close();
        bossUI.ResetUI();
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        standIn.Active = false;
        GameplayManager.instance.onRestart += LevelReset;
    }

    protected override void OnStart()
    {
        bossUI = Stage.Spawn(UI.Node, UIManager.instance.normalContainer).Get<BossUI>();
        bossUI.gameType = gameType;
        bossUI.close();
        InstantiateBoss(gameType);
    }

    protected override void OnDestroy()
    {
        GameplayManager.instance?.onRestart -= LevelReset;
        bossUI.OrNull()?.Node.Destroy();
    }
}

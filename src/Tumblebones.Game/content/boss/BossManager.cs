namespace Tumblebones.Game;

/// <summary>Runs the fight of the boss map; its presence is what marks that map.</summary>
public sealed class BossManager : Component
{
    public static BossManager? Instance { get; private set; }

    /// <summary>The live boss; null from its death until the next restart.</summary>
    public Component? bossBase { get; set; }

    protected override void OnCreate()
    {
        if (Instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        Instance = this;
    }
}

namespace Tumblebones.Dev;

/// <summary>
/// Fights the boss with the pointer as a decent player would: it saves the flask until the button is near and in the clear,
/// aims a little above it with an unsteady hand, and takes the revive.
/// </summary>
public sealed class BossFighter(GameDriver driver, int seed)
{
    private const float Reaction = 0.25f;
    private const float Range = 34;
    private const float AimSeconds = 0.8f;
    private const float AimError = 5;
    private const float LiftPerUnit = 0.08f;

    private readonly Random dice = new(seed);

    private static GameplayManager Round => GameplayManager.instance;
    private static BossBase? Boss => BossManager.Instance!.bossBase;

    /// <summary>From the waiting charge button to the end screen. Says whether the boss is beaten.</summary>
    public bool PlayTry()
    {
        Fight();
        if (UIManager.instance.curNormalUI is RenascenceUI)
        {
            driver.Click("ReviveBtn");
            Fight();
        }

        return Boss is null;
    }

    private static Vec2? ClearShot()
    {
        if (Boss is not { invincible: false } boss)
        {
            return null;
        }

        var from = Round.playerTrans.Position;
        var way = boss.Node["WeakPoint"].Position - from;
        var obstacle = Physics.Raycast(from, way.Unit, way.Length, Definition.groundMask | 1 << boss.Node.Layer);
        return way.Length < Range && !obstacle.Hit ? way + Vec2.Up * (way.Length * LiftPerUnit) : null;
    }

    private void Fight()
    {
        driver.Charge(0.5f + 0.45f * dice.NextSingle());
        var deadline = Clock.RealTime + CasualPlayer.LongestTry;
        while (!driver.TryWaitUntil(() => !Round.isActiva, Reaction))
        {
            if (Clock.RealTime > deadline)
            {
                throw new TimeoutException("The fight does not end.");
            }

            if (Round.gameplayUI.joystick is { IsRunning: true, cumulativeButton.value: 1 } && ClearShot() is { } shot)
            {
                driver.Fling(Vec2.FromAngle(shot.Angle + AimError * (2 * dice.NextSingle() - 1)), AimSeconds);
            }
        }
    }
}

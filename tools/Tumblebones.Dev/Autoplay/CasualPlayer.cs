namespace Tumblebones.Dev;

/// <summary>
/// Plays with the pointer and without a plan: any charge, a launch at some moment, skills and bullet time now and then and
/// aimed anywhere. It has dice of its own, so that its choices do not disturb the game's.
/// </summary>
public sealed class CasualPlayer(GameDriver driver, int seed)
{
    public const float LongestTry = 180;

    private const float Glance = 0.25f;
    private const float SkillChance = 0.15f;
    private const float BulletTimeChance = 0.06f;

    private readonly Random dice = new(seed);

    private static GameplayManager Round => GameplayManager.instance;

    /// <summary>One try on a built-in map, in a run of its own. The same map and seed give the same result.</summary>
    public static TryResult Play(int mapId, int seed, GameSettings? settings = null)
    {
        var runSeed = unchecked(seed * 7919 + mapId * 104729);
        using var driver = new GameDriver((settings ?? new GameSettings()) with { Seed = runSeed });
        var player = new CasualPlayer(driver, runSeed);
        var map = BuiltInMaps().Single(config => config.id == mapId);
        var (character, vehicle) = (player.Any<CharacterType>(), player.AnyVehicle());
        var tasks = new bool[3];
        var result = new TryResult(mapId, seed, $"{character}", $"{vehicle}", 0, 0, tasks, 0, 0, false, 0);
        try
        {
            driver.EnterRound(map.sceneName, prepare: () =>
            {
                GameSave.SetBool("Tutorial", true);
                Round.RecordedPosture(character, vehicle, vehicle == VehicleType.None ? 0 : player.dice.Next(8));
            });
            MapTaskManager.instance.onMapTaskEventChange += (type, count) =>
            {
                foreach (var (index, task) in map.Tasks.Index())
                {
                    tasks[index] |= task.type == type && task.number <= count;
                }
            };

            var stats = Round.playerGameData;
            var (seconds, hasEnded) = player.PlayTry();
            var score = stats.totalScore;
            var stars = new[] { map.oneStar, map.twoStar, map.threeStar }.Count(threshold => score >= threshold);
            result = result with
            {
                Score = score,
                Stars = stars,
                Fractures = stats.fractureTimes,
                Seconds = seconds,
                Ended = hasEnded,
            };
        }
        catch (Exception exception) when (exception is TimeoutException or InvalidOperationException)
        {
            driver.Faults.Enqueue(exception.ToString());
        }

        if (driver.Faults.TryPeek(out var fault))
        {
            Console.Error.WriteLine($"Map {mapId}, seed {seed}: {fault}");
        }

        return result with { Errors = driver.Faults.Count };
    }

    public static IReadOnlyList<MapConfig> BuiltInMaps()
    {
        Library.Use(GameAssets.Assembly);
        return [.. Library.Build<MapGroup>("Config/MapGroup").GetMaps()];
    }

    /// <summary>From the waiting charge button to the try's end; a revive is declined.</summary>
    public (float Seconds, bool HasEnded) PlayTry()
    {
        var (screen, map, figure) = (Round.gameplayUI, Round.map, Round.playerTrans);
        driver.Hold("ChargeBtn", Between(0.02f, 2 / ChargeButton.chargeSpeed));
        driver.WaitUntil(() => Round.isActiva);

        var start = Clock.RealTime;
        var launchTime = start + Between(1.5f, 6);
        while (!driver.TryWaitUntil(() => !Round.isActiva, Glance) && Clock.RealTime - start < LongestTry)
        {
            if (Clock.RealTime > launchTime && screen.launchBtn.Node.IsRunning)
            {
                Press(screen.launchBtn);
            }
            else if (screen.characterSkillBtn.Node.IsRunning && dice.NextSingle() < SkillChance)
            {
                Press(screen.characterSkillBtn);
            }
            else if (screen.joystick is { IsRunning: true, cumulativeButton.value: 1 } && dice.NextSingle() < BulletTimeChance)
            {
                driver.Fling(Vec2.FromAngle(Between(0, 360)), Between(0.2f, 1.4f));
            }
        }

        var seconds = MathF.Round(Clock.RealTime - start, 2);
        var isInside = map.IsInMapWithoutTop(figure.Position.X, figure.Position.Y, extraDis: 0);
        if (Round.isActiva || !isInside)
        {
            Console.Error.WriteLine($"{Stage.SceneName}: after {seconds} s the figure is at {figure.Position}.");
            return (seconds, false);
        }

        driver.FinishTry();
        return (seconds, true);
    }

    // Straight at the button: waiting for it to stand still could outlast it.
    private void Press(UiButton button) => driver.Click(button.Rect.ScreenRect.Centre);

    private float Between(float least, float most) => Maths.Lerp(least, most, dice.NextSingle());

    private T Any<T>() where T : struct, Enum => dice.GetItems(Enum.GetValues<T>(), 1)[0];

    // On foot is how every player starts, so it gets half of the tries.
    private VehicleType AnyVehicle() => dice.Next(2) == 0 ? VehicleType.None : Any<VehicleType>();
}

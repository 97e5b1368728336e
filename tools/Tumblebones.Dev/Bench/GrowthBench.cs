namespace Tumblebones.Dev;

/// <summary>Looks for leaks: live memory after many restarts and scene changes, over that after the first few of each.</summary>
internal static class GrowthBench
{
    private const int Restarts = 200;
    private const int SceneChanges = 50;
    private const int First = 10;

    // Most restarts come just after the start; a few flights go on to meet the map's objects.
    private const int RestartsPerLongFlight = 20;
    private const float LongFlight = 6;
    private const float ShortFlight = 0.1f;

    public static Reading[] Measure(MapConfig map)
    {
        using var driver = new GameDriver();
        driver.EnterRound(map.sceneName, prepare: () => BenchScript.Cast(map, onFoot: true));
        var early = LiveBytesAfter(driver, map, First, First);
        var late = LiveBytesAfter(driver, map, Restarts - First, SceneChanges - First);
        driver.RequireNoFaults();
        return [Reading.On(map, Figure.GrowthPercent, 100.0 * (late - early) / early)];
    }

    /// <summary>The restarts come last, or a change of scene would sweep away what they leave in it.</summary>
    private static long LiveBytesAfter(GameDriver driver, MapConfig map, int restarts, int sceneChanges)
    {
        for (var change = 0; change < sceneChanges; change += 2)
        {
            GameplayManager.instance.ReturnMainTheme();
            driver.WaitForScene(SceneManager.MainTheme);
            SceneManager.instance.LoadSceneAsync(map.sceneName);
            driver.WaitForScene(map.sceneName);
        }

        for (var i = 0; i < restarts; i++)
        {
            var isLong = i % RestartsPerLongFlight == 0;
            driver.Hold("ChargeBtn", isLong ? 1 / ChargeButton.chargeSpeed : 0);
            driver.WaitUntil(() => BenchScript.IsInFlight);
            driver.TryWaitUntil(() => GameplayManager.instance.gameplayUI.countDown.Active, isLong ? LongFlight : ShortFlight);
            BenchScript.Cast(map, onFoot: i % 2 == 1);

            // Not by the pointer, because the tutorial's map hides the button.
            GameplayManager.instance.gameplayUI.restartBtn.onClick!();
            driver.Step();
        }

        driver.Logged.Clear();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

namespace Tumblebones.Game;

/// <summary>The round's clock, which asks for the count-down when its last seconds begin.</summary>
public sealed class GameTimer : Component
{
    private const float ShortestRound = 30;
    private const float CountDownAt = 3;

    public UiText timerText = null!;
    private bool countDown;

    /// <summary>Custom maps have no configuration, and get the shortest round.</summary>
    public static float GameDuration => MathF.Max(GameplayManager.instance.map?.config?.gameTime ?? 0, ShortestRound);

    /// <summary>Seconds left.</summary>
    public float timer { get; private set; }

    public bool timing { get; private set; }

    public void ResetState()
    {
        timing = countDown = false;
        Show(GameDuration);
    }

    public void StartTiming() => timing |= GameDataManager.instance.gameMode != GameMode.Fracture;

    protected override void OnFrame()
    {
        if (!timing)
        {
            return;
        }

        Show(MathF.Max(0, timer - Clock.Delta));
        timing = timer > 0;
        if (timer <= CountDownAt && !countDown)
        {
            countDown = true;
            GameplayManager.instance.gameplayUI.ShowCountDown(true);
        }
    }

    private void Show(float seconds)
    {
        timer = seconds;
        timerText.SetNumber(seconds, format: "f2");
    }
}

namespace Tumblebones.Game;

/// <summary>
/// Starts the developers' scene. The keyboard drivers use the same keys, so one runs at a time, and each begins with a new figure
/// standing beside a new cart.
/// </summary>
public sealed class DevToolsLauncher : Component
{
    public const string SceneName = "DevTools";

    /// <summary>Hidden patterns, each chosen by the button of its index.</summary>
    public KeyboardDriver[] drivers = [];
    public UiButton[] driverButtons = [];

    /// <summary>The scripts that log in every frame.</summary>
    public Node loggers = null!;
    public UiToggle loggersToggle = null!;
    private Node? running;

    private static GameplayManager Round => GameplayManager.instance;

    protected override void OnCreate()
    {
        UIManager.instance.Clear();
        Round.CreateGameplayObjects();
        loggersToggle.onChanged += isOn => loggers.Active = isOn;
        foreach (var (button, driver) in driverButtons.Zip(drivers))
        {
            button.onClick += () => Begin(driver);
        }
    }

    protected override void OnStart() => Begin(drivers[0]);

    private void Begin(KeyboardDriver pattern)
    {
        running?.DestroyNow();
        Round.SetPosture(KeyboardDriver.Character, VehicleType.None, postureIndex: 0, isRecord: false, isCameraTrack: true);
        Round.vehicle = Stage.Spawn($"Vehicle/{KeyboardDriver.Cart}", Round.map.vehiclePos).Get<Vehicle>();
        Round.gameCamera.SetCameraMode(CameraMode.Track);

        var driver = Stage.Spawn(pattern, pattern.Node.Parent);
        driver.Adopt(Round);
        running = driver.Node;
        running.Active = true;
    }
}

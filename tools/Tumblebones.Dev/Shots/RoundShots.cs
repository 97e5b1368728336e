/*
 * Pictures the screens of a try at chosen moments. During enters City_1, runs the shot's steps and
 * captures at once, so the steps must themselves play up to the moment wanted. Tumble brings on
 * combos by raising the round's onFractured event instead of waiting for real injuries. Shots that
 * need another map enter it themselves.
 */
namespace Tumblebones.Dev;

/// <summary>The screens of a try, each at a telling moment on a real map.</summary>
public sealed class RoundShots : IShotSet
{
    private static GameplayManager Round => GameplayManager.instance;

    public IEnumerable<Shot> Shots() =>
    [
        During("screen/GameplayUI", driver => driver.Play(1)),
        During("screen/GameplayUI-charging", driver =>
        {
            // The button is pressed and not released, so the capture finds the charge still
            // building.
            driver.Press(driver.PointOn("ChargeBtn"));
            driver.Play(0.3f);
        }),
        During("screen/GameplayUI-combo", driver => Tumble(driver, hits: 17, seconds: 0.75f)),
        During("screen/GameplayUI-frenzy", driver =>
        {
            Tumble(driver, hits: 55, seconds: 1.2f);
            // Raised by hand, since the height reached in a real flight would vary with the map.
            Round.onMaxFlyHeight?.Invoke(1240);
            driver.Play(0.3f);
        }),
        During("screen/GameplayUI-aiming", driver =>
        {
            Tumble(driver, hits: 1, seconds: 1.2f);
            // The joystick is pressed at its centre and dragged 70 left and 40 along the other
            // axis, then held there without release for the capture.
            var flask = Round.gameplayUI.joystick.backGround.ScreenRect.Centre;
            driver.Press(flask);
            driver.Glide(flask - new Vec2(70, 40));
            driver.Play(0.8f);
        }),
        During("screen/AddPointsUI", driver => Tumble(driver, hits: 3, seconds: 1)),

        // A lone hit, then a burst that speeds the lane up while the first tag is on its way out.
        During("screen/GameplayUI-lane", driver =>
        {
            Tumble(driver, hits: 2, seconds: 1.3f);
            for (var hit = 0; hit < 25; hit++)
            {
                Round.onFractured?.Invoke(1900);
            }

            driver.Play(1);
        }),
        new Shot("screen/GameplayUI-zoomed-out", driver =>
        {
            driver.EnterRound("City_0");
            // The tryout page may or may not come up here, and is closed only if it did, before
            // the view button is clicked.
            if (Round.gameplayUI.tryoutPage.IsRunning)
            {
                driver.Click("TryoutPage/Close");
            }

            driver.Click("ViewBtn");
            driver.Play(3);
            return driver.Capture();
        }),
        During("screen/GameplayUI-seated", driver => driver.Play(1), VehicleType.ShoppingCart),
        During("screen/GameplayUI-ride", driver =>
        {
            Tumble(driver, hits: 17, seconds: 0.75f);
            driver.Play(0.5f);
        }, VehicleType.ShoppingCart),
        During("screen/GameplayUI-revived", driver =>
        {
            // Puts the first star out of reach before the try starts, so that the try falls short
            // and the revival screen is offered. The wait is long because the tumble has to end by
            // itself.
            Round.map.config!.oneStar = int.MaxValue;
            Tumble(driver, hits: 12, seconds: 0.5f);
            driver.WaitFor<RenascenceUI>(seconds: 180);
            driver.Click("ReviveBtn");
            driver.Play(0.5f);
        }),
        new Shot("screen/GameplayUI-boss", driver =>
        {
            driver.EnterRound("Boss_1");
            Tumble(driver, hits: 8, seconds: 1.5f);
            return driver.Capture();
        }),
        During("screen/TaskUI", driver =>
        {
            driver.Charge(0.2f);
            var task = Round.map.config!.task2;
            // Reports the task's whole target number in one event, so the task is fulfilled
            // without touching the objects it counts.
            MapTaskManager.instance.AddSceneObjectEvent(task.type, task.number);
            driver.Play(2.2f);
        }),
        During("screen/PauseUI", driver =>
        {
            driver.Click("PauseBtn");
            driver.Play(1);
        }),
        During("screen/RenascenceUI", driver =>
        {
            // Opened directly, as only the look of the screen matters here; the revived shot
            // reaches it by play.
            UIManager.instance.ShowNormalUI("RenascenceUI");
            driver.Play(1);
        }),
        During("screen/GameEndUI", driver =>
        {
            // The try has to be under way before it can be finished.
            driver.Charge();
            driver.FinishTry();
            driver.Play(2);
        }),
    ];

    private static Shot During(string name, Action<GameDriver> play, VehicleType vehicle = VehicleType.None) => new(name, driver =>
    {
        driver.EnterRound("City_1", vehicle: vehicle);
        play(driver);
        return driver.Capture();
    });

    /// <summary>
    /// Charges, lets half a second pass, then raises all the hits at one moment with no play
    /// between them. The seconds therefore count from the last hit and decide how far its effects
    /// have run: 0.75 catches a combo early, 1.2 later. With no listener on the event the hits do
    /// nothing.
    /// </summary>
    private static void Tumble(GameDriver driver, int hits, float seconds)
    {
        driver.Charge();
        driver.Play(0.5f);
        for (var hit = 0; hit < hits; hit++)
        {
            Round.onFractured?.Invoke(1900);
        }

        driver.Play(seconds);
    }
}

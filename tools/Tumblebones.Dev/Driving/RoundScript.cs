namespace Tumblebones.Dev;

/// <summary>Plays a try with the pointer, through the in-round screen.</summary>
public static class RoundScript
{
    private const float LongestTry = 180;

    private static GameplayUI Screen => GameplayManager.instance.gameplayUI;

    extension(GameDriver driver)
    {
        /// <summary>Boots into a map, and returns when the charge button waits.</summary>
        /// <param name="prepare">Runs before the map is loaded, when the managers exist.</param>
        public GameplayUI EnterRound(string scene, CharacterType character = CharacterType.Programmer,
            VehicleType vehicle = VehicleType.None, Action? prepare = null)
        {
            driver.BootInto(scene, () =>
            {
                GameplayManager.instance.RecordedPosture(character, vehicle, 0);
                prepare?.Invoke();
            });
            driver.PointOn("ChargeBtn");
            return Screen;
        }

        /// <summary>Holds the charge button until it shows about so much (0 to 1), and returns when the try runs.</summary>
        public void Charge(float strength = 1)
        {
            driver.Press(driver.PointOn("ChargeBtn"));
            driver.WaitUntil(() => Screen.chargeBtn.value >= strength);
            driver.Release();
            driver.WaitUntil(() => GameplayManager.instance.isActiva);
        }

        /// <summary>Uses bullet time, whose flask must be full, to fling the figure in a direction.</summary>
        /// <param name="whileAiming">Runs just before letting go.</param>
        public void Fling(Vec2 direction, float aimSeconds = 0.5f, Action? whileAiming = null)
        {
            var flask = Screen.joystick.backGround.ScreenRect;
            driver.Press(flask.Centre);
            driver.Glide(flask.Centre - direction.Unit * flask.Width / 2);
            driver.Play(aimSeconds);
            whileAiming?.Invoke();
            driver.Release();
        }

        /// <summary>Lets the try run out and declines a revive. Null where the map restarts instead of ending.</summary>
        public GameEndUI? FinishTry()
        {
            driver.WaitUntil(() => !GameplayManager.instance.isActiva, LongestTry);
            if (UIManager.instance.curNormalUI is RenascenceUI)
            {
                driver.Click("DeclineBtn");
            }

            return UIManager.instance.curNormalUI as GameEndUI;
        }
    }
}

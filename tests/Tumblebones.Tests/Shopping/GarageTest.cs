/*
 * Reads the character, vehicle and posture in play, and gets tests into the garage or through a
 * reload of City_1.
 */
namespace Tumblebones.Tests.Shopping;

/// <summary>Shortcuts for tests that choose what is in play.</summary>
public abstract class GarageTest : EngineTest
{
    protected static (CharacterType, VehicleType, int) InPlay =>
        (Round.curCharacterType, Round.curVehicleType, Round.curPostureIndex);

    protected CharacterUI EnterGarage()
    {
        Driver.EnterRound("City_1");
        return Driver.OpenGarage();
    }

    protected void ReloadMap()
    {
        // The old screen is kept so that the wait ends only once another has replaced it.
        var screen = Round.gameplayUI;
        SceneManager.instance.LoadSceneAsync("City_1");
        Driver.WaitUntil(() => Round.gameplayUI != screen);
        Driver.PointOn("ChargeBtn");
    }
}

/*
 * Lists the keys under which UFEventCenter files handlers; a key does not show its argument types,
 * so sender and listeners must agree on them.
 */
namespace Tumblebones.Game;

/// <summary>The keys of <see cref="UFEventCenter"/>.</summary>
public enum UFGameEvent
{
    UPDATE_UIFORM_CONTENT = 0,
    OnGameEnter = 1,
    OnStartPressed = 2,
    OnGameStart = 3,
    OnGameReset = 4,
    OnGameEnd = 5,
    OnGameDirectEnd = 6,
    OnGameReplay = 7,
    OnVehicleSelect = 8,
    OnPostureSelect = 9,
    OnSelectValid = 10,
    OnEnterShop = 11,
    OnEnterSelectPage = 12,
    OnCoinsChange = 13,
    OnTempUnlockVehicle = 14,
    ReadyToNextTutorial = 15,
    OnPlayVideo = 16,
}

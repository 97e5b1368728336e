/*
 * Pictures the garage and its popups by pressing the same cards and buttons as a player. InGarage
 * opens the garage inside InRound, which enters City_1, runs the steps, plays 1.5 seconds and
 * captures. The steps of a shot build on each other, because a button can be clicked only once the
 * screen that holds it is open. The agreement shot goes through ScreenShots.Take instead.
 */
namespace Tumblebones.Dev;

/// <summary>The character screen, the shop and their popups, reached by the pointer.</summary>
public sealed class GarageShots : IShotSet
{
    public IEnumerable<Shot> Shots() =>
    [
        InGarage("CharacterUI", _ => { }),
        InGarage("CharacterUI-locked", driver =>
        {
            driver.PressCard(CharacterType.SuperMan, "Try");
            driver.PressCard(CharacterType.VuzuDav, "Unlock");
        }),
        InGarage("CharacterUI-postures", driver => driver.PressCard(VehicleType.ShoppingCart, "Select")),
        InGarage("CharacterUI-trial", driver =>
        {
            // The garage is already open when the vehicle is unlocked, so its card is told to
            // refresh before the next one is tried.
            GameDataManager.instance.UnlockVehicle(VehicleType.ZombieCar);
            CharacterUICommon.vehicleDic[VehicleType.ZombieCar].ChangeState();
            driver.PressCard(VehicleType.UFO, "Try");
        }),
        InGarage("PurchaseUI", driver =>
        {
            driver.PressCard(CharacterType.Women, "Unlock");
            driver.Click("BuyCoins");
        }),
        InGarage("PurchaseUI-vehicle", driver =>
        {
            driver.PressCard(VehicleType.Motorcycle, "Unlock");
            driver.Click("BuyCoins");
        }),
        InGarage("PurchaseUI-posture", driver =>
        {
            // Selecting the vehicle comes first, as the posture to unlock is one of those offered
            // for it.
            driver.PressCard(VehicleType.ShoppingCart, "Select");
            driver.Click("Posture2/Unlock");
            driver.Click("BuyCoins");
            driver.Click("PayCoins");
        }),
        InGarage("PurchaseUI-diamonds", driver =>
        {
            driver.Click("Diamonds/Add");
            driver.Click("Buy");
        }),
        InGarage("ShopUI-coins", driver => driver.Click("Coins/Add")),
        new("screen/SettingUI-agreement", driver => ScreenShots.Take(driver, () =>
        {
            UIManager.instance.ShowPopupUI("SettingUI");
            driver.Click("AgreementBtn");
        })),
        InRound("TryoutPage", _ => GameplayManager.instance.gameplayUI.ShowTryoutPage()),
    ];

    private static Shot InGarage(string name, Action<GameDriver> play) => InRound(name, driver =>
    {
        driver.OpenGarage();
        play(driver);
    });

    /// <summary>
    /// Adds the screen/ prefix, so callers pass the bare name.
    /// </summary>
    private static Shot InRound(string name, Action<GameDriver> play) => new($"screen/{name}", driver =>
    {
        driver.EnterRound("City_1");
        play(driver);
        driver.Play(1.5f);
        return driver.Capture();
    });
}

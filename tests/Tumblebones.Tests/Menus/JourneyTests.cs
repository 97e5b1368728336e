/*
 * Follows a new player by pointer from the tutorial through a first map, the shop, the garage, a
 * reward task and the settings, then restarts and compares. The order matters: coins are gathered
 * before the scooter and its posture are bought, and Saved is taken only after the last setting
 * has changed. The helpers carry the steps that recur or stand apart.
 */
namespace Tumblebones.Tests.Menus;

public sealed class JourneyTests : MenuTest
{
    [Fact]
    public void ANewcomerGetsFromTheTutorialToTheShopByPointerAloneAndKeepsItAll()
    {
        Driver.Boot();
        Driver.FollowTutorial();
        Driver.Click("FinishBtn");
        Driver.WaitFor<SceneUI>();
        Assert.False(Driver.CanPress("Map0"));
        Driver.Click("Map1/Unlocked");
        Driver.Charge();
        Assert.NotNull(Driver.FinishTry());
        Driver.Click("GameEndUI/BackBtn");
        Assert.True(Data.coin > 0);

        // Covers both purchases made later, the scooter and one posture, so the garage need not
        // send the player back to the shop.
        var price = Data.GetVehicleConfig(VehicleType.Scooter)!.coinsCost + PostureItem.Cost;
        Driver.Click("SceneUI/ShopBtn");
        // Each turn gets diamonds from a video and changes them for coins. The assertion at its
        // end stops the loop from running on when a purchase brings nothing.
        while (Data.coin < price)
        {
            var coins = Data.coin;
            Driver.Click("DiamondTab");
            Driver.Click("freeVideo/Buy");
            Driver.Click("PayVideo");
            Driver.Click("CoinTab");
            Driver.Click("handful/Buy");
            Driver.Click("PayDiamonds");
            Assert.True(Data.coin > coins);
        }

        Driver.Click("ShopUI/Back");
        Driver.OpenPage(MapType.City);
        Driver.Click("SelectBtn");
        Driver.OpenGarage();
        Driver.PressCard(VehicleType.Scooter, "Unlock");
        BuyForCoins();
        Driver.Click("Posture1/Unlock");
        BuyForCoins();
        Driver.Click("CharacterUI/Play");
        Assert.Equal((VehicleType.Scooter, 1), (Round.vehicle!.type, Round.curPostureIndex));
        PlayOnce();
        ClaimARewardTask();

        Driver.Click("PauseBtn");
        Driver.Click("PauseUI/BackBtn");
        Driver.Click("SceneUI/Back");
        Driver.Click("SettingBtn");
        // Dragged to the corner to bring the music down to 0, the value expected after the
        // restart.
        Driver.Drag(Driver.PointOn("Music/Slider"), Vec2.Zero);
        Driver.Click("Sound/Slider");
        Driver.Click("Choice");
        Driver.Click($"Option{(int)Language.Korean}");
        var kept = Saved();

        Driver.Restart();
        Driver.Boot();
        Driver.PointOn("SettingBtn");
        Assert.Equal(kept, Saved());
        // Checked apart, because Saved holds neither the language nor the music volume.
        Assert.Equal((Language.Korean, 0), (Localization.instance.language, AudioManager.instance.bgmVolume));
        Assert.True(Data.PostureIsUnlock(CharacterType.Programmer, VehicleType.Scooter, 1) && Data.GetMapScore(1) > 0);
    }

    /// <summary>
    /// A tuple boxed as an object still compares by value, so two snapshots are equal when all
    /// their members are.
    /// </summary>
    private static object Saved() =>
        (Data.coin, Data.diamond, Data.trophy, Data.GetMapScore(1), LatestMap.Config.id, AudioManager.instance.soundVolume);

    private void BuyForCoins()
    {
        Driver.Click("BuyCoins");
        Driver.Click("PayCoins");
    }

    private void PlayOnce()
    {
        Driver.Charge();
        Driver.Play(2);
        // The launch button may not be available at this moment, as the try can go on without it.
        if (Driver.CanPress("LaunchBtn"))
        {
            Driver.Click("LaunchBtn");
        }

        Driver.FinishTry();
        Driver.Click("GameEndUI/RestartBtn");
        Driver.PointOn("ChargeBtn");
    }

    /// <summary>
    /// Goes on foot and plays up to ten tries, stopping as soon as the task can be handed in.
    /// </summary>
    private void ClaimARewardTask()
    {
        Driver.OpenGarage();
        Driver.Click("VehicleTab");
        Driver.Click("OnFoot");
        Driver.Click("CharacterUI/Play");
        for (var tries = 0; tries < 10 && !Driver.CanPress("SummitBtn"); tries++)
        {
            PlayOnce();
        }

        // Worked out before the click, which changes the balance.
        var expected = Data.coin + RewardTaskManager.instance.taskData.rewardNumber;
        Driver.Click("SummitBtn");
        Assert.Equal(expected, Data.coin);
    }
}

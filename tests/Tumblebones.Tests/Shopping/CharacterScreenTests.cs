/*
 * Works the garage screen by pressing its cards and buttons, and checks which character, vehicle
 * and posture reach the round. InPlay holds the three that the round uses, while the screen's
 * current choice may be a mere preview. What is bought has to outlast a restart, and what is only
 * previewed has to be gone once the screen is left. Buy pays for the choice on show, so a card is
 * pressed before it.
 */
using static Tumblebones.Game.CharacterUICommon;

namespace Tumblebones.Tests.Shopping;

public sealed class CharacterScreenTests : GarageTest
{
    [Fact]
    public void ABoughtCharacterVehicleAndPostureArePaidForRiddenAndKept()
    {
        EnterGarage();
        Data.trophy = Data.GetCharacterConfig(CharacterType.Tavelin)!.starCost;
        // Exactly the two prices are given, so the zero balances at the end show that each thing
        // was charged once.
        Data.coin = Data.GetVehicleConfig(VehicleType.Scooter)!.coinsCost + PostureItem.Cost;
        Driver.PressCard(CharacterType.Tavelin, "Unlock");
        // While a locked character is on show, only the button for its own currency can be
        // pressed, and Play cannot.
        Assert.Equal(["BuyTrophies"], new[] { "Play", "BuyCoins", "BuyDiamonds", "BuyTrophies" }.Where(Driver.CanPress));
        Buy("Trophies");
        Driver.PressCard(VehicleType.Scooter, "Unlock");
        Buy("Coins");
        Driver.PressCard(postureDic[7], "Unlock");
        Buy("Coins");
        Driver.Click("CharacterUI/Play");

        Assert.Equal((CharacterType.Tavelin, VehicleType.Scooter, 7), InPlay);
        var start = Round.playerTrans.Position;
        Driver.Charge();
        Driver.WaitUntil(() => Round.playerTrans.Position.X > start.X + 5);

        Driver.Restart();
        EnterGarage();
        Assert.Equal((0, 0), (Data.coin, Data.trophy));
        Assert.True(Data.PostureIsUnlock(CharacterType.Tavelin, VehicleType.Scooter, 7));
        Assert.True(characterDic[CharacterType.Tavelin].unlockState.Active && vehicleDic[VehicleType.Scooter].unlockState.Active);
    }

    [Theory]
    [InlineData("character")]
    [InlineData("vehicle")]
    [InlineData("posture")]
    public void WhatIsOnlyPreviewedNeverReachesTheRound(string locked)
    {
        var screen = EnterGarage();
        var player = Round.playerTrans;
        Driver.PressCard(CharacterType.Women, locked == "character" ? "Unlock" : "Try");
        // Only the item named by the theory is left locked; the others are taken by Try or Select,
        // so it alone can hold the choice back.
        Driver.PressCard(locked == "vehicle" ? VehicleType.Scooter : VehicleType.ShoppingCart,
            locked == "vehicle" ? "Unlock" : "Select");
        if (locked == "posture")
        {
            Driver.Click("Posture1/Unlock");
        }

        Assert.Equal(curVehicleType, screen.characterDisplay.vehicle!.type);
        // The display shows the preview while the round keeps the very same player and has no
        // vehicle.
        Assert.Same(player, Round.playerTrans);
        Assert.Null(Round.vehicle);

        Driver.Click("CharacterUI/Back");
        Assert.Equal((CharacterType.Programmer, VehicleType.None, 0), InPlay);
        Assert.Null(screen.characterDisplay.player);
        Driver.OpenGarage();
        // Opened again, the screen starts from what is in play and not from the abandoned preview.
        Assert.Equal(InPlay, (curCharacterType, curVehicleType, curPosture));
    }

    [Fact]
    public void ATrialTakesTheHighlightStartsAtTheFirstPostureAndOpensThemAll()
    {
        EnterGarage();
        // Another character is previewed first, so the highlight has to leave that card for the
        // tried one.
        Driver.PressCard(CharacterType.OldMan, "Unlock");
        Driver.PressCard(CharacterType.Women, "Try");
        Assert.Equal([CharacterType.Women],
            characterDic.Keys.Where(type => characterDic[type].icon.Rect.Position == CharacterItem.selectedPos));

        Driver.PressCard(VehicleType.ShoppingCart, "Select");
        // A later posture is chosen on the cart, so that the 0 after the change of vehicle proves
        // a reset.
        Driver.Click("Posture3/Unlock");
        Driver.PressCard(VehicleType.Scooter, "Try");
        Assert.Equal(0, curPosture);
        Assert.Equal([VehicleType.Scooter], vehicleDic.Keys.Where(type => vehicleDic[type].vehicleIcon.isShowing));
        Assert.Equal("10:00", vehicleDic[VehicleType.Scooter].timer.text.Text);

        Driver.Click("Posture2/Select");
        Driver.Click("CharacterUI/Play");
        Assert.Equal((CharacterType.Women, VehicleType.Scooter, 2), InPlay);
        // The round rides the scooter on trial, yet it is not owned.
        Assert.False(Data.VehicleIsUnlock(VehicleType.Scooter));
    }

    [Fact]
    public void OnFootNoPostureStaysOnSale()
    {
        var screen = EnterGarage();
        Driver.PressCard(VehicleType.ShoppingCart, "Select");
        Driver.Click("Posture1/Unlock");
        Driver.Click("OnFoot");
        Assert.False(Driver.CanPress("BuyCoins") || screen.posturePage.Active);
        Driver.Click("CharacterUI/Play");
        Assert.Equal(VehicleType.None, Round.curVehicleType);
    }

    [Fact]
    public void TheTwentiethVideoOpensTheRocketeersCard()
    {
        // One short of twenty, so the single video watched through the shop below opens the card.
        Driver.EnterRound("City_1", prepare: () => GameSave.SetInt("PlayVideo", 19));
        Driver.OpenGarage();
        var card = characterDic[CharacterType.VuzuDav];
        card.ChangeState();
        Assert.Equal("19/20", Assert.Single(card.Node.AllBelow<PlayVideoCount>()).text.Text);

        Driver.Click("Diamonds/Add");
        Driver.Click("freeVideo/Buy");
        Driver.Click("PayVideo");
        Driver.Click("ShopUI/Back");
        // This press is the check itself: the card has to offer Select by now.
        Driver.PressCard(CharacterType.VuzuDav, "Select");
    }

    [Fact]
    public void EveryCardsTextsFitInEveryLanguage()
    {
        EnterGarage();
        foreach (var language in Enum.GetValues<Language>())
        {
            // The language changes while the screen is open, so texts already on show are measured
            // too.
            Localization.instance.SetLanguage(language);
            foreach (var tab in new[] { "CharacterTab", "VehicleTab" })
            {
                Driver.Click(tab);
                Assert.Empty(Driver.OverflowingTexts());
            }
        }
    }

    /// <summary>
    /// The currency names both buttons: "Coins" clicks BuyCoins, then PayCoins.
    /// </summary>
    private void Buy(string currency)
    {
        Driver.Click($"Buy{currency}");
        Driver.Click($"Pay{currency}");
    }
}

/*
 * Follows tryouts from the offer or the garage card to their end. Trials are kept as start times
 * in TryoutManager's dictionaries, so tests age them by writing earlier times instead of waiting.
 * ReloadMap supplies the change of scene at which an expired trial, or an accepted offer, gives
 * way to the default choice.
 */
namespace Tumblebones.Tests.Shopping;

public sealed class TryoutTests : GarageTest
{
    [Theory]
    [InlineData(0, 0, CharacterType.Women, VehicleType.Scooter, 2)]
    [InlineData(601, 0, CharacterType.Programmer, VehicleType.Scooter, 2)]
    [InlineData(0, 601, CharacterType.Women, VehicleType.None, 0)]
    public void ATrialThatHasRunOutEndsAtTheNextChangeOfScene(
        float characterAge, float vehicleAge, CharacterType character, VehicleType vehicle, int posture)
    {
        Driver.EnterRound("City_1");
        // An age of 601 seconds puts the start far enough back for the trial to have run out; 0
        // makes it fresh.
        TryoutManager.tryoutCharacter[CharacterType.Women] = Clock.RealTime - characterAge;
        TryoutManager.tryoutVehicle[VehicleType.Scooter] = Clock.RealTime - vehicleAge;
        Round.SetPosture(CharacterType.Women, VehicleType.Scooter, 2, isRecord: true, isCameraTrack: true);
        ReloadMap();
        // An expired character is replaced while the scooter and posture stay; an expired vehicle
        // also resets the posture to 0.
        Assert.Equal((character, vehicle, posture), InPlay);
        Assert.Equal(characterAge == 0, TryoutManager.IsInTryout(CharacterType.Women));
    }

    [Fact]
    public void ATimerHidesWhenItsTrialEndsOrIsGone()
    {
        EnterGarage();
        Driver.PressCard(CharacterType.Women, "Try");
        Driver.PressCard(CharacterType.OldMan, "Try");
        var ending = CharacterUICommon.characterDic[CharacterType.Women].timer;
        var ends = 0;
        ending.onTimerEnd += () => ends++;
        // With 598.5 seconds gone the timer must still read 00:02, and two more seconds must end
        // the trial.
        TryoutManager.tryoutCharacter[CharacterType.Women] = Clock.RealTime - 598.5f;
        // The second trial vanishes without running out, which must hide its timer too.
        TryoutManager.tryoutCharacter.Remove(CharacterType.OldMan);
        Driver.Step();
        Assert.Equal("00:02", ending.text.Text);
        Assert.False(CharacterUICommon.characterDic[CharacterType.OldMan].timer.Node.Active);

        Driver.Play(2);
        Assert.Equal((false, 1), (ending.Node.Active, ends));
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(30, 31, false)]
    [InlineData(31, 31, true)]
    public void AnOfferIsPlayedUntilTheSceneChangesAndOwnedForGood(int takenToday, int takenAfter, bool needsVideo)
    {
        var offer = EnterWithOffers(takenToday).items[2];
        var point = Driver.PointOn("Offer2/Take");
        Assert.Equal(needsVideo, offer.tryoutIcon.Node.Active);
        // Neither part is owned yet, so the unlock checks at the end can only pass through taking
        // the offer.
        Assert.False(Data.CharacterIsUnlock(offer.character) || Data.VehicleIsUnlock(offer.vehicle));

        Driver.Click(point);
        Assert.Equal((offer.character, offer.vehicle, offer.posture), InPlay);
        // A free take raises the count, as from 30 to 31. At 31 the offer needs a video, the count
        // stays, and the key FirstTryoutItem is present.
        Assert.Equal((takenAfter, needsVideo), (GameSave.GetInt("IgnoreTryoutAd"), Preferences.HasKey("FirstTryoutItem")));
        Assert.False(Round.gameplayUI.tryoutPage.IsRunning);

        ReloadMap();
        // Play falls back to the default character without a vehicle, although the offer stays
        // owned.
        Assert.Equal((CharacterType.Programmer, VehicleType.None, 0), InPlay);
        Assert.True(Data.CharacterIsUnlock(offer.character) && Data.VehicleIsUnlock(offer.vehicle));
        Assert.True(Data.PostureIsUnlock(offer.character, offer.vehicle, offer.posture));
    }

    [Fact]
    public void ChargingClosesThePageForGoodEvenWhileItIsBeingDrawn()
    {
        var page = EnterWithOffers(takenToday: 0);
        // Shows that the charge comes before the third item has been set up.
        Assert.False(page.items[2].isInited);
        Driver.Charge();
        Assert.False(page.IsRunning);
        // Inactive nodes count too, so a leftover preview player would fail this.
        Assert.Single(Stage.FindAll<PlayerPhysics>(includeInactive: true));

        Driver.Click("RestartBtn");
        Assert.False(page.IsRunning);
    }

    private TryoutPage EnterWithOffers(int takenToday) => Driver.EnterRound("City_1", prepare: () =>
    {
        GameSave.SetBool(TutorialManager.PoseTutorial, true);
        GameSave.SetInt("IgnoreTryoutAd", takenToday);
    }).tryoutPage;
}

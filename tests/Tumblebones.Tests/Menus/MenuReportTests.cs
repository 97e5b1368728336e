/*
 * Records analytics lines and counts advertisement calls while Driver plays through menus, the
 * garage and rounds. Two tests start AnalyticsRecorder at a chosen moment, act, and compare the
 * events that Events picks out by prefix, in order. The third puts a CountingBridge in place of
 * the advertisement bridge and reads its counter after each press of continue.
 */
namespace Tumblebones.Tests.Menus;

/// <summary>What the menus tell analytics, and when they ask for an advertisement.</summary>
public sealed class MenuReportTests : MenuTest
{
    [Fact]
    public void TheTutorialReportsEachStageOnceAndInOrder()
    {
        Driver.Boot();
        // Listening starts once the tutorial runs, so events sent during boot stay out of the
        // expected list.
        Driver.WaitUntil(() => Tutorial.isInProgress);
        var sent = AnalyticsRecorder.Listen();
        Driver.FollowTutorial();

        Assert.Equal(
        [
            "af_MainStart_Tutorial", "newbie_guide stepid=106", "af_MainStart_Button", "newbie_guide stepid=107",
            "newbie_guide stepid=108", "newbie_guide stepid=109", "newbie_guide stepid=110",
        ], Events(sent, "af_MainStart", "newbie_guide"));
    }

    [Fact]
    public void PurchasesAndTrialsAreReportedByWhatWasGot()
    {
        // The money is set before the round starts, so that both coin purchases and the payment in
        // diamonds can go through.
        Driver.EnterRound("City_1", prepare: () => (Data.coin, Data.diamond) = (100_000, 100));
        var sent = AnalyticsRecorder.Listen();
        Driver.OpenGarage();
        Driver.PressCard(VehicleType.Scooter, "Unlock");
        Driver.Click("BuyCoins");
        Driver.Click("PayCoins");
        Driver.Click("Posture1/Unlock");
        Driver.Click("BuyCoins");
        Driver.Click("PayCoins");
        Driver.PressCard(VehicleType.Motorcycle, "Try");
        Driver.WaitUntil(() => TryoutManager.IsInTryout(VehicleType.Motorcycle));
        Driver.Click("Coins/Add");
        Driver.Click("handful/Buy");
        Driver.Click("PayDiamonds");

        Assert.Equal(
        [
            "af_VehicleBuy_Scooter", "af_PostureBuy_Programmer_Scooter_1", "af_Video_TryVehicle", "af_Button_CoinAdd",
            "af_purchase",
        ], Events(sent, "af_VehicleBuy", "af_PostureBuy", "af_Video_Try", "af_Button_Coin", "af_purchase"));
    }

    [Fact]
    public void EverySecondPressOfContinueBringsAnInterstitial()
    {
        var bridge = new CountingBridge();
        AdBridge.instance = bridge;
        Driver.EnterMenu();
        Driver.Click("MapMenuBtn");
        // The pattern 0, 1, 0, 1 needs four passes in one session, as one pair alone could not
        // show that the count starts over.
        foreach (var expected in new[] { 0, 1, 0, 1 })
        {
            Driver.Play(3);
            // Cleared before the press, so the number belongs to this pass and not to the ones
            // before.
            bridge.Interstitials = 0;
            Driver.Click("SceneUI/PlayBtn");
            Driver.PointOn("ChargeBtn");
            Driver.Play(1);
            Assert.Equal(expected, bridge.Interstitials);
            Driver.Click("PauseBtn");
            Driver.Click("PauseUI/BackBtn");
            Driver.WaitFor<SceneUI>();
        }
    }

    /// <summary>
    /// Drops the first word of a line and keeps the rest: "x newbie_guide stepid=106" gives
    /// "newbie_guide stepid=106". Names without a listed prefix are left out, so other events do
    /// not disturb the comparison.
    /// </summary>
    private static IEnumerable<string> Events(List<string> sent, params string[] prefixes) =>
        sent.Select(line => line.Split(' ', 2)[1]).Where(name => prefixes.Any(name.StartsWith));

    private sealed class CountingBridge : DesktopAdBridge
    {
        public int Interstitials { get; set; }

        /// <summary>
        /// Counts first and then hands over to the desktop bridge, so that onOver is still dealt
        /// with and the game can go on.
        /// </summary>
        public override void showInsert(Action<bool> onOver)
        {
            Interstitials++;
            base.showInsert(onOver);
        }
    }
}

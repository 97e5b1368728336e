/*
 * Drives the shop through its buttons and checks balances, popups and counters after each
 * purchase. Most tests start from OpenShop and set balances directly on the game data, then
 * compare them with the offer's own price and gain. TopPopup tells whether a purchase has closed
 * its popup and uncovered the shop again.
 */
namespace Tumblebones.Tests.Shopping;

public sealed class ShopTests : GameTest
{
    private static UIBase? TopPopup => UIManager.instance.topPopupUI;

    [Theory]
    [InlineData("bag", "PayDiamonds", "钻石不足")]
    [InlineData("cup", "PayTrophies", "奖杯不足")]
    public void APackIsRefusedOneShortAndSoldForExactlyItsPrice(string pack, string pay, string refusal)
    {
        var shop = OpenShop();
        Driver.Click("Coins/Add");
        var offer = shop.coinPage[pack].Get<ShopItem>();
        // Both currencies are one short, so the refusal does not depend on which one the pack
        // takes: at a price of 20, each holds 19.
        Data.diamond = Data.trophy = offer.number - 1;
        Driver.Click($"{pack}/Buy");
        Driver.Click(pay);
        Assert.Equal(Localization.instance.GetText(refusal), Stage.Find<PromptUI>()!.text.Text);
        Assert.IsType<PurchaseUI>(TopPopup);
        Assert.Equal((0, offer.number - 1, offer.number - 1), (Data.coin, Data.diamond, Data.trophy));

        Data.diamond = Data.trophy = offer.number;
        Driver.Click(pay);
        Assert.Equal(offer.gainNumber, Data.coin);
        // Only the pack's own currency is spent. At a price of 20, a diamond pack leaves (0, 20)
        // and a trophy pack (20, 0).
        Assert.Equal(offer.payType == CurrencyType.Diamond ? (0, offer.number) : (offer.number, 0), (Data.diamond, Data.trophy));
        Assert.Same(shop, TopPopup);
    }

    [Fact]
    public void TheReusedPopupShowsOnlyItsNewOfferAndClosingItBuysNothing()
    {
        OpenShop();
        Driver.Click("freeVideo/Buy");
        Driver.Click("PurchaseUI/Close");
        Driver.Click("CoinTab");
        Driver.Click("chest/Buy");
        Driver.Play(1);

        Assert.Equal(["PayDiamonds"], new[] { "PayCoins", "PayDiamonds", "PayTrophies", "PayVideo" }.Where(Driver.CanPress));
        var pictures = Stage.Find<PurchaseUI>()!.itemIcon.Node.Parent!.AllBelow<UiImage>(includeInactive: false);
        // Single fails if the video offer's picture is still showing beside the chest.
        Assert.Equal("shop/chest", Assert.Single(pictures).Sprite!.Name);
        Assert.Equal(0, Data.diamond);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("PayVideo")]
    [InlineData("PurchaseUI/Close")]
    public void AVideoPaysOnceAndLeavesTheShopOpenWhateverIsPressedBeforeItsResult(string? hastyPress)
    {
        var shop = OpenShop();
        Driver.Click("freeVideo/Buy");
        var pay = Driver.PointOn("PayVideo");
        // Both points are found before the first click, so the second press does not depend on
        // what that click does to the popup.
        Vec2? second = hastyPress is null ? null : Driver.PointOn(hastyPress);
        Driver.Click(pay);
        if (second is { } point)
        {
            Driver.Click(point);
        }

        // The clicks alone must pay nothing; the reward comes while frames play, and only once
        // even after a second press.
        Assert.Equal(0, Data.diamond);

        Driver.Play(1);
        Assert.Equal((100, 1), (Data.diamond, GameSave.GetInt("PlayVideo")));
        Assert.Same(shop, TopPopup);
    }

    [Fact]
    public void ABalanceCountsTowardsItsLatestValueAndJumpsThereWhenHidden()
    {
        Data.coin = 1000;
        var shown = OpenShop().Node.FindBelow<CoinElement>()!.numberText;
        Data.coin = 2000;
        // Each step covers a tenth of the remaining gap: 1000 + 100 = 1100, 1100 + 90 = 1190, 1190
        // + 81 = 1271.
        foreach (var expected in new[] { "1100", "1190", "1271" })
        {
            Driver.Step();
            Assert.Equal(expected, shown.Text);
        }

        Data.coin = 3;
        Driver.WaitUntil(() => shown.Text == "3");
        Data.coin = 900_000;
        // Leaving the shop cuts the count short, and a later change shows without any step.
        Driver.Click("ShopUI/Back");
        Assert.Equal("900000", shown.Text);
        Data.coin = 7;
        Assert.Equal("7", shown.Text);
    }

    [Fact]
    public void TheVideoPanelCountsAnnouncedVideosOnlyWhileShown()
    {
        var panel = UIManager.instance.ShowPopupUI("VideoUnlockUI").Get<VideoUnlockUI>();
        var completions = 0;
        (panel._videoCount, panel.onComplete) = (2, () => completions++);
        UFEventCenter.BroadCast(UFGameEvent.OnPlayVideo);
        Assert.Equal(("1", "1/2", 0), (panel._countText.Text, panel._progresText.Text, completions));

        UFEventCenter.BroadCast(UFGameEvent.OnPlayVideo);
        // The third broadcast finds the panel closed, so the stored count stays at 2 and
        // completion has been called once.
        UIManager.instance.ClosePopupUI();
        UFEventCenter.BroadCast(UFGameEvent.OnPlayVideo);
        Assert.Equal((1, 2), (completions, Preferences.GetInt("__VIDEO_COUNT__")));
    }

    private static ShopUI OpenShop() => UIManager.instance.ShowPopupUI("ShopUI").Get<ShopUI>();
}

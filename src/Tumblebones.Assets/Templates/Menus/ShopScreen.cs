/*
 * Puts together the shop screen, with a diamond page and a coin page that share one place, and the
 * popup in which a purchase is paid for. The diamond page holds a single offer, while the coin
 * page gets a panel for each entry of CoinPacks. Either kind of offer ends in Sells, which
 * attaches a ShopItem with its gain, its price and its widgets. The two templates then find their
 * named nodes and pass them to ShopUI and PurchaseUI, which hold them from there on.
 */
namespace Tumblebones.Assets;

/// <summary>The shop with its offers, and the purchase popup.</summary>
internal static class ShopScreen
{
    /// <summary>
    /// Lifts the popup, so that the toast about a short balance does not hide the price; it is short enough that its close
    /// button still leaves the balances along the top in sight.
    /// </summary>
    private const float AboveToast = 60;
    /// <summary>
    /// The stage takes its height from this: 620 - 274 = 346, from 84 down to 430. The pay buttons
    /// begin at 620 - 42 - 120 = 458, so 28 stays free between them, and a change of height
    /// stretches the stage alone.
    /// </summary>
    private const float PurchaseHeight = 620;

    private static readonly Colour CoinGround = Colour.Hex("#ffe08a");
    /// <summary>
    /// Also the ground of the purchase popup's stage, whatever is being bought.
    /// </summary>
    private static readonly Colour DiamondGround = Colour.Hex("#b5ecf7");
    private static readonly Colour Light = Colour.White.WithAlpha(0.55f);

    /// <summary>Larger packs give more for a diamond. The last is for trophies that nothing else is left to spend on.</summary>
    private static readonly (string Id, int Coins, CurrencyType Currency, int Price)[] CoinPacks =
    [
        ("handful", 100, CurrencyType.Diamond, 100),
        ("bag", 500, CurrencyType.Diamond, 400),
        ("chest", 1500, CurrencyType.Diamond, 1000),
        ("cup", 1000, CurrencyType.Trophy, 4),
    ];

    [Template("UI/Popup/ShopUI")]
    private static Node Shop() =>
        Kit.Screen("ShopUI")
            .Box("Stall", Spot.Fill(), stall => stall.Pictured("shop/stall", ImageFit.Cover).Blocking())
            .BackButton()
            .Title("Title", "Shop_Title", Spot.TopLeft(180, 34, 420, 100), 72, title => title
                .Set<UiText>(text => text.style.Horizontal = Align.Start))
            .Wallet()
            .Box("DiamondPage", Spot.Centre(0, -40, 1800, 600), DiamondOffer)
            .Row("CoinPage", Spot.Centre(0, -40, 1800, 600), 36, build: page =>
            {
                // The table's order is the order in the row. Four panels of 400 with three gaps of
                // 36 take 1708 of its 1800 units, so a fifth would not fit.
                foreach (var pack in CoinPacks)
                {
                    page.CoinPack(pack.Id, pack.Coins, pack.Currency, pack.Price);
                }

                // The two pages lie on the same spot, so one has to start hidden, and the shop
                // opens on diamonds.
                page.Hidden();
            })
            .Band("Bottom", Spot.BottomBand(150), bar => bar
                .Button("DiamondTab", "Shop_Diamonds", Spot.Centre(-230, 0, 420, 104), icon: "diamond")
                .Button("CoinTab", "Shop_Coins", Spot.Centre(230, 0, 420, 104), icon: "coin"))
            .Add<ShopUI>((ui, root) =>
            {
                (ui.backBtn, ui.bottomRectTrans) = (root.Part<UiButton>("Back"), root.Part<UiRect>("Bottom"));
                (ui.coinBtn, ui.coinPage) = (root.Part<UiButton>("CoinTab"), root["CoinPage"]);
                (ui.diamondBtn, ui.diamondPage) = (root.Part<UiButton>("DiamondTab"), root["DiamondPage"]);
                (ui.selectColor, ui.unselectColor) = (Hue.Orange, Hue.Muted);
            });

    /// <summary>
    /// Nothing about a particular purchase is fixed here. Both icons, the prompt and the pay
    /// buttons start hidden, and the three price buttons keep PriceButton's default price of 0,
    /// until PurchaseUI's references are used to fill and show them.
    /// </summary>
    [Template("UI/Popup/PurchaseUI")]
    private static Node Purchase()
    {
        // Shared by the four ways to pay, which therefore cover one another: no more than one
        // should be visible at a time.
        var pay = Spot.Bottom(0, 42, 440, 120);
        return Kit.Popup("PurchaseUI", "购买商品", 880, PurchaseHeight, panel => panel
                .Set<UiRect>(rect => rect.Y = AboveToast)
                .CloseButton()
                .Card("Stage", Spot.TopBand(PurchaseHeight - 274, 84, sides: 50), DiamondGround, stage => stage
                    .Shine(1000, Light)
                    .Box("Pictures", Spot.Fill(Kit.Line), pictures => pictures
                        .Masked(22)
                        .Image("ItemIcon", null, Spot.Sized(250, 250).AboutMiddle, icon => icon.Scaled(1.45f).Hidden())
                        .Image("RtIcon", null, Spot.Sized(250, 250).AboutMiddle, icon => icon.Scaled(1.65f).Hidden()))
                    // In the corner, beside the goods that stand in the middle rather than over their foot.
                    .Counter("Prompt", "coin", Spot.BottomRight(18, 20, 170, 64), build: prompt => prompt.Hidden()))
                .PriceButton("PayCoins", CurrencyType.Coin, pay, build: button => button.Clicking().Hidden())
                .PriceButton("PayDiamonds", CurrencyType.Diamond, pay, build: button => button.Clicking().Hidden())
                .PriceButton("PayTrophies", CurrencyType.Trophy, pay, build: button => button.Clicking().Hidden())
                .Button("PayVideo", "Shop_Free", pay, Hue.Action, "video", button => button.Clicking().Hidden()))
            .Add<PurchaseUI>((ui, root) =>
            {
                (ui.title, ui.closeBtn) = (root.Part<UiText>("Title"), root.Part<UiButton>("Close"));
                (ui.itemIcon, ui.rtIcon) = (root.Part<UiImage>("ItemIcon"), root.Part<UiImage>("RtIcon"));
                // The prompt's icon and value are looked up by path, since "Icon" alone could also
                // mean the one inside a price button.
                ui.promptRectTrans = root.Part<UiRect>("Prompt");
                (ui.promptIcon, ui.promptText) = (root.Part<UiImage>("Prompt/Icon"), root.Part<UiText>("Prompt/Value"));
                ui.coinPurchaseBtn = root.Part<UiButton>("PayCoins");
                ui.diamondPurchaseBtn = root.Part<UiButton>("PayDiamonds");
                ui.trophyPurchaseBtn = root.Part<UiButton>("PayTrophies");
                ui.FreeVideoBtn = root.Part<UiButton>("PayVideo");
            });
    }

    /// <summary>
    /// The panel's name matters, because Sells takes the item's id from it. The counter and the
    /// sale read the same constant, so the gain on show is the gain recorded.
    /// </summary>
    private static void DiamondOffer(Node page) => page.Panel(ShopItem.FreeVideoId, Spot.Sized(1160, 580), offer => offer
        .Goods("diamonds", Spot.Left(36, 0, 508, 508), DiamondGround, scale: 1.8f)
        .Label("Name", "Shop_Gift", Spot.TopRight(40, 44, 540, 80), 60)
        .Counter("Gain", "diamond", Spot.TopRight(175, 146, 260, 76), build: gain => Amount(gain, ShopItem.FreeVideoDiamonds))
        .Label("Info", "Shop_GiftInfo", Spot.TopRight(50, 240, 520, 150), 36, Hue.Muted)
        .Button("Buy", "Shop_Free", Spot.BottomRight(90, 48, 440, 120), Hue.Action, "video")
        .Sells(ShopItemType.Diamond, ShopItem.FreeVideoDiamonds, CurrencyType.Video, price: 0));

    /// <summary>
    /// The id serves as panel name and item id, as the end of the text key and as the picture's
    /// name: "bag" needs the text "Shop_Pack_bag" and the picture "shop/bag".
    /// </summary>
    private static void CoinPack(this Node page, string id, int coins, CurrencyType currency, int price) =>
        page.Panel(id, Spot.Sized(400, 580), offer => offer
            .Label("Name", $"Shop_Pack_{id}", Spot.TopBand(70, 22, sides: 24), 44)
            .Goods(id, Spot.TopBand(300, 98, sides: 28), CoinGround, scale: 1.08f)
            .Counter("Gain", "coin", Spot.Top(8, 362, 230, 60), build: gain => Amount(gain, coins))
            .PriceButton("Buy", currency, Spot.Bottom(0, 32, 300, 104), price)
            .Sells(ShopItemType.Coin, coins, currency, price));

    /// <summary>
    /// Sells looks for the name "Goods", so the picture has to keep it. The scale applies to a box
    /// of 240 by 220: at 1.8 the diamonds take 432 by 396 of their 508 by 508 window.
    /// </summary>
    private static Node Goods(this Node offer, string art, Spot spot, Colour ground, float scale) =>
        offer.Card("Window", spot, ground, window => window
            .Shine(800, Light)
            .Image("Goods", $"shop/{art}", Spot.Centre(0, 12, 240, 220), goods => goods.Scaled(scale)));

    private static void Amount(Node counter, int amount) => counter.Part<UiText>("Value").Text = $"{amount}";

    /// <summary>
    /// Comes last on an offer, as it needs "Buy" and "Goods" to be there already. In the item,
    /// gainNumber is what the buyer gets and number is what it costs: the bag has 500 and 400.
    /// </summary>
    private static void Sells(this Node offer, ShopItemType type, int gain, CurrencyType currency, int price) =>
        offer.Add<ShopItem>(item =>
        {
            (item.type, item.gainNumber, item.payType, item.number, item.itemId) = (type, gain, currency, price, offer.Name);
            (item.purchaseBtn, item.iconGo) = (offer["Buy"].Clicking().Get<UiButton>(), offer.Part("Goods"));
            (item.coinSprite, item.diamondSprite) = (Sprite.Load("icon/coin"), Sprite.Load("icon/diamond"));
        });
}

/*
 * Opens the shop, on another tab if one is given, and presses an offer's buy button to bring up
 * the purchase popup. The popup's title is compared with the localized text, and its parts are
 * compared with the shop's balances and the goods by their rectangles on screen.
 */
namespace Tumblebones.Tests.Shopping;

/// <summary>The purchase popup over the shop: what it leaves in sight, and what it calls its offer.</summary>
public sealed class PurchasePopupTests : GameTest
{
    [Theory]
    [InlineData(null, "freeVideo", "Shop_GiftTitle")]
    [InlineData("CoinTab", "chest", "购买商品")]
    public void It_leaves_the_balances_in_sight_counts_beside_the_goods_and_calls_a_video_s_offer_a_gift(
        string? tab, string offer, string title)
    {
        UIManager.instance.ShowPopupUI("ShopUI");
        if (tab is not null)
        {
            Driver.Click(tab);
        }

        Driver.Click($"{offer}/Buy");
        Driver.Play(1);
        var popup = Stage.Find<PurchaseUI>()!;
        Assert.Equal(Localization.instance.GetText(title), popup.title.Text);

        var balances = new[] { "Coins", "Diamonds", "Trophies" }
            .Select(name => Below(Stage.Find<ShopUI>()!.Node, name).Get<UiRect>().ScreenRect).ToList();
        // Only the close button and the banner are held against the balances.
        foreach (var part in new[] { popup.closeBtn.Node, Below(popup.Node, "Banner") })
        {
            var covered = balances.Where(balance => balance.Overlaps(part.Get<UiRect>().ScreenRect));
            Assert.True(!covered.Any(), $"{part.Name} covers a balance.");
        }

        var count = Below(popup.Node, "Prompt");
        var goods = popup.itemIcon.Node.Parent!.AllBelow<UiImage>(includeInactive: false).Select(image => image.Node.Get<UiRect>().ScreenRect);
        // A hidden count passes at once; its rectangle matters only while it is active.
        Assert.True(!count.Active || !goods.Any(picture => picture.Overlaps(count.Get<UiRect>().ScreenRect)), "The count covers the goods.");
    }

    /// <summary>
    /// Throws when no node has the name, so a missing part fails the test.
    /// </summary>
    private static Node Below(Node root, string name) => root.Tree().First(node => node.Name == name);
}

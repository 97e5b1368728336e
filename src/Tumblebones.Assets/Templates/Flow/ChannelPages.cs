/*
 * Builds popups of stacked icon-and-text paragraphs that share one layout. Each template lists its
 * paragraphs, and Page works out the panel's height from theirs, places them from the top down,
 * then adds the close button and hands it to the page's component.
 */
namespace Tumblebones.Assets;

/// <summary>The two pages of the desktop's ad bridge.</summary>
internal static class ChannelPages
{
    private const float Width = 1240;
    private const float TopMargin = 100;
    private const float Margin = 56;
    private const float Gap = 20;

    [Template(UIManager.PopupUIPath + ChannelPageUI.PrivacyPolicy)]
    private static Node PrivacyPolicy() =>
        Page(
            "Privacy_Title",
            ("save", "Privacy_Local", 140),
            ("tick-green", "Privacy_NoAds", 140),
            ("globe", "Privacy_Server", 240));

    [Template(UIManager.PopupUIPath + ChannelPageUI.MoreGames)]
    private static Node MoreGames() =>
        Page("MoreGames_Title", ("info", "MoreGames_None", 160), ("bone", "MoreGames_Editor", 160));

    /// <summary>A hollow across a page, with an icon and a few lines of text.</summary>
    public static Node Paragraph(this Node panel, string key, string icon, float height, float top) =>
        panel.Well(key, Spot.TopBand(height, top, Margin), well => well
            .Image("Icon", icon, Spot.Left(30, 0, 88, 88))
            .Label("Text", key, Spot.Fill(148, 14, 30, 14), 38, Hue.Ink, Align.Start));

    private static Node Page(string titleKey, params (string Icon, string Key, float Height)[] paragraphs)
    {
        // Every paragraph brings a gap, and the one after the last is taken off again. Two
        // paragraphs of 160 give 100 + 360 - 20 + 56 = 496.
        var height = TopMargin + paragraphs.Sum(paragraph => paragraph.Height + Gap) - Gap + Margin;
        return Kit.Popup("Page", titleKey, Width, height, panel =>
            {
                var top = TopMargin;
                foreach (var paragraph in paragraphs)
                {
                    // The tuple holds the icon first but Paragraph wants the key first; both are
                    // strings, so the compiler would not notice a swap.
                    panel.Paragraph(paragraph.Key, paragraph.Icon, paragraph.Height, top);
                    top += paragraph.Height + Gap;
                }

                panel.CloseButton();
            })
            .Add<ChannelPageUI>((page, root) => page.closeBtn = root.Part<UiButton>("Close"));
    }
}

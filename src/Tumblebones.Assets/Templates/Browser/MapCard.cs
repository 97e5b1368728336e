/*
 * Builds the card that stands for one custom map and hands its parts to the CustomMapItem
 * component. Card lays out the nodes first and adds the component last, because Wire then looks
 * the parts up by name. Spinner, Fact and MapName are extensions that each add one named box and
 * can be chained, so that other screens can use them too. The text of a Fact or a MapName is asked
 * for by the name of its box, although it lies deeper, in "Value".
 */
namespace Tumblebones.Assets;

/// <summary>A custom map's card, and the pieces that it shares with the screens around it.</summary>
internal static class MapCard
{
    public const string Path = "UI/Items/CustomMapItem";

    /// <summary>
    /// The sizes in Card are worked out by hand for this size: 420 less 22 on either side leaves
    /// 376 for the footer.
    /// </summary>
    public static readonly Vec2 Size = new(420, 404);

    private const float Rim = 14;

    /// <summary>A turning circle of the given size over the word "Loading".</summary>
    public static Node Spinner(this Node node, string name, Spot spot, float size) =>
        node.Box(name, spot, box => box
            .Image("Circle", "browser/spinner", Spot.Centre(0, size * 0.25f, size, size))
            .Label("Text", "Loading..", Spot.Centre(0, -size * 0.55f, size * 3, size * 0.5f), size * 0.3f, Hue.Muted)
            .Add<CustomMapItemLoading>(loading => (loading.circle, loading.text) = (box["Circle"], box.Part<UiText>("Text"))));

    /// <summary>An icon, and a text for the code to fill. A stranger's may be of any length, so it is cut to its box.</summary>
    public static Node Fact(this Node node, string name, string icon, Spot spot) =>
        node.Box(name, spot, fact =>
        {
            // Icon and text scale with the box's height, so the spot alone sets the size. At a
            // height of 42 the icon is 35.7 square, the text starts at 42 and its size is about
            // 26.9.
            var height = fact.Get<UiRect>().Height;
            fact.Image("Icon", icon, Spot.Left(0, 0, height * 0.85f, height * 0.85f))
                .Box("View", Spot.Fill(height, 0, 0, 0), view => view
                    .Masked()
                    .Text("Value", "0", Spot.Fill(), height * 0.64f, align: Align.Start, build: text => text.OneLine()));
        });

    /// <summary>A map's name, cut to its box.</summary>
    public static Node MapName(this Node node, Spot spot, float size) =>
        node.Box("Name", spot, view => view.Masked().Text("Value", "", Spot.Fill(), size));

    [Template(Path)]
    private static Node Card()
    {
        // The name's band starts at 276, which is this band's 262 plus the rim of 14; change them
        // together.
        var picture = Spot.TopBand(262, Rim, Rim).AboutMiddle;
        // The three counts fill the 376 exactly: 134, 120 and 110 wide with two gaps of 6. Their
        // 42 and the bar's 22 fit into the 66 of height.
        var footer = Spot.BottomBand(66, Rim, Rim + 8);
        return Kit.Item("CustomMapItem", Spot.Sized(Size.X, Size.Y))
            .Plated(Colour.White, 36)
            .Framed("Open", null, picture, open => open.Add<UiButton>())
            .Well("Loading", Spot.Fill(Rim), well => well.Spinner("Spinner", Spot.Fill(), size: 120))
            .IconButton("Delete", "bin", Spot.TopRight(-6, -6, 80, 80), Hue.Danger)
            .MapName(Spot.TopBand(50, 276, Rim + 8), 36)
            .Well("NotUploaded", Spot.BottomBand(52, Rim + 6, Rim + 8), well => well
                .Label("Label", "Browser_NotUploaded", Spot.Fill(12, 4, 12, 4), 30, Hue.Muted))
            .Box("Uploaded", footer, counts => counts
                .Fact("Plays", "person", Spot.TopLeft(0, 0, 134, 42))
                .Fact("Likes", "like", Spot.TopLeft(140, 0, 120, 42))
                .Fact("Dislikes", "dislike", Spot.TopLeft(266, 0, 110, 42))
                .Bar("Rate", Spot.BottomBand(22), Hue.Go))
            .Add<CustomMapItem>(Wire);
    }

    /// <summary>
    /// The strings have to match the names given in Card. "Rate/Fill" is a path, as the component
    /// needs the bar's moving part and not the whole bar.
    /// </summary>
    private static void Wire(CustomMapItem card, Node root)
    {
        (card.okButton, card.thumbnail) = (root.Part<UiButton>("Open"), root.Part<UiImage>("Picture"));
        (card.nameText, card.deletaBtn) = (root.Part<UiText>("Name"), root.Part<UiButton>("Delete"));
        (card.notUploaded, card.uploaded, card.loading) = (root["NotUploaded"], root["Uploaded"], root["Loading"]);
        (card.joinText, card.likeText) = (root.Part<UiText>("Plays"), root.Part<UiText>("Likes"));
        (card.badText, card.valueRateBar) = (root.Part<UiText>("Dislikes"), root.Part<UiPlate>("Rate/Fill"));
    }
}

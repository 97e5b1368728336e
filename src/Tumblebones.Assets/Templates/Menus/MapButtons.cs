/*
 * Builds the buttons that stand for a map: a numbered square, a picture card and a small play
 * button. Numbered is a template fetched by path, while Card and Small are called by other screens
 * with a name and a spot. Marks and Earned belong together: the first lays out the rows of icons,
 * the second picks the bright icons out of them for the components.
 */
namespace Tumblebones.Assets;

/// <summary>The three looks of a button that loads a map.</summary>
internal static class MapButtons
{
    public const float Side = 186;
    /// <summary>
    /// The extra 62 holds the 52 high row of stars with a gap of 10 under the face.
    /// </summary>
    public const float Height = Side + 62;

    private const int Goals = 3;

    /// <summary>
    /// One spot for the Locked, Unlocked and Tryout faces, which lie on top of each other; Tryout
    /// starts hidden.
    /// </summary>
    private static Spot Face => Spot.Top(0, 0, Side, Side);

    [Template("UI/Items/SceneTemp")]
    private static Node Numbered() =>
        Kit.Item("SceneTemp", Spot.Sized(Side, Height))
            .Box("Locked", Face, face => face.Raised(Hue.Locked).Image("Lock", "lock", Spot.Centre(0, 6, 112, 112)))
            .BlankButton("Unlocked", Face, Hue.Orange, Number)
            .BlankButton("Tryout", Face, Hue.Purple, face => face.With(Number).Hidden())
            .Marks("Stars", "star", Spot.BottomBand(52), 52)
            .Badge("New", "Map_New", Spot.TopRight(-16, -22, 112, 54))
            .Add<SceneTemp>((button, root) =>
            {
                (button.notunlocked, button.unlocked, button.tryout) = (root["Locked"], root["Unlocked"], root["Tryout"]);
                (button.newIcon, button.stars) = (root["New"], Earned(root["Stars"]));
                // Full paths are needed, as both faces contain a part called "Number".
                button.numbers = [root.Part<UiText>("Unlocked/Number"), root.Part<UiText>("Tryout/Number")];
            });

    /// <summary>
    /// The picture stops 84 above the bottom edge, clear of the marks, which reach 16 + 58 = 74.
    /// Three marks take 3 * 58 + 2 * 6 = 186 of their 200.
    /// </summary>
    public static Node Card(string name, Spot spot) =>
        Kit.Item(name, spot)
            .Plated(Hue.Paper, 36, 6)
            .Add<UiButton>()
            .Framed("Map", null, Spot.Fill(16, 16, 16, 84))
            .Marks("Stars", "star", Spot.BottomLeft(22, 16, 200, 58), 58)
            .Marks("Trophies", "trophy", Spot.BottomRight(22, 16, 200, 58), 58)
            .Badge("New", "Map_New", Spot.TopRight(-18, -14, 130, 62))
            .HitArea("Block", Spot.Fill(), block => block.Plated(Hue.Dim, 36, 0).Image("Lock", "lock", Spot.Sized(130, 130)))
            .Add<SceneItem>((card, root) =>
            {
                (card.enterBtn, card.mapImage) = (root.Get<UiButton>(), root.Part<UiImage>("Picture"));
                (card.block, card.newIcon) = (root["Block"], root["New"]);
                (card.stars, card.trophy) = (Earned(root["Stars"]), Earned(root["Trophies"]));
            });

    /// <summary>
    /// SceneVar receives the node of the play button, not its UiButton component.
    /// </summary>
    public static Node Small(string name, Spot spot) =>
        Kit.Item(name, spot)
            .IconButton("Go", "play", Spot.Fill(), Hue.Go)
            .Add<SceneVar>((button, root) => button.but = root["Go"]);

    private static void Number(Node face) => face.Text("Number", "1", Spot.Fill(10, 6, 10, 18), 104);

    /// <summary>Three empty icons, each under a bright one.</summary>
    private static Node Marks(this Node node, string name, string icon, Spot spot, float size) =>
        node.Row(name, spot, 6, build: row =>
        {
            for (var i = 0; i < Goals; i++)
            {
                row.Image($"Mark{i}", icon + "-empty", Spot.Sized(size, size), mark => mark.Image("Earned", icon, Spot.Fill()));
            }
        });

    /// <summary>
    /// Gives the bright icons in row order, so index 0 is the first mark. It expects a row made by
    /// Marks, where every child has an "Earned" part.
    /// </summary>
    private static Node[] Earned(Node marks) => [.. marks.Children.Select(mark => mark["Earned"])];
}

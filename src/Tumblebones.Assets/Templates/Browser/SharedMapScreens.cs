/*
 * Builds the end screen for a shared map and the tray of votes that another popup can hang under
 * itself. End lays out the panel, with Details and VoteButton filling the well in its middle, and
 * adds EditorGameEndUI last, so that Wire finds the finished nodes by name. VoteTray stands apart
 * from that path: it makes its own three buttons and wires them to a NetworkMap on the tray. The
 * map's name and its facts come from the extensions in MapCard, which the map's card uses as well.
 */
namespace Tumblebones.Assets;

/// <summary>What a player of someone else's custom map sees: the end screen, and the votes in the pause popup.</summary>
internal static class SharedMapScreens
{
    /// <summary>
    /// The inset of the panel's contents at both sides. Of the 1280 it leaves 1168, which the
    /// score's 690 and the coins' 430 share with a gap of 48.
    /// </summary>
    private const float Margin = 56;

    /// <summary>A tray that hangs under a popup.</summary>
    public static Node VoteTray(this Node panel) =>
        panel.Card("Votes", Spot.Bottom(0, -180, 760, 148), Hue.Paper, tray => tray
            .Blocking()
            .IconButton("LikeBtn", "like", Spot.Left(24, 0, 150, 100), Hue.Go)
            .IconButton("DislikeBtn", "dislike", Spot.Left(194, 0, 150, 100), Hue.Danger)
            .Button("CollectBtn", "Browser_Collect", Spot.Right(24, 0, 372, 100), Hue.Purple, "heart")
            .Add<NetworkMap>(votes => (votes.likeBtn, votes.badBtn, votes.collectionBtn) =
                (tray.Part<UiButton>("LikeBtn"), tray.Part<UiButton>("DislikeBtn"), tray.Part<UiButton>("CollectBtn"))));

    /// <summary>
    /// The heights are stacked by hand in a panel of 790: the well ends at 574, the prompt runs
    /// from 580 to 626 and the buttons from 630 to 750. A taller row needs the others moved.
    /// </summary>
    [Template("UI/Normal/EditorGameEndUI")]
    private static Node End() =>
        Kit.Screen("EditorGameEndUI")
            .Backdrop("Backdrop")
            .Panel("Bg", Spot.Sized(1280, 790), panel => panel
                .Banner("Banner", "End_Title", Spot.Top(0, -52, 640, 108))
                .Pill("ScorePill", Spot.TopLeft(Margin, 100, 690, 112), pill => pill
                    .Image("Star", "star", Spot.Left(-8, 0, 122, 122))
                    .Text("Score", "0", Spot.Fill(120, 4, 60, 4), 78, Hue.Gold))
                .Odometer("Coins", Spot.TopRight(Margin, 100, 430, 112))
                .Well("Details", Spot.TopBand(330, 244, Margin), Details)
                .Label("Prompt", MapFileTexts.SaveFailed, Spot.BottomBand(46, 164, Margin), 32, Hue.Danger,
                    build: prompt => prompt.Outlined(0))
                .IconButton("BackBtn", "map", Spot.BottomLeft(Margin, 40, 170, 120))
                .Button("CollectBtn", "Browser_Collect", Spot.BottomLeft(Margin + 194, 40, 420, 120), Hue.Purple, "heart",
                    button => button.Title("Collected", "Browser_Collected", Spot.Fill(24, 6, 24, 16), 56))
                .Button("RestartBtn", "Browser_Again", Spot.BottomRight(Margin, 40, 480, 120), icon: "restart"))
            .Add<EditorGameEndUI>(Wire);

    /// <summary>
    /// Runs while the well is being built. The facts' rows are 66 apart and 58 high, and they end
    /// 600 from the left; the votes start at 678 of the well's 1168.
    /// </summary>
    private static void Details(Node well) => well
        .MapName(Spot.TopBand(90, 10, 30), 60)
        .Fact("Author", "pencil", Spot.TopLeft(40, 112, 560, 58))
        .Fact("Time", "calendar", Spot.TopLeft(40, 178, 560, 58))
        .Fact("Plays", "person", Spot.TopLeft(40, 244, 560, 58))
        .VoteButton("Like", "like", Hue.Go, x: 280)
        .VoteButton("Dislike", "dislike", Hue.Danger, x: 40);

    /// <summary>
    /// Makes two nodes from one name: "Like" gives the button "LikeBtn" and the count "Likes",
    /// which Wire asks for. The x counts from the right edge, so Dislike at 40 with a width of 210
    /// leaves a gap of 30 before Like at 280.
    /// </summary>
    private static Node VoteButton(this Node well, string name, string icon, Colour colour, float x) => well
        .IconButton(name + "Btn", icon, Spot.TopRight(x, 120, 210, 120), colour)
        .Text(name + "s", "0", Spot.TopRight(x, 246, 210, 60), 48, build: count => count.OneLine());

    /// <summary>
    /// Names must match those in End, Details and VoteButton. The collect button's icon and label
    /// are asked for by path, since a bare "Icon" is also the name of a child in every Fact.
    /// </summary>
    private static void Wire(EditorGameEndUI ui, Node root)
    {
        (ui.bg, ui.coinScroll) = (root.Part<UiRect>("Bg"), root.Part<ScrollNumber>("Coins"));
        (ui.backBtn, ui.restartBtn) = (root.Part<UiButton>("BackBtn"), root.Part<UiButton>("RestartBtn"));
        (ui.likeBtn, ui.badBtn) = (root.Part<UiButton>("LikeBtn"), root.Part<UiButton>("DislikeBtn"));
        (ui.likeText, ui.badText) = (root.Part<UiText>("Likes"), root.Part<UiText>("Dislikes"));
        (ui.scoreText, ui.promptText) = (root.Part<UiText>("Score"), root.Part<UiText>("Prompt"));
        (ui.mapNameText, ui.authorNameText) = (root.Part<UiText>("Name"), root.Part<UiText>("Author"));
        (ui.creationTimeText, ui.playCountText) = (root.Part<UiText>("Time"), root.Part<UiText>("Plays"));
        (ui.collectionBtn, ui.collectedText) = (root.Part<UiButton>("CollectBtn"), root.Part("Collected"));
        (ui.collectionIcon, ui.collectionText) = (root.Part("CollectBtn/Icon"), root.Part("CollectBtn/Label"));
    }
}

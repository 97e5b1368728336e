/*
 * Builds the node trees of the character, vehicle and posture cards, plus a video progress panel
 * and a video unlock popup, each registered under a path by its Template attribute. Character and
 * vehicle cards go through Card<T>, which lays out the shared parts, takes a dress callback for
 * the parts of that one kind, and ends with Wire to fill the fields of the ItemCard base. The
 * posture card is assembled on its own. Parts are found again by name strings, so a renamed part
 * needs its lookups changed too; the compiler will not notice.
 */
namespace Tumblebones.Assets;

/// <summary>The cards of the character screen's three lists.</summary>
internal static class ItemCards
{
    /// <summary>
    /// The paths double as arguments of the Template attributes below, which accept only
    /// compile-time constants.
    /// </summary>
    public const string Character = "UI/Element/CharacterItem";
    public const string Vehicle = "UI/Element/VehicleItem";
    public const string Posture = "UI/Element/PostureItem";
    public const float Width = 780;
    public const float Height = 260;
    /// <summary>
    /// Both sides of the square posture card, which bypasses Card&lt;T&gt; and so ignores Width and
    /// Height.
    /// </summary>
    public const float PostureSide = 144;

    /// <summary>
    /// The text column runs from 262 to 262 + 336 = 598. The buttons start at 780 - 16 - 160 = 604,
    /// so widening the text by more than 6 makes them overlap.
    /// </summary>
    private const float TextLeft = 262;
    private const float TextWidth = 336;
    private const float ButtonWidth = 160;
    private const int Bars = 5;

    private static readonly Colour Sky = Colour.Hex("#c9ecfa");
    private static readonly Colour SkillTitle = Colour.Hex("#d9700b");

    /// <summary>
    /// With skillsTop at 62 the four skill lines start at 62, 89, 120 and 147. The last ends at
    /// 179, just above the power rating at 182.
    /// </summary>
    [Template(Character)]
    private static Node CharacterCard() =>
        Card<CharacterItem>(skillsTop: 62, (card, root) =>
        {
            // Portrait has no size of its own and only places the icon. The icon's pivot is the
            // middle of its left edge, so scaling it keeps that edge where it is.
            root.Box("Portrait", Spot.TopLeft(6, 46, 0, 0), portrait => portrait
                    .Image("Icon", null, Spot.TopLeft(0, 0, 210, 210) with { Pivot = (0, 0.5f) }))
                .Image("Skill", null, Spot.BottomLeft(166, 16, 80, 80));
            (card.icon, card.skillImg) = (root.Part<UiImage>("Portrait/Icon"), root.Part<UiImage>("Skill"));
            (card.power, card.height) = (root.Rating("Power", y: 182), root.Rating("Height", y: 214));
        });

    /// <summary>
    /// Skills start 32 lower than on the character card, because the description takes the line
    /// from 58 to 90. They end at 211, which leaves room for one rating at 214.
    /// </summary>
    [Template(Vehicle)]
    private static Node VehicleCard() =>
        Card<VehicleItem>(skillsTop: 94, (card, root) =>
        {
            // The mask crops whatever is put under Icon to the rounded window. Icon is a bare
            // rectangle here, not an image as on the character card, so its field is a UiRect.
            root.Box("Window", Spot.Left(14, 0, 236, 232), window => window
                    .Plated(Sky, 18, outline: 0).Masked(18)
                    .Tint("Road", Spot.BottomBand(84), Hue.Mist)
                    .Box("Icon", Spot.Centre(0, -8, 0, 0)))
                .Line("Description", y: 58, Hue.Muted);
            (card.icon, card.description) = (root.Part<UiRect>("Window/Icon"), root.Part<UiText>("Description"));
            card.speed = root.Rating("Speed", y: 214);
        });

    [Template(Posture)]
    private static Node PostureCard() =>
        Kit.Item("PostureItem", Spot.Sized(PostureSide, PostureSide))
            .Box("Select", Spot.Fill(), select => select
                .Plated(Sky, 22).Add<UiButton>()
                .Image("Icon", null, Spot.Fill(Kit.Line)))
            .HitArea("Unlock", Spot.Fill(), unlock => unlock
                .Plated(Hue.Ink.WithAlpha(0.22f), 22, outline: 0)
                .Image("Lock", "lock", Spot.BottomRight(8, 8, 48, 48)))
            .Add<PostureItem>((card, root) =>
            {
                (card.selectBtn, card.unlockBtn) = (root.Part<UiButton>("Select"), root.Part<UiButton>("Unlock"));
                // Has to be set before the next statement, which writes the sprite and material
                // through this field.
                card.icon = root.Part<UiImage>("Icon");
                (card.icon.Sprite, card.icon.material) = (PreviewStages.PictureOf(PreviewStages.Posture), Material.Load("Cell"));
            });

    /// <summary>
    /// Reaches 16 + 42 = 58 up from the bottom. On a card the Try button ends at 114 + 76 = 190 of
    /// 260, or 70 from the bottom, so the two would not meet. The "Fill" looked up here comes from
    /// the Bar helper.
    /// </summary>
    [Template(CharacterItem.VideoPanelPath)]
    private static Node VideoPanel() =>
        Kit.Item("ArabPlayVideo", Spot.BottomRight(16, 16, ButtonWidth - 16, 42))
            .Bar("Bar", Spot.Fill(), Hue.Action)
            .Image("Icon", "video", Spot.Left(-18, 0, 50, 50))
            .Text("Count", "", Spot.Fill(34, 2, 10, 2), 26, Colour.White, build: count => count.Outlined())
            .Add<PlayVideoCount>((count, root) => (count.max, count.bar, count.text) =
                (AdsManager.VideosForRewardCharacter, root.Part<UiPlate>("Fill"), root.Part<UiText>("Count")));

    [Template("UI/Popup/VideoUnlockUI")]
    private static Node VideoUnlock() =>
        Kit.Screen("VideoUnlockUI")
            .Panel("Panel", Spot.Top(0, 140, 720, 230), panel => panel
                .Label("Info", "Garage_VideosLeft", Spot.TopLeft(44, 30, 500, 80), 44, align: Align.Start)
                .Text("Count", "", Spot.TopRight(44, 30, 120, 80), 60, Hue.Orange)
                .Counter("Progress", "video", Spot.Bottom(0, 36, 300, 64)))
            .Add<VideoUnlockUI>((ui, root) => (ui._videoCount, ui._countText, ui._progresText) =
                (AdsManager.VideosForRewardCharacter, root.Part<UiText>("Count"), root.Part<UiText>("Progress")));

    /// <summary>All of a card is its button: "Select" when it can be used, "Unlock" when not.</summary>
    private static Node Card<T>(float skillsTop, Action<T, Node> dress) where T : ItemCard, new() =>
        Kit.Item(typeof(T).Name, Spot.Sized(Width, Height))
            .Plated(Colour.White)
            .Add(dress)
            .Label("Title", "", Spot.TopLeft(TextLeft, 12, TextWidth, 50), 40, align: Align.Start,
                build: title => title.OneLine())
            .Line("SkillTitle1", skillsTop, SkillTitle)
            .Line("SkillInfo1", skillsTop + 27, Hue.Slate)
            .Line("SkillTitle2", skillsTop + 58, SkillTitle)
            .Line("SkillInfo2", skillsTop + 85, Hue.Slate)
            .Box("UnlockState", Spot.Fill(), state => state
                .CardButton("Select", "Garage_Select", Spot.BottomRight(16, 16, ButtonWidth, 76), Hue.Go))
            .Box("LockState", Spot.Fill(), state => state
                .Image("Lock", "lock", Spot.BottomLeft(16, 16, 64, 64))
                .CardButton("Unlock", "Garage_Unlock", Spot.TopRight(16, 18, ButtonWidth, 84), Hue.Orange)
                .Button("Try", "Garage_Try", Spot.TopRight(16, 114, ButtonWidth, 76), Hue.Action))
            .Counter("TrophyPrice", "trophy", Spot.TopLeft(30, 20, 112, 46))
            .TrialTimer("Timer", Spot.BottomRight(16, 100, ButtonWidth - 12, 44))
            .With(root => Wire(root.Get<T>(), root));

    /// <summary>
    /// The button node fills its whole state box, while Face is just the visible plate in the
    /// corner; that is how a press anywhere on the card counts.
    /// </summary>
    private static Node CardButton(this Node state, string name, string key, Spot face, Colour colour) =>
        state.Box(name, Spot.Fill(), button => button
            .Add<UiButton>()
            .Box("Face", face, plate => plate.Raised(colour).Title("Label", key, Spot.Fill(12, 6, 12, 12), 36)));

    private static Node Line(this Node card, string name, float y, Colour colour) =>
        card.Label(name, "", Spot.TopLeft(TextLeft, y, TextWidth, 32), 25, colour, Align.Start,
            line => line.OneLine().Outlined(0));

    /// <summary>
    /// Adds a row of a caption and five bars, then returns the AttributeItem for the caller to
    /// store. The name serves twice, as node name and in the text key: "Power" gives Garage_Power.
    /// </summary>
    private static AttributeItem Rating(this Node card, string name, float y)
    {
        card.Box(name, Spot.TopLeft(TextLeft, y, TextWidth, 32), row =>
        {
            row.Label("Label", $"Garage_{name}", Spot.LeftBand(104), 25, align: Align.Start);
            for (var i = 0; i < Bars; i++)
            {
                // Bars start at 108, 152, 196, 240 and 284, right of the 104 wide caption. The
                // last ends at 328 of the row's 336, so a sixth would not fit.
                row.Image($"Bar{i}", "garage/bar-empty", Spot.Left(108 + 44 * i, 0, 44, 26));
            }
        });
        return card[name].Attach<AttributeItem>(rating =>
        {
            (rating.empty, rating.exist) = (Sprite.Load("garage/bar-empty"), Sprite.Load("garage/bar-full"));
            // Collects the images of this row, so the bars must exist by now. An image added to
            // the row for decoration would be counted as a bar.
            rating.valueImg = [.. card[name].AllBelow<UiImage>()];
        });
    }

    /// <summary>
    /// Runs as the last step of Card&lt;T&gt;, when the shared parts are in place. The fields
    /// belong to ItemCard, so one method serves both kinds of card; autoUnlock takes the whole
    /// trophy counter and numberText the text in it.
    /// </summary>
    private static void Wire(ItemCard card, Node root)
    {
        card.title = root.Part<UiText>("Title");
        (card.skillTitle1, card.skillInfo1) = (root.Part<UiText>("SkillTitle1"), root.Part<UiText>("SkillInfo1"));
        (card.skillTitle2, card.skillInfo2) = (root.Part<UiText>("SkillTitle2"), root.Part<UiText>("SkillInfo2"));
        (card.unlockState, card.lockState) = (root["UnlockState"], root["LockState"]);
        (card.selectBtn, card.unlockBtn) = (root.Part<UiButton>("Select"), root.Part<UiButton>("Unlock"));
        (card.videoBtn, card.timer) = (root.Part<UiButton>("Try"), root.Part<TryoutTimer>("Timer"));
        (card.autoUnlock, card.numberText) = (root["TrophyPrice"], root.Part<UiText>("TrophyPrice"));
    }
}

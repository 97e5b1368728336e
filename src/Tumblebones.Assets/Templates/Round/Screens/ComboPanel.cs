/*
 * Builds the GameInfo page: the combo streak with its icon, three counters, the altitude display
 * and the lane that counter tags climb. Build puts the pieces together and hands them to
 * GameInfoPage, along with the shown and hidden x positions between which the streak and icon
 * slide. Counter makes the tags and Lane the track they run on, with one particle effect for each
 * pace. Both effect builders go through Sparkles, which marks their particles as carried. The
 * constants are tied to each other, so a change of tag size moves the resting and fading places
 * too.
 */
namespace Tumblebones.Assets;

/// <summary>The streak at the right edge of the in-round screen, and the lane of counters below it.</summary>
internal static class ComboPanel
{
    /// <summary>
    /// Measured from the right edge to the streak's middle. At 0.6 of its size of 410 the streak
    /// reaches 123 to the left, to -313, while the icon's right edge is at -335, so they stay 22
    /// apart.
    /// </summary>
    private const float StreakShown = -190;
    // Beside the streak's burst, never over it, wherever the two slide together.
    private const float IconShown = -410;
    /// <summary>
    /// Measured down from the top edge to the icon's middle.
    /// </summary>
    private const float IconY = -360;
    /// <summary>
    /// Added to a shown position to get the hidden one. The streak goes to 350 and the icon to 130,
    /// both far enough that even their left edges lie beyond the screen's right edge.
    /// </summary>
    private const float Away = 540;
    /// <summary>
    /// Also sets the width of the lane and, divided by the canvas scale, of the particle area: 360
    /// / 40 = 9.
    /// </summary>
    private const float TagWidth = 360;
    /// <summary>
    /// Enters into RestY and into the start of the fade, so tags of another height still clear each
    /// other.
    /// </summary>
    private const float TagHeight = 64;
    /// <summary>
    /// Positions in the lane count from its middle, so it spans -145 to 145.
    /// </summary>
    private const float LaneHeight = 290;

    /// <summary>From the middle of the lane.</summary>
    private const float EntryY = -105;
    /// <summary>
    /// Works out as -105 + 64 + 8 = -33, which leaves a gap of 8 between a resting tag and one that
    /// enters.
    /// </summary>
    private const float RestY = EntryY + TagHeight + 8;
    /// <summary>
    /// Works out as 145 - 10 = 135, just inside the top edge. Tags fade from 31 up to here, so they
    /// are gone before they reach Del at 205.
    /// </summary>
    private const float GoneY = LaneHeight / 2 - 10;
    /// <summary>
    /// Particles are sized in world units; scaling their node by this brings them to canvas size.
    /// </summary>
    private const float CanvasUnitsPerWorldUnit = 40;
    /// <summary>
    /// Must not exceed the number of colours in LaneEffect, which is indexed by pace.
    /// </summary>
    private const int Paces = 5;

    /// <summary>
    /// Everything the page slides is built at its hidden position, so nothing flashes up before the
    /// first combo.
    /// </summary>
    public static Node Build() =>
        Kit.Item("GameInfo", Spot.Fill())
            .Child(Lane())
            .Image("ComboIcon", null, Point(IconShown + Away, IconY, 150))
            .Child(Streak())
            .Box("Altitude", Spot.Top(0, 196, TagWidth, TagHeight), place => place
                .Child(Counter("Height", "round/height", "Round_Height", numberWidth: 130))
                .Add<ScoreItemDisplay>(display => display.item = place["Height"].Get<ScoreItem>()))
            .Child(Counter("Rotation", "round/flip", "Round_Rotation"))
            .Child(Counter("Fracture", "bone", "Round_Fracture"))
            .Child(Counter("SceneObject", "round/impact", nameof(SceneObjectType.Bomb)))
            .Add<GameInfoPage>((page, root) =>
            {
                page.comboIcon = root.Part<UiImage>("ComboIcon");
                page.comboText = root.Part<ComboText>("Streak");
                page.comboFx = root.Part("ComboFx");
                page.comboFont1 = new ComboFont(figures: Colour.Hex("#ffe14d"), burst: Hue.Danger);
                page.comboFont2 = new ComboFont(figures: Colour.Hex("#8ff3ff"), burst: Hue.Purple);
                page.comboFont3 = new ComboFont(figures: Colour.Hex("#ff5a4d"), burst: Colour.Hex("#ffd93c"));
                // The path is needed because this counter sits inside the Altitude box. Its
                // ScoreItemDisplay holds the same ScoreItem.
                page.height = root["Altitude/Height"].Get<ScoreItem>();
                page.rotation = root["Rotation"].Get<ScoreItem>();
                page.fracture = root["Fracture"].Get<ScoreItem>();
                // The counter starts with a label key taken from an enum member's name, so
                // renaming that member changes the key.
                page.sceneObject = root["SceneObject"].Get<ScoreItem>();
                (page.speed, page.hideTimer) = (36, 2);
                (page.comboShowX, page.comboHideX) = (StreakShown, StreakShown + Away);
                (page.iconShowX, page.iconHideX) = (IconShown, IconShown + Away);
            });

    /// <summary>A square about a point that is measured from the top-right corner.</summary>
    private static Spot Point(float x, float y, float size) =>
        Spot.TopRight(0, 0, size, size).AboutMiddle with { Position = (x, y) };

    // Authored large: the panel shows it at 0.5 to 0.6 of this.
    private static Node Streak() =>
        Kit.Item("Streak", Point(StreakShown + Away, -290, 410))
            .Turned(8)
            .Child("ComboFx", fx => Sparkles(fx.Scaled(1.6f * CanvasUnitsPerWorldUnit).Glitter(4.2f)).Hidden())
            .Image("Burst", "round/combo-burst", Spot.Fill())
            .Text("Word", "COMBO", Spot.Centre(0, 62, 260, 70), 54)
            .Text("Figures", "x1", Spot.Centre(0, -28, 290, 150), 120, build: figures => figures.OneLine())
            .Add<ComboText>((text, root) =>
                (text.word, text.figures, text.burst) =
                    (root.Part<UiText>("Word"), root.Part<UiText>("Figures"), root.Part<UiImage>("Burst")));

    /// <summary>
    /// The label's right inset follows the number's width. With the default 92 the number and its
    /// margin take 114 and the label stops at 116, which leaves it 172 of the 360.
    /// </summary>
    private static Node Counter(string name, string icon, string key, float numberWidth = 92) =>
        Kit.Item(name, Spot.Sized(TagWidth, TagHeight))
            .Add<UiPopIn>()
            .Add<UiGroup>(group => group.takesInput = false)
            .Plated(Hue.Slate, KitSurfaces.Round)
            .Image("Icon", icon, Spot.Left(14, 0, 48, 48))
            .Label("Info", key, Spot.Fill(72, 6, numberWidth + 24, 6), 30, align: Align.Start, build: info => info.OneLine())
            .Text("Number", "x 0", Spot.Right(22, 0, numberWidth, 52), 34, Hue.Gold, Align.End, number => number.OneLine())
            .Add<ScoreItem>((item, root) =>
                (item.info, item.number, item.icon) =
                    (root.Part<LocalizationText>("Info"), root.Part<UiText>("Number"), root.Part<UiImage>("Icon")));

    // A tag is put at its resting place as the next one enters, so the two places lie a whole tag apart and none overlap.
    private static Node Lane() =>
        Kit.Item("Barrage", Spot.BottomRight(24, 290, TagWidth + 20, LaneHeight).AboutMiddle)
            .Add<UiGroup>(group => group.takesInput = false)
            .Add<FigureClearance>()
            .Child("Effects", effects =>
            {
                for (var pace = 0; pace < Paces; pace++)
                {
                    effects.Child(LaneEffect(pace));
                }
            })
            .Box("Tags", Spot.Fill(), tags => tags.Add<LaneFade>(fade => (fade.from, fade.to) = (RestY + TagHeight, GoneY)))
            .Child("Start", start => start.At(0, EntryY))
            .Child("End", end => end.At(0, RestY))
            .Child("Del", del => del.At(0, LaneHeight / 2 + 60))
            .Add<BarrageTool>((lane, root) =>
            {
                (lane.start, lane.end, lane.del, lane._parent) = (root["Start"], root["End"], root["Del"], root["Tags"]);
                lane.leftOrRight = true;
                // Searches below Effects only, so particles elsewhere in the lane are not taken
                // for paces.
                lane.effects = [.. root["Effects"].AllBelow<Particles>()];
            });

    /// <summary>
    /// The rate grows by 7 with each pace: 4, 11, 18, 25, 32. The effect starts hidden at the place
    /// where tags enter.
    /// </summary>
    private static Node LaneEffect(int pace) =>
        Sparkles(new Node($"Pace{pace}").At(0, EntryY).Scaled(CanvasUnitsPerWorldUnit).Particles("fx/twinkle", sparks =>
        {
            (sparks.rate, sparks.duration) = (4 + 7 * pace, 2);
            (sparks.area, sparks.speed, sparks.size) = ((TagWidth / CanvasUnitsPerWorldUnit, 2), (0.5f, 2), (0.4f, 0.8f));
            sparks.colours = [new[] { Colour.White, Hue.Ice, Hue.Gold, Hue.Orange, Hue.Danger }[pace]];
        })).Hidden();

    /// <summary>
    /// Returns the node it was given, so it can wrap a builder chain. It marks only particles that
    /// exist at the time, so it must come after they are added.
    /// </summary>
    private static Node Sparkles(Node effect) => effect.With(node => node.AllBelow<Particles>().ForEach(p => p.carried = true));
}

/*
 * Builds the level-select page for one theme: a postcard on the left, and totals, a scrolling grid
 * of maps and a play button on the right. Build lays out the card, and Wire then stores its named
 * parts in the page's SceneGroup, hiding those that do not apply to every theme. The unlock effect
 * is a template of its own, scaled by the inverse of SceneGroup.EffectScale so that the page's
 * stretching cancels out.
 */
namespace Tumblebones.Assets;

/// <summary>One page of level select: the theme's picture on the left, its maps on the right.</summary>
internal static class ThemePage
{
    private const float Width = 1280;
    private const float Height = 660;
    private const float Margin = 40;
    private const float MapsWidth = 670;
    /// <summary>
    /// Comes to 1280 - 670 - 20 = 590. The postcard ends at 40 + 530 = 570, so the maps have 20
    /// units free on either side.
    /// </summary>
    private const float MapsLeft = Width - MapsWidth - 20;

    /// <summary>
    /// Centred under the maps rather than the card: 590 + (670 - 1280) / 2 = 285 right of the
    /// card's middle. The play and video buttons both lie here.
    /// </summary>
    private static Spot Action => Spot.Bottom(MapsLeft + (MapsWidth - Width) / 2, 54, 440, 124);

    public static Node Build(MapType theme) =>
        Kit.Item($"{theme}", Spot.Centre(0, 30, Width, Height))
            .Panel("Card", Spot.Fill(), card => card
                .Framed("Postcard", null, Spot.Left(Margin, 0, Postcards.Size.X, Postcards.Size.Y).AboutMiddle, postcard =>
                {
                    postcard.Part<UiImage>("Picture").Sprite = Postcards.Scenery(theme);
                    // The node brings its own name, "Action", by which Wire finds it.
                    postcard["Mask"].Child(Postcards.Action(theme));
                    postcard.Title("Name", $"{theme}", Spot.TopBand(100, 16, 20), 68)
                        .Badge("Daily", "Map_Daily", Spot.BottomLeft(-20, 30, 230, 60))
                        .TrialTimer("Trial", Spot.Bottom(0, 20, 220, 62));
                })
                .Image("Cup", "trophy", Spot.TopLeft(MapsLeft + 22, 48, 86, 86))
                .Text("TrophyTotal", "0/9", Spot.TopLeft(MapsLeft + 116, 52, 130, 80), 54, align: Align.Start)
                .Text("StarTotal", "0/9", Spot.TopLeft(MapsLeft + 250, 52, 130, 80), 54, align: Align.Start)
                .Well("Online", Spot.TopRight(Margin + 10, 60, 200, 62), online => online
                    .Image("Icon", "person", Spot.Left(14, 0, 44, 44))
                    .Text("Count", "99", Spot.Fill(64, 4, 14, 4), 36, Hue.Muted))
                .Scroll("Maps", Strip, hasBar: false, maps => maps.Add<UiGrid>(grid =>
                {
                    (grid.columns, grid.cell) = (3, (MapButtons.Side, MapButtons.Height));
                    (grid.gap, grid.padding, grid.fitsChildren, grid.centresFew) = (24, 30, true, true);
                }))
                .Button("SelectBtn", "Play", Action)
                .Button("VideoBtn", "MapTrial_Button", Action, Hue.Purple, "video", video => video
                    .Add<Other1>(cover => cover.compatible = [card["SelectBtn"]])))
            .Add<SceneGroup>((page, root) => Wire(page, root, theme));

    private static Spot Strip =>
        Spot.TopLeft(SceneGroup.StripX, 146, MapsWidth, 310) with { AnchorMin = StripAnchor, AnchorMax = StripAnchor };

    /// <summary>
    /// Makes up for the fixed StripX offset, so that the strip's left edge still falls on MapsLeft.
    /// Were StripX 30, the anchor would be 560 / 1280 = 0.4375, and 560 + 30 gives 590 again.
    /// </summary>
    private static Vec2 StripAnchor => new((MapsLeft - SceneGroup.StripX) / Width, 1);

    /// <summary>The page stretches it; its child undoes that.</summary>
    [Template("UI/Items/UnlockMapEffect")]
    private static Node UnlockEffect() =>
        new Node("UnlockMapEffect")
            .Child("Sparkle", sparkle => sparkle
                .Scaled(Sprite.ArtUnitsPerWorldUnit / SceneGroup.EffectScale.X,
                    Sprite.ArtUnitsPerWorldUnit / SceneGroup.EffectScale.Y)
                .Twinkles(8, count: 16)
                .Stars(7, count: 8))
            .With(effect => effect.AllBelow<Particles>().ForEach(burst => burst.carried = burst.unscaledTime = true));

    /// <summary>
    /// Runs after the whole card is built, since each lookup needs its node to exist.
    /// </summary>
    private static void Wire(SceneGroup page, Node root, MapType theme)
    {
        page.mapType = theme;
        (page.selectBtn, page.videoBtn) = (root.Part<UiButton>("SelectBtn"), root.Part<UiButton>("VideoBtn"));
        (page.scenesTrans, page.container) = (root.Part<UiRect>("Maps"), root.Part<UiRect>("Maps/Content"));
        (page.starTotalText, page.trophyTotalText) = (root.Part<UiText>("StarTotal"), root.Part<UiText>("TrophyTotal"));
        page.mapDailyIcon = root.Part("Daily").Hidden();
        page.timer = root.Part("Trial").Hidden().Get<TryoutTimer>();
        page.onlineusers = root.Part<UiText>("Online/Count");
        (page.material, page.icon) = (Material.Load("Grey"), root.Part<UiImage>("Picture"));
        // Hidden at first, because the moving figures belong to an unlocked theme only.
        page.anima = root.Part("Action").Hidden();
        page.unlockMapEffect = Library.Template("UI/Items/UnlockMapEffect");
    }
}

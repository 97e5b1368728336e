/*
 * Checks what the renderer puts on the picture by drawing small scenes and reading single pixels
 * back. Most tests place the flag sprite with Show and compare a point of the world with a colour
 * through AssertShows, which captures a fresh picture at each call. The flag's quarters differ in
 * colour, so a wrong flip, slice, tile or fill shows up as a wrong colour. Other tests look at
 * when art is rasterised, how frames follow each other and what drawing allocates.
 */
namespace Tumblebones.Tests.Drawing;

public sealed class DrawingTests : EngineTest
{
    // Two units square with the pivot at the bottom left: red over green on the left, white on the right.
    private const string Flag = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 -80 80 80" data-slice="20">
          <path d="M0-80h80v80H0z" fill="#fff"/><path d="M0-80h40v40H0z" fill="#f00"/><path d="M0-40h40v40H0z" fill="#0f0"/>
        </svg>
        """;

    private static readonly Colour Red = new(1, 0, 0);
    private static readonly Colour Green = new(0, 1, 0);
    private static readonly Colour Blue = new(0, 0, 1);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with a flag of its own
    /// that has not been drawn yet.
    /// </summary>
    private readonly Sprite flag = Sprite.Parse("flag", Flag);
    private readonly Camera camera;

    public DrawingTests() =>
        camera = Stage.Add(new Node("Camera").Add<Camera>(c => (c.size, c.background) = (5, Colour.Black))).Get<Camera>();

    /// <summary>
    /// Each row names a look, a point and its colour. Slicing keeps borders of 20 / 40 = 0.5 units
    /// and stretches the middle, so at a width of 4 the change from green to white moves from 1 to
    /// 2, and 1.8 is still green. Tiling repeats every 2 units, so (2.5, 3.5) shows what (0.5, 1.5)
    /// does. A clockwise fill starts at the top, and three quarters of it leave out the upper left.
    /// </summary>
    public static TheoryData<string, float, float, string> Looks => new()
    {
        { "plain", 0.5f, 1.5f, "#ff0000" },
        { "plain", -0.5f, 1.5f, "#000000" },
        { "flipped", -0.5f, 0.5f, "#00ff00" },
        { "tinted", 1.5f, 1, "#0000ff" },
        { "sliced", 3.8f, 0.2f, "#ffffff" },
        { "sliced", 1.8f, 0.2f, "#00ff00" },
        { "tiled", 2.5f, 3.5f, "#ff0000" },
        { "rising", 0.5f, 0.5f, "#00ff00" },
        { "rising", 0.5f, 1.5f, "#000000" },
        { "clock", 0.5f, 0.5f, "#00ff00" },
        { "clock", 0.5f, 1.5f, "#000000" },
        { "grey", 0.5f, 1.5f, "#4d4d4d" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void SpritesLookTheSameBeforeAndAfterTheyMoveIntoTheAtlas(string look, float x, float y, string expected)
    {
        // The arms are there for their assignments and the result is thrown away. The cast to
        // object in the last arm gives these values of different types a common type, without
        // which the switch would not compile.
        Show(view => _ = look switch
        {
            "flipped" => view.flipX = true,
            "tinted" => view.tint = Blue,
            "sliced" => (view.mode, view.size) = (SpriteMode.Sliced, (4, 2)),
            "tiled" => (view.mode, view.size) = (SpriteMode.Tiled, (4, 4)),
            "rising" => (view.mode, view.fillMode, view.fill) = (SpriteMode.Filled, FillMode.Upwards, 0.5f),
            "clock" => (view.mode, view.fillMode, view.fill) = (SpriteMode.Filled, FillMode.Clockwise, 0.75f),
            "grey" => view.material = Material.Load("Grey"),
            _ => (object)view,
        });

        // The first picture draws the sprite's own texture, and the second its copy on a page.
        AssertShows(Colour.Hex(expected), x, y);
        AssertShows(Colour.Hex(expected), x, y);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void SpritesKeepTheirOwnPixelsWhenTheyOverflowAnAtlasPage(int framesBefore)
    {
        Show(_ => { });
        AssertShows(Red, 0.5f, 1.5f);
        for (var i = 0; i < framesBefore; i++)
        {
            Loop.RunFrame(null);
        }

        // The sides run from 200 to 399 and differ from sprite to sprite: number 6 is 222 by 318.
        // The red part, 4 × i, identifies the sprite and stops at 236, short of the full red that
        // the picture is cleared to.
        var sprites = Enumerable.Range(0, 60).Select(i => Sprite.Parse("block", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {200 + i * 37 % 200} {200 + i * 53 % 200}">
              <path d="M0 0h400v400H0z" fill="rgb({4 * i},0,255)"/>
            </svg>
            """)).ToArray();
        // Later passes draw sprites that may have been moved or pushed out of a page since, and
        // the flag must outlast the crowding too.
        for (var pass = 0; pass < 3; pass++)
        {
            for (var i = 0; i < sprites.Length; i++)
            {
                var (sprite, area) = (sprites[i], new Rect(0, 0, sprites[i].ArtSize.X, sprites[i].ArtSize.Y));
                var (width, height) = ((int)area.Width, (int)area.Height);
                using var picture = Renderer.Paint(area, width, height, Red, on => on.Sprite(sprite, area, Colour.White));
                Assert.Equal(4 * i / 255f, picture[1, 1].R, 0.005f);
                // Two opposite corners, one pixel in, would differ if part of a neighbour on the
                // page were drawn instead.
                Assert.Equal(picture[1, 1], picture[width - 2, height - 2]);
            }

            AssertShows(Red, 0.5f, 1.5f);
        }
    }

    [Fact]
    public void OrderComesBeforeDepthAndLayersHide()
    {
        // The smaller Z lies in front, although this flag was added first. The point tested is in
        // the white half, where a tint shows unchanged.
        var near = Show(view => (view.tint, view.Node.Z) = (Red, -1));
        var far = Show(view => view.tint = Blue);
        AssertShows(Red, 1.5f, 1);

        far.order = 1;
        AssertShows(Blue, 1.5f, 1);

        (far.Node.Layer, camera.layers) = (3, 1 << near.Node.Layer);
        AssertShows(Red, 1.5f, 1);
    }

    [Fact]
    public void NothingIsRasterisedUntilItIsInAPicture()
    {
        var view = Show(view => view.Node.Position = (100, 0));
        // The main camera does not see x = 100, so this camera alone could cause the flag to be
        // rasterised. Running frames without a window must not make it draw, but a capture must.
        Stage.Add(new Node("Stage").At(100, 0).Add<Camera>(c => (c.target, c.Enabled) = (new RenderTarget(8, 8), true)));
        RunFrames(3);
        Assert.False(((VectorArt)flag.Source).IsRasterised);

        Renderer.Capture(16, 9);
        Assert.True(((VectorArt)view.sprite!.Source).IsRasterised);
    }

    [Theory]
    [InlineData(80)]
    [InlineData(1600)]
    public async Task AWindowShowsACoarseStandInWhileArtOfAnySizeIsFirstRasterised(int side)
    {
        var art = (VectorArt)Sprite.Parse("square", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {side} {side}"><path d="M0 0h{side}v{side}H0z" fill="#f00"/></svg>
            """).Source;
        await art.Prepare();

        // The window asks in a hurry, and must get something at once; the sharp picture follows.
        var standIn = art.TextureFor(1, repeats: false, isHurried: true);
        Assert.InRange(standIn.Image.Width * standIn.Image.Height, 1, 150 * 150);
        var sharp = standIn;
        // The sharp texture is made in the background, so the same request is repeated for up to
        // 1000 waits of 5 ms until it returns another texture.
        for (var tries = 0; sharp == standIn && tries < 1000; tries++)
        {
            await Task.Delay(5);
            sharp = art.TextureFor(1, repeats: false, isHurried: true);
        }

        Assert.Equal(side, sharp.Image.Width);
    }

    [Fact]
    public void ACameraThatDoesNotClearCollectsEveryFrameWithoutAWindow()
    {
        var target = new RenderTarget(100, 100);
        (camera.target, camera.clears) = (target, false);
        var view = Show(_ => { });
        RunFrames();
        view.Node.Position = (-4, -4);
        RunFrames();

        var picture = Picture.Decode(target.Read().ToPng())!;
        // The target shows 10 units on 100 pixels, with the origin at (50, 50) and rows counted
        // upwards. Pixel (55, 55) is the point (0.5, 0.5) of the flag's first place, still there
        // after the move, and (15, 15) is the same point of its second place. Nothing was drawn at
        // (35, 75), which stays clear.
        Assert.Equal([Green, Green, default], [picture[55, 55], picture[15, 15], picture[35, 75]]);
        // JPEG loses some colour, hence the loose bounds.
        Assert.True(Picture.Decode(picture.ToJpeg())![55, 65] is { R: > 0.8f, B: < 0.2f });
        Assert.Null(Picture.Decode([1, 2, 3]));
    }

    [Fact]
    public void CopiesHaveMaterialsOfTheirOwn()
    {
        var material = Material.Parse("uniform float4 paint; half4 main(float2 uv) { return uv.y > 0.5 ? paint : half4(1); }");
        var first = Show(view => view.material = material.Set("paint", Red));
        var second = Stage.Spawn(first.Node, new Vec2(-3, 0)).Get<SpriteView>();
        AssertShows(Red, -2, 1.5f);

        // Set changes the material in place, so if the copy shared it with the first flag, that
        // one would turn blue as well.
        second.material!.Set("paint", Blue);
        AssertShows(Blue, -2, 1.5f);
        AssertShows(Red, 1, 1.5f);
    }

    [Fact]
    public void JoinedOutlinesLoseTheEdgeBetweenThem()
    {
        // The boxes share the line x = 0 from y = -4 to -2. Above that the first box still has an
        // outer side there.
        var outline = Outline.Box(new Rect(-4, -4, 4, 4)).Joined(Outline.Box(new Rect(0, -4, 4, 2)));
        Stage.Add(
            new Node("Ground").Add<PolygonView>(p => (p.outline, p.pattern, p.edge, p.edgeWidth) = (outline, flag, Blue, 0.4f)));

        // The edge reaches 0.2 to both sides of an outline, so x = 0.1 lies within it wherever x =
        // 0 is an outer side. At -3.5 the two boxes meet and the pattern must show; at -1 the edge
        // must.
        AssertShows(Green, 0.1f, -3.5f);
        AssertShows(Blue, 0.1f, -1);
        AssertShows(Colour.Black, 2, -1);

        Stage.Find<PolygonView>()!.tint = Red;
        // A tint multiplies the pattern, and red times green is black.
        AssertShows(Colour.Black, 0.1f, -3.5f);
    }

    [Fact]
    public void ABurstComesWhereTheNodeWasPutAndDiesOut()
    {
        var particles = Stage.Add(new Node("Puff").Add<Particles>(p =>
            (p.sprite, p.burst, p.life, p.speed, p.direction, p.spread) = (flag, 5, (1, 1), (4, 4), 0, 0))).Get<Particles>();
        particles.Node.Position = (-4, 0);
        RunSeconds(0.5f);
        // After half a second at speed 4 the particles are 2 units on, at x = -2, and this point
        // is in their red quarter. Had the burst come before the node was moved, they would be at
        // x = 2.
        AssertShows(Red, -1.5f, 1.5f);

        RunSeconds(0.6f);
        Assert.False(particles.IsPlaying);
        Assert.Equal(0, particles.Count);
    }

    [Fact]
    public void AMovingCameraAdvancesEvenlyAlthoughStepsAndFramesDiffer()
    {
        camera.Node.Attach<Glider>();
        RunFrames(3);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = camera.DrawnFrame(1).Origin.X;
            RunFrames();
            Assert.Equal(1f, camera.DrawnFrame(1).Origin.X - before, 0.001f);
        }
    }

    [Fact]
    public void DrawingAllocatesNothing()
    {
        Show(view => view.material = Material.Load("Grey"));
        Show(view => (view.mode, view.tint) = (SpriteMode.Sliced, Red));
        Show(_ => { }).Node.Trail(Red, 1, 1).Line(Blue, 1, (0, 0), (1, 1)).Add<Glider>()
            .Add<Particles>(p => (p.sprite, p.burst) = (flag, 9))
            .Add<PolygonView>(p => (p.outline, p.edgeWidth) = (Outline.Box(new Rect(0, 0, 1, 1)), 0.1f));
        // A few frames first let the trail, the particles and the caches fill, so that the
        // measured call is an ordinary one.
        RunFrames(4);
        using var target = new RenderTarget(160, 90);
        camera.target = target;

        Allocations.AssertNone(() => camera.Render());
    }

    private SpriteView Show(Action<SpriteView> setUp) => Stage.Add(new Node("Flag").Add<SpriteView>(view =>
    {
        view.sprite = flag;
        setUp(view);
    })).Get<SpriteView>();

    /// <summary>
    /// The capture is a quarter of the window's size, so the screen position is divided by 4 as
    /// well. The error is the sum over three channels, and alpha is not compared.
    /// </summary>
    private void AssertShows(Colour expected, float x, float y)
    {
        using var picture = Renderer.Capture(Viewport.Width / 4, Viewport.Height / 4);
        var pixel = camera.ToScreen((x, y)) / 4;
        var shown = picture[(int)pixel.X, (int)pixel.Y];
        var error = MathF.Abs(shown.R - expected.R) + MathF.Abs(shown.G - expected.G) + MathF.Abs(shown.B - expected.B);
        Assert.True(error < 0.03f, $"({x}, {y}) shows {shown}, not {expected}");
    }

    private sealed class Glider : Component
    {
        /// <summary>
        /// One unit per frame on average, whatever the step length: the drawn position must even
        /// out frames that hold different numbers of steps.
        /// </summary>
        protected override void OnPhysicsStep() => Node.Position += Vec2.Right * (Clock.FramesPerSecond * Clock.Step);
    }
}

/*
 * Captures single nodes on a black background and looks for pixels that should be fully covered
 * but are not. Each test works out from geometry which pixels must be filled, then requires the
 * full value there, so even a faint seam fails. The first two share the same 10-unit view on 400
 * pixels, which makes 40 pixels to a unit.
 */
namespace Tumblebones.Tests.Drawing;

/// <summary>Drawing leaves out what is clear or hidden, which must not change the picture.</summary>
public sealed class HiddenPixelTests : EngineTest
{
    private const int Side = 400;

    private static readonly Rect View = new(-5, -5, 10, 10);

    [Theory]
    [InlineData(0, SpriteMode.Simple)]
    [InlineData(37, SpriteMode.Simple)]
    [InlineData(0, SpriteMode.Tiled)]
    [InlineData(37, SpriteMode.Tiled)]
    public void ALargeSparseSpriteLosesNoPixel(float angle, SpriteMode mode)
    {
        var ring = Sprite.Parse("ring", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-190 -190 380 380">
              <circle r="150" fill="none" stroke="#f00" stroke-width="50"/>
            </svg>
            """);
        var node = new Node("Ring").Turned(angle).Add<SpriteView>(view => (view.sprite, view.mode) = (ring, mode));
        using var picture = Renderer.Capture(node, View, Side, Side, Colour.Black);

        // One unit of the drawing is one pixel here, so the ring covers distances of 125 to 175
        // from the centre. Testing 22 to each side of 150 leaves out its softened edges.
        Assert.DoesNotContain(Pixels(), pixel =>
            MathF.Abs(Vec2.Distance((pixel.X, pixel.Y), Vec2.One * Side / 2) - 150) < 22 && picture[pixel.X, pixel.Y].R < 0.99f);
    }

    [Fact]
    public void TheBackdropShowsWhereverItsCoverDoesNot()
    {
        var cave = Outline.Box(View.Grown(1)).Without(Outline.Of((-4, -1), (0, -4), (3.3f, -2), (3.3f, 3), (-1, 4.5f)));
        var node = new Node("Sky")
            .Add<Backdrop>(sky => (sky.skyTop, sky.skyBottom, sky.cover) = (Colour.White, Colour.White, cave));
        using var picture = Renderer.Capture(node, View, Side, Side, Colour.Black);

        // This corner lies under the cover, where the backdrop is left out and the black
        // background remains.
        Assert.Equal(0, picture[2, 2].R);
        // Each pixel is judged by its centre: pixel 2 lies at -5 + 2.5 × 0.025 = -4.9375.
        Assert.DoesNotContain(Pixels(), pixel =>
            !cave.Contains(View.Min + new Vec2(pixel.X + 0.5f, pixel.Y + 0.5f) * (View.Width / Side))
            && picture[pixel.X, pixel.Y].R < 1);
    }

    [Fact]
    public void TheBackdropHasNoSeamsAtAnOddWidth()
    {
        const int Width = 95;
        var node = new Node("Sky").Add<Backdrop>(sky => (sky.skyTop, sky.skyBottom) = (Colour.White, Colour.White));
        for (var step = 0; step < 40; step++)
        {
            // A pixel is about 2.1 units wide and each step moves the view by 1.7, so seams would
            // fall on ever different fractions of a pixel.
            using var picture = Renderer.Capture(node, new Rect(step * 1.7f - 30, 0, 199.3f, 21), Width, 10, Colour.Black);
            Assert.DoesNotContain(Enumerable.Range(0, Width), x => picture[x, 5].R < 1);
        }
    }

    private static IEnumerable<(int X, int Y)> Pixels() => Enumerable.Range(0, Side * Side).Select(i => (i % Side, i / Side));
}

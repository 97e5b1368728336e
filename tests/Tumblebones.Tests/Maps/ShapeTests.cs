/*
 * Checks that what is drawn or solid follows a size set on a spawned node: a wall's shader
 * properties follow its scale, and a sliced ornament's box follows its sprite.
 */
namespace Tumblebones.Tests.Maps;

public sealed class ShapeTests : GameTest
{
    [Theory]
    [InlineData(MapType.City, 4, 2.5f, "_Color1Height", 1f)]
    [InlineData(MapType.City, 4, -10, "_Color2Height", 0.5f)]
    [InlineData(MapType.City, -40, 80, "_Additional_ST", -1f, 2f)]
    [InlineData(MapType.LaunchCenter, 4, -10, "_Color2Height", 0.5f)]
    [InlineData(MapType.Forest, 4, 2, "_MaskTex_ST", 0.2f, 0.2f)]
    [InlineData(MapType.Underwater, -10, -5, "_DotTex_ST", 0.98f, 1f)]
    [InlineData(MapType.OuterSpace, -5, 4, "_ColorWidth", 0.5f)]
    [InlineData(MapType.Pinball, 1, 5, "_ColorHeight_2", 0.25f)]
    public void AWallFollowsItsScaleAndItsShaderDrawsIt(MapType theme, float x, float y, string property, params float[] expected)
    {
        // The material keeps the city's look for each theme and only the shader kind varies, which
        // is why one brick colour can be expected at the end.
        var wall = EditorTerrain.WallMaterial(new Theme(MapType.City), ShapeTexture.KindOf(theme));
        Library.Add(Resource.Of(EditorManager.WallConfigPath + theme, () => new EditorThemeConfig { wallMaterial = wall }));
        EditorManager.instance.editorMapData = EditorMapData.ForNewMap(theme);
        // A second block, left unscaled, shows that refreshing one wall does not write into a
        // material shared with others.
        var other = Stage.Spawn("Shape/Block").Get<Shape>();
        var untouched = other.material.Get(property);

        var shape = Stage.Spawn(other.Node).Scaled(x, y).Get<Shape>();
        shape.RefreshMaterial();

        // Expected values are the property's components in order: a scale of -40 by 80 must give
        // -1 and 2 for _Additional_ST.
        Assert.All(expected, (value, i) => Assert.Equal(value, shape.material.Get(property, i), 0.001f));
        Assert.Equal(untouched, other.material.Get(property));
        // The background is black, so a wall that is not drawn at all fails the check for red.
        var middle = Renderer.Capture(shape.Node, Rect.Around(Vec2.Zero, Vec2.One / 10), 2, 2, Colour.Black)[0, 0];
        Assert.True(middle.R > 0.4f && middle.B < 0.4f, $"{middle} is no brick");
    }

    [Fact]
    public void ASlicedOrnamentsBoxTakesTheSizeThatItWasLoadedWith()
    {
        var railing = Stage.Spawn("Ornament/city-railing");
        // The size is set after spawning but before any frame has run, so the box has to pick it
        // up during RunFrames.
        railing.Get<SpriteView>().Size = (12, 2);
        RunFrames();

        Assert.Equal(new Vec2(12, 2), railing.Get<BoxShape>().Size);
    }
}

/*
 * Supplies the editor's terrain templates and one theme configuration per theme. Each
 * configuration joins a wall material to menus of paths: the shape paths are those under which the
 * templates here are registered, and the ornament paths come from OrnamentTemplates. Shape turns a
 * form into an outline one unit across, then scales it and adds its view, its collider and its
 * form.
 */
namespace Tumblebones.Assets;

/// <summary>The editor's terrain shapes, and for each theme the wall material that makes them look like its maps.</summary>
internal static class EditorTerrain
{
    private const int CapBands = 3;
    private const int QuarterSegments = 10;

    private static IEnumerable<ShapeForm> Forms => Enum.GetValues<ShapeForm>();

    [ResourceFamily]
    public static IEnumerable<Resource> Resources() =>
    [
        .. Forms.Select(form => Resource.Of(PathOf(form), () => Shape(form))),
        .. Theme.All.Select(theme => Resource.Of(EditorManager.WallConfigPath + theme.Type, () => new EditorThemeConfig
        {
            wallMaterial = WallMaterial(theme, ShapeTexture.KindOf(theme.Type)),
            shapeMenu = [.. Forms.Select(PathOf)],
            ornamentMenu = [.. theme.Ornaments.Select(OrnamentTemplates.PathOf)],
        })),
    ];

    private static string PathOf(ShapeForm form) => $"Shape/{form}";

    /// <summary>
    /// Joins the common shader source to that of the wall kind, then sets its values from the
    /// theme.
    /// </summary>
    public static Material WallMaterial(Theme theme, WallKind kind)
    {
        var source = Library.ReadFile("Shaders/Wall/Common.sksl") + Library.ReadFile($"Shaders/Wall/{kind}.sksl");
        // A theme without a cap gets a single white band of depth -1, so the lookup below has
        // something to repeat.
        var cap = theme.Cap.DefaultIfEmpty((Colour.White, Depth: -1)).ToArray();
        // The shader is given exactly three bands. A shorter cap repeats its last band, so A, B
        // becomes A, B, B; bands past the third are dropped.
        var bands = Enumerable.Range(0, CapBands).Select(i => cap[Math.Min(i, cap.Length - 1)]).ToArray();
        var material = Material.Parse(source)
            .Set("tileSize", theme.Wall.Size.X, theme.Wall.Size.Y)
            .Set("light", theme.Tint)
            .Set("capDepths", [.. bands.Select(band => band.Item2)]);
        for (var i = 0; i < CapBands; i++)
        {
            material.Set($"capColour{i + 1}", bands[i].Item1);
        }

        material.Pattern = theme.Wall;
        return material;
    }

    private static Node Shape(ShapeForm form)
    {
        // Corners run anticlockwise in a unit square about the origin. Round drops the arc's last
        // point because 360 degrees repeats 0, leaving 40 points. Curve takes its arc about the
        // top left corner and reverses it to keep that direction.
        Vec2[] points = form switch
        {
            ShapeForm.Block => [(-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f)],
            ShapeForm.Ramp => [(-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f)],
            ShapeForm.Round => [.. Arc(Vec2.Zero, 0.5f, 0, quarters: 4).SkipLast(1)],
            ShapeForm.Curve => [(0.5f, -0.5f), .. Arc((-0.5f, 0.5f), 1, 270, quarters: 1).Reverse()],
            _ => [(-0.5f, -0.5f), .. Arc((-0.5f, -0.5f), 1, 0, quarters: 1)],
        };
        // The outline is one unit wide, so the scale is the size: 10 by 6 for Block and Ramp, 6 by
        // 6 for the others.
        return new Node(form.ToString()) { Tag = Definition.groundTag, Layer = Definition.groundLayer }
            .Scaled(form is ShapeForm.Block or ShapeForm.Ramp ? 10 : 6, 6)
            .Add<PolygonView>(view =>
                (view.outline, view.order, view.edge, view.edgeWidth) =
                    (Outline.Of(points), TerrainNodes.Order, TerrainNodes.Ink, TerrainNodes.InkWidth))
            .With(node => _ = form == ShapeForm.Block ? node.Solid(1, 1) : node.SolidPolygon(points))
            .Add<Shape>(shape => shape.form = form);
    }

    /// <summary>
    /// Both ends are included: one quarter gives 11 points, 9 degrees apart, and four give 41.
    /// </summary>
    private static IEnumerable<Vec2> Arc(Vec2 centre, float radius, float from, int quarters) => Enumerable
        .Range(0, quarters * QuarterSegments + 1)
        .Select(i => centre + Vec2.FromAngle(from + 90f * i / QuarterSegments) * radius);
}

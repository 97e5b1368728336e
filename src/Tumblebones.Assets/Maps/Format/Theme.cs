namespace Tumblebones.Assets;

/// <summary>The look and sound that the maps of a <see cref="MapType"/> share, read from Maps/Themes.</summary>
internal sealed class Theme
{
    private const string Folder = "Maps/Themes/";

    private readonly MapDocument own;
    private readonly Theme? model;

    public Theme(MapType type)
    {
        Type = type;
        own = MapDocument.Load($"{Folder}{type}.yaml")
            .Allowing("like", "tint", "haze", "sky", "layers", "wall", "cap", "fringe", "music", "ornaments", "pieces");
        model = own.One<Theme?>("like", line => new Theme(Enum.Parse<MapType>(line.Name)), null);
    }

    public static IEnumerable<Theme> All => MapDocument.NamesIn(Folder).Select(name => new Theme(Enum.Parse<MapType>(name)));

    public MapType Type { get; }

    /// <summary>The light of the hour, on terrain and ornaments.</summary>
    public Colour Tint => own.One("tint", line => Colour.Hex(line.Name), Colour.White);

    /// <summary>What background walls fade towards.</summary>
    public Colour Haze => own.One("haze", line => Colour.Hex(line.Name), Sky[1]);

    /// <summary>From the top of the view to its bottom.</summary>
    public Colour[] Sky => With("sky").Exactly(2, "sky", line => Colour.Hex(line.Name));

    public BackdropLayer[] Layers => With("layers").All("layers", line => new BackdropLayer(
        Sprite.Load(line.Allowing("follow", "y", "scale", "drift", "fall", "tint", "below", "fill", "aloft").Name),
        Follow: line.Option("follow", 0.8f),
        Height: line.Option("y", 0),
        Scale: line.Option("scale", 1),
        Drift: new Vec2(line.Option("drift", 0), -line.Option("fall", 0)),
        Tint: line.ColourOption("tint") ?? (own.Has("layers") ? Colour.White : Tint),
        Below: line.ColourOption("below"),
        Fills: line.Has("fill"),
        IsAloft: line.Has("aloft")));

    public Sprite Wall => With("wall").One("wall", line => Sprite.Load(line.Name));

    /// <summary>The bands under a surface that faces up, from the top down, each with the depth at which it ends.</summary>
    public (Colour Colour, float Depth)[] Cap =>
        With("cap").All("cap", line => (Colour.Hex(line.Name), MapLine.Number(line.Words[1])));

    /// <summary>Art that repeats along such a surface: grass, snow, rivets.</summary>
    public Sprite? Fringe => With("fringe").One<Sprite?>("fringe", line => Sprite.Load(line.Name), null);

    public string Music => With("music").One("music", line => line.Name);

    /// <summary>Its own ornaments, without those of the theme that it is like.</summary>
    public MapLine[] OwnOrnaments => own.Lines("ornaments");

    public IEnumerable<MapLine> Ornaments => OwnOrnaments.Concat(model?.Ornaments ?? []);

    /// <summary>What every map of the theme contains.</summary>
    public MapLine[] Pieces => With("pieces").Lines("pieces");

    private MapDocument With(string key) => own.Has(key) || model is null ? own : model.With(key);
}

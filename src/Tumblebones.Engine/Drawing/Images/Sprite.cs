using System.Collections.Concurrent;

namespace Tumblebones.Engine;

/// <summary>A picture with a size and a pivot, shared by all who show it. Its pixels are made when it is first drawn.</summary>
[Shared]
[KeptBetweenRuns]
public sealed class Sprite
{
    public const float ArtUnitsPerWorldUnit = 40;
    public const string Folder = "Art/";

    private const string Ending = ".svg";
    private const int PreparedPerFrame = 6;

    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();
    private static readonly ConcurrentQueue<VectorArt> Unprepared = new();

    private Sprite(string name, ISpriteSource source, Rect artFrame, float artUnitsPerUnit, Border border = default)
    {
        Name = name;
        Source = source;
        ArtFrame = artFrame;
        Border = border;
        Bounds = Rect.Between(artFrame.Min / artUnitsPerUnit, artFrame.Max / artUnitsPerUnit);
    }

    /// <summary>The paths of all art.</summary>
    public static IEnumerable<string> Paths => Library.Files(Folder)
        .Where(file => file.EndsWith(Ending, StringComparison.Ordinal))
        .Select(file => file[Folder.Length..^Ending.Length]);

    public string Name { get; }

    /// <summary>The picture around its pivot, in world units.</summary>
    public Rect Bounds { get; }

    public Vec2 Size => Bounds.Size;

    /// <summary>The picture around its pivot in units of art (SVG units or pixels), y up.</summary>
    public Rect ArtFrame { get; }

    public Vec2 ArtSize => ArtFrame.Size;

    public Border Border { get; }

    internal ISpriteSource Source { get; }

    public static bool Exists(string path) => Library.HasFile(Folder + path + Ending);

    /// <summary>The art at a path such as "objects/trampoline/frame"; throws when there is none.</summary>
    public static Sprite Load(string path) =>
        Loaded.GetOrAdd(path, static path => Parse(path, Library.ReadFile(Folder + path + Ending)));

    /// <summary>A sprite from SVG text.</summary>
    public static Sprite Parse(string name, string svg)
    {
        var art = new VectorArt(name, svg);
        Unprepared.Enqueue(art);
        return new Sprite(name, art, art.Frame, ArtUnitsPerWorldUnit, art.Border);
    }

    /// <summary>A sprite of a picture, with the pivot in its middle.</summary>
    public static Sprite Of(Picture picture, float pixelsPerUnit = ArtUnitsPerWorldUnit) =>
        Of(new FixedPicture(picture), picture.Width, picture.Height, pixelsPerUnit);

    /// <summary>A sprite whose picture is painted only when someone looks at it, and may be painted again later.</summary>
    public static Sprite Painted(int width, int height, Func<Picture> paint) =>
        Of(new LatePicture(paint), width, height, ArtUnitsPerWorldUnit);

    /// <summary>The same picture with its pivot in the middle.</summary>
    public Sprite Centred() => new(Name, Source, Rect.Around(Vec2.Zero, ArtSize), ArtSize.X / Size.X, Border);

    /// <summary>How opaque the picture is at a point of its frame, as a share of its size from the bottom left: 0 to 1.</summary>
    public float OpacityAt(Vec2 share) => share.X is >= 0 and <= 1 && share.Y is >= 0 and <= 1 ? Source.OpacityAt(share) : 0;

    /// <summary>Frees the picture that this sprite was made of; it must not be drawn again. Art is not affected.</summary>
    public void Release() => (Source as FixedPicture)?.Picture.Dispose();

    /// <summary>Does the slow part of the first draw now, on another thread.</summary>
    public void Prepare() => (Source as VectorArt)?.Prepare();

    public override string ToString() => Name;

    /// <summary>Parses a little of the art that is loaded but not yet shown, so that its first showing stalls no frame.</summary>
    internal static void PrepareAhead()
    {
        for (var i = 0; i < PreparedPerFrame && Unprepared.TryDequeue(out var art); i++)
        {
            art.Prepare();
        }
    }

    internal static Sprite Of(ISpriteSource source, int width, int height, float pixelsPerUnit) =>
        new("", source, Rect.Around(Vec2.Zero, new Vec2(width, height)), pixelsPerUnit);

    private sealed record FixedPicture(Picture Picture) : ISpriteSource
    {
        public Texture TextureFor(float pixelsPerArtUnit, bool repeats, bool isHurried) => Picture.Texture;

        public float OpacityAt(Vec2 share) => Picture[
            Math.Min((int)(share.X * Picture.Width), Picture.Width - 1),
            Math.Min((int)(share.Y * Picture.Height), Picture.Height - 1)].A;
    }

    private sealed class LatePicture(Func<Picture> paint) : ISpriteSource, ITextureOwner
    {
        private Picture? picture;

        public Texture TextureFor(float pixelsPerArtUnit, bool repeats, bool isHurried)
        {
            if (picture is null)
            {
                picture = paint();
                TextureStore.Add(this, picture.Texture, suitsAtlas: false);
            }

            return picture.Texture;
        }

        public void DropTextures()
        {
            picture?.Dispose();
            picture = null;
        }
    }
}

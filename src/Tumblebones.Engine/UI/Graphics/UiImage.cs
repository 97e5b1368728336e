namespace Tumblebones.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageFit
{
    /// <summary>As large as fits without distortion.</summary>
    Contain,

    /// <summary>Covers the rectangle without distortion; the rest is cut off.</summary>
    Cover,
    Stretch,
    Sliced,
    Tiled,
}

/// <summary>A sprite in a UI rectangle, tinted by the colour. Without a sprite it is a plain box.</summary>
public class UiImage : UiGraphic
{
    public ImageFit fit;
    public FillMode fillMode;

    /// <summary>Canvas units to a unit of art, for slices and tiles.</summary>
    public float artScale = 1;

    /// <summary>The part of the sprite that is shown, as a part of the unit square; it is stretched over the rectangle.</summary>
    public Rect? part;

    public Sprite? Sprite { get; set; }

    public override void Draw(Painter painter, Rect area)
    {
        if (Sprite is null)
        {
            painter.Filled(null, area, fillMode, Fill, Colour, material);
        }
        else if (part is { } shown)
        {
            painter.Part(Sprite, area, shown, Colour, material);
        }
        else if (fit == ImageFit.Sliced)
        {
            painter.Sliced(Sprite, area with { Width = area.Width * Fill }, artScale, Colour, material);
        }
        else if (fit == ImageFit.Tiled)
        {
            painter.Tiled(Sprite, area with { Width = area.Width * Fill }, artScale, Colour, material);
        }
        else
        {
            DrawWhole(painter, Sprite, area);
        }
    }

    private void DrawWhole(Painter painter, Sprite sprite, Rect area)
    {
        var scale = new Vec2(area.Width / sprite.ArtSize.X, area.Height / sprite.ArtSize.Y);
        if (fit == ImageFit.Contain)
        {
            area = Engine.Rect.Around(area.Centre, sprite.ArtSize * MathF.Min(scale.X, scale.Y));
        }

        if (Fill < 1)
        {
            painter.Filled(sprite, area, fillMode, Fill, Colour, material);
        }
        else if (fit == ImageFit.Cover)
        {
            painter.Part(sprite, area, Engine.Rect.Around(Vec2.One / 2, scale / MathF.Max(scale.X, scale.Y)), Colour, material);
        }
        else
        {
            painter.Sprite(sprite, area, Colour, material);
        }
    }
}

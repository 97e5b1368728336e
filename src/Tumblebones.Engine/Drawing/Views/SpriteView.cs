namespace Tumblebones.Engine;

/// <summary>Shows a sprite with its pivot on the node.</summary>
public sealed class SpriteView : Visual
{
    public Sprite? sprite;
    public Material? material;
    public SpriteMode mode;
    public bool flipX;
    public bool flipY;

    /// <summary>The drawn size; zero on an axis means the sprite's own. The pivot keeps its share of the size.</summary>
    public Vec2 size;

    public FillMode fillMode;

    /// <summary>The share shown in <see cref="SpriteMode.Filled"/>.</summary>
    public float fill = 1;

    /// <summary>Slides the pattern of <see cref="SpriteMode.Tiled"/>, for belts and falls.</summary>
    public Vec2 shift;

    /// <summary>The size at which it is drawn, before the node's scale.</summary>
    public Vec2 Size
    {
        get => new(size.X != 0 ? size.X : sprite?.Size.X ?? 0, size.Y != 0 ? size.Y : sprite?.Size.Y ?? 0);

        // Shrinking to nothing must not bring back the sprite's own size.
        set => size = new Vec2(value.X != 0 ? value.X : 1e-6f, value.Y != 0 ? value.Y : 1e-6f);
    }

    public override Rect Bounds => flipX || flipY ? Area.Mapped(Flip) : Area;

    private Affine Flip => new(Vec2.Right * (flipX ? -1 : 1), Vec2.Up * (flipY ? -1 : 1), Vec2.Zero);

    private Rect Area
    {
        get
        {
            if (sprite is null || size == Vec2.Zero)
            {
                return sprite?.Bounds ?? Rect.Around(Vec2.Zero, size);
            }

            var stretch = new Vec2(Size.X / sprite.Size.X, Size.Y / sprite.Size.Y);
            return Rect.Between(sprite.Bounds.Min * stretch, sprite.Bounds.Max * stretch);
        }
    }

    /// <summary>A plain sprite is asked whether its pixels show; stretched, tiled, filled and shaded ones cover their area.</summary>
    public override bool Covers(Vec2 worldPoint)
    {
        if (sprite is null || material is not null || mode != SpriteMode.Simple || !base.Covers(worldPoint))
        {
            return base.Covers(worldPoint);
        }

        // A flip is its own inverse.
        var local = Node.Matrix.Inverse.Point(worldPoint);
        local = flipX || flipY ? Flip.Point(local) : local;
        var area = Area;
        return tint.A * sprite.OpacityAt(new Vec2((local.X - area.X) / area.Width, (local.Y - area.Y) / area.Height)) >= SolidAlpha;
    }

    public override void Draw(Painter painter)
    {
        if (sprite is null && material is null)
        {
            return;
        }

        if (flipX || flipY)
        {
            painter.Matrix *= Flip;
        }

        if (mode == SpriteMode.Filled)
        {
            painter.Filled(sprite, Area, fillMode, fill, tint, material);
        }
        else if (mode == SpriteMode.Simple || sprite is null)
        {
            painter.Sprite(sprite, Area, tint, material);
        }
        else if (mode == SpriteMode.Sliced)
        {
            painter.Sliced(sprite, Area, sprite.Size.X / sprite.ArtSize.X, tint, material);
        }
        else
        {
            painter.Tiled(sprite, Area, sprite.Size.X / sprite.ArtSize.X, tint, material, shift);
        }
    }
}

/// <summary>How a sprite covers an area other than its own.</summary>
public enum SpriteMode
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

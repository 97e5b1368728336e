namespace Tumblebones.Engine;

/// <summary>Where a sprite's pixels come from. Nothing is asked of a source until the sprite is drawn.</summary>
internal interface ISpriteSource
{
    /// <summary>Pixels fit for showing at this many a unit of art; null while there is nothing to show.</summary>
    /// <param name="isHurried">Another picture follows at once, so pixels of a less fitting size will do for now.</param>
    Texture? TextureFor(float pixelsPerArtUnit, bool repeats, bool isHurried);

    /// <summary>How opaque the picture is at a point of its unit square, y up, from 0 to 1; a source that cannot tell says 1.</summary>
    float OpacityAt(Vec2 share) => 1;
}

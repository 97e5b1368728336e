namespace Tumblebones.Engine;

/// <summary>
/// A rounded box in the graphic's colour, with an outline, a darker lip, a gloss and a shadow. It is drawn from shapes, so it is
/// sharp at any size and takes any colour.
/// </summary>
public sealed class UiPlate : UiGraphic
{
    private const float ShadowAlpha = 0.35f;
    private const float GlossAlpha = 0.3f;
    private const float GlossShare = 0.21f;

    public float cornerRadius;
    public float outline;
    public Colour outlineColour = Colour.Black;

    /// <summary>The height of the shaded edge along the bottom.</summary>
    public float lip;

    /// <summary>How far the shadow falls below the plate.</summary>
    public float shadow;

    public bool hasGloss;

    /// <summary>Draws the outline alone, as a frame over a picture.</summary>
    public bool isHollow;

    public override void Draw(Painter painter, Rect area)
    {
        area.Width *= Fill;
        if (area.Width <= 2 * outline || area.Height <= 0)
        {
            return;
        }

        // A bar that is nearly empty becomes a small disc, which stays inside its round-ended track.
        if (Fill < 1 && area.Width < area.Height)
        {
            area = Engine.Rect.Around(area.Centre, new Vec2(area.Width, area.Width));
        }

        var radius = MathF.Min(cornerRadius, MathF.Min(area.Width, area.Height) / 2);
        if (shadow > 0)
        {
            painter.Box(area with { Y = area.Y - shadow }, outlineColour.WithAlpha(ShadowAlpha * Alpha), radius);
        }

        var body = area.Grown(-outline / 2);
        radius = MathF.Max(0, radius - outline / 2);
        if (!isHollow)
        {
            DrawBody(painter, body, radius);
        }

        if (outline > 0)
        {
            painter.Frame(body, outlineColour.WithAlpha(outlineColour.A * Alpha), radius, outline);
        }
    }

    // Squaring deepens the colour where a plain multiply would muddy it.
    private static Colour Shade(Colour colour) =>
        Colour.Lerp(colour, colour * colour.WithAlpha(1), 0.45f) * new Colour(0.8f, 0.8f, 0.84f);

    private void DrawBody(Painter painter, Rect body, float radius)
    {
        if (lip > 0)
        {
            painter.Box(body, Shade(Colour), radius);
            var raised = lip + outline / 2;
            body = body with { Y = body.Y + raised, Height = body.Height - raised };
        }

        painter.Box(body, Colour, radius);
        if (!hasGloss)
        {
            return;
        }

        var height = body.Height * GlossShare;
        var side = outline / 2 + radius * 0.45f;
        var gloss = new Rect(body.X + side, body.Top - outline / 2 - height * 1.35f, body.Width - 2 * side, height);
        if (gloss.Width > height)
        {
            painter.Box(gloss, Colour.White.WithAlpha(GlossAlpha * Alpha), height / 2);
        }
    }
}

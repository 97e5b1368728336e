/*
 * Polls the sardines each frame, bringing hidden ones back at intervals and knocking away those
 * near the figure, which is shown again on a timer of its own.
 */
namespace Tumblebones.Game;

/// <summary>Keeps a page stocked with sardines, and sends a figure up through them.</summary>
public sealed class AnimationUnderwater : Component
{
    private const float SardineInterval = 1;
    private const float CharacterInterval = 5;
    private const float CharacterRadius = 42;

    public AnimationSardine[] sardines = [];
    public AnimationCharacter character = null!;
    /// <summary>
    /// Negative infinity makes the first frame's wait count as over, so the figure appears at once.
    /// </summary>
    private float characterTimer = float.NegativeInfinity;
    private float sardinesTimer = float.NegativeInfinity;

    protected override void OnFrame()
    {
        foreach (var sardine in sardines)
        {
            if (sardine.Node.Active)
            {
                KnockIfTouched(sardine);
            }
            else if (Clock.Time - sardinesTimer > SardineInterval)
            {
                // The sardines share this timer, so one frame brings back one at most, and an
                // empty page fills a sardine per interval.
                sardinesTimer = Clock.Time;
                sardine.Show();
            }
        }

        if (Clock.Time - characterTimer > CharacterInterval)
        {
            characterTimer = Clock.Time;
            character.Show();
        }
    }

    private void KnockIfTouched(AnimationSardine sardine)
    {
        var figure = character.Node;
        if (figure.Active && Vec2.Distance(figure.LocalPosition, sardine.Node.LocalPosition) < CharacterRadius)
        {
            sardine.KnockAwayFrom(figure.LocalPosition);
        }
    }
}

/*
 * Fades one star in with its effect and sound, and hides both again.
 */
namespace Tumblebones.Game;

/// <summary>One of the end screen's stars.</summary>
public sealed class GameEndStar : Component
{
    public UiImage star = null!;
    public Node fx = null!;
    public SoundItem sound = null!;

    public void ShowStar()
    {
        fx.Active = star.Node.Active = true;
        // Starts from clear each time, so that a star shown before fades in again.
        star.Colour = Colour.Clear;
        star.TweenColour(Colour.White, 0.5f);
        AudioManager.instance.PlaySound(sound);
    }

    public void HideStar() => fx.Active = star.Node.Active = false;
}

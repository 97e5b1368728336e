/*
 * Polls the total score each frame while the round is active, so the last number stays up once it
 * is not. Fractures only drive the flash: OnFractured jumps to the pop scale and colour, then
 * tweens back to rest. Subclasses supply both scales and may extend Show and ToZero.
 */
namespace Tumblebones.Game;

/// <summary>Shows the running score, which jumps and flashes with every fracture.</summary>
public abstract class ScoreDisplay(float restScale, float popScale) : Component
{
    private const float PopSeconds = 0.25f;
    private static readonly Colour PopColour = new(1, 0.85f, 0);

    public UiText scoreText = null!;
    private Tween? scaleTween;
    private Tween? colorTween;

    private Node scoreTextTrans => scoreText.Node;

    public virtual void ToZero()
    {
        scoreText.SetNumber(0);
        Style(restScale, Colour.White);
    }

    public void OnFractured(float force)
    {
        Style(popScale, PopColour);
        scaleTween = scoreTextTrans.TweenScale(restScale, PopSeconds);
        colorTween = scoreText.TweenColour(Colour.White, PopSeconds);
    }

    protected virtual void Show(int score) => scoreText.SetNumber(score);

    protected override void OnStart() => GameplayManager.instance.onFractured += OnFractured;

    protected override void OnFrame()
    {
        if (GameplayManager.instance.isActiva)
        {
            Show(GameplayManager.instance.playerGameData.totalScore);
        }
    }

    protected override void OnDestroy() => GameplayManager.instance?.onFractured -= OnFractured;

    /// <summary>
    /// Kills both tweens before setting the look; one left over from an earlier fracture would go
    /// on overwriting the scale or colour.
    /// </summary>
    private void Style(float scale, Colour colour)
    {
        scaleTween?.Kill();
        colorTween?.Kill();
        scoreTextTrans.LocalScale = new Vec3(scale, scale, 1);
        scoreText.Colour = colour;
    }
}

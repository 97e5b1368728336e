/*
 * Keeps a ragdoll's face and tint in step with what happens to it. Requests come in through the
 * ShowExpression overloads and ShowExplosion; Wear swaps the active face node, and Tint colours
 * the body pictures and the worn face. OnFrame runs three separate timers down, which start the
 * fade back to white, ask for the Idea face and lift the lock of a forced face. spriteColor links
 * the two halves: a face put on later takes the tint that the body has at that moment.
 */
namespace Tumblebones.Game;

/// <summary>The ragdoll's face, and the charred tint that explosions leave on it.</summary>
public sealed class PlayerAppearance : Component
{
    public const float ColorFadeSpeed = 0.15f;
    public const float ScaredShowDuration = 2.5f;
    public const float PainShowDuration = 2;

    private const float NearlyWhite = 0.98f;

    public static readonly Colour explosionColor = new(17 / 255f, 13 / 255f, 6 / 255f);

    private SpriteView[] sprites = [];
    private PlayerExpressionUnit[] expressions = [];
    private float explosionTimer;
    private float expressionTimer;
    private float prohibitExpressionTimer;

    public PlayerExpressionUnit? curExpression { get; private set; }
    public PlayerBodyPatr[] bodyParts { get; private set; } = [];
    public Colour spriteColor { get; private set; } = Colour.White;

    /// <summary>Asks for a face. A forced face, a dead face, and pain against fright all stay.</summary>
    public void ShowExpression(ExpressionType type)
    {
        var current = curExpression?.type;
        var isRefused = prohibitExpressionTimer > 0 || current == type || current == ExpressionType.Dead
            || (type == ExpressionType.Scared && current == ExpressionType.Pain);
        if (isRefused || !Wear(type))
        {
            return;
        }

        if (type == ExpressionType.Pain)
        {
            expressionTimer = PainShowDuration;
        }
        else if (type == ExpressionType.Scared)
        {
            expressionTimer = ScaredShowDuration;
        }
    }

    /// <summary>Forces a face for a time.</summary>
    public void ShowExpression(ExpressionType type, float duration)
    {
        // None of the refusals of the other overload apply, so this replaces even a dead face; the
        // lock is set only if the figure has the face asked for.
        if (Wear(type))
        {
            prohibitExpressionTimer = duration;
        }
    }

    /// <summary>Chars the body for a time: wholly, or by a share from 0 to 1.</summary>
    public void ShowExplosion(float duration, float lerp = 1)
    {
        // A shorter blast can't cut a longer charring short, yet its tint replaces the present
        // one, even if it is lighter.
        explosionTimer = MathF.Max(explosionTimer, duration);
        Tint(lerp >= 1 ? explosionColor : Colour.Lerp(Colour.White, explosionColor, lerp));
    }

    public PlayerExpressionUnit? GetExpression(ExpressionType type)
    {
        foreach (var face in expressions)
        {
            if (face.type == type)
            {
                return face;
            }
        }

        return null;
    }

    protected override void OnCreate()
    {
        bodyParts = [.. Node.AllBelow<PlayerBodyPatr>(includeInactive: false)];
        expressions = [.. Node.AllBelow<PlayerExpressionUnit>()];
        sprites = [.. Node["Mesh"].AllBelow<Skin>().Select(skin => skin.Node.Get<SpriteView>())];
        curExpression = GetExpression(ExpressionType.Idea);
        // A figure held by a DisplayBase isn't registered, so it doesn't take the place of the
        // round's player.
        if (!DisplayBase.Holds(Node))
        {
            GameplayManager.instance.playerAppearance = this;
        }
    }

    protected override void OnFrame()
    {
        if (explosionTimer > 0)
        {
            explosionTimer -= Clock.RealDelta;
        }

        if (explosionTimer <= 0 && spriteColor.R < 1)
        {
            // Each frame covers 15% of the way left, so white would only be approached; past
            // NearlyWhite the fade jumps to it, which ends it. From the full char, red 17/255,
            // that takes 24 frames.
            var faded = Colour.Lerp(spriteColor, Colour.White, ColorFadeSpeed);
            Tint(faded.R > NearlyWhite ? Colour.White : faded);
        }

        if (expressionTimer > 0)
        {
            expressionTimer -= Clock.RealDelta;
            if (expressionTimer <= 0)
            {
                // Goes through the ordinary request, so a lock or a dead face still refuses it.
                ShowExpression(ExpressionType.Idea);
            }
        }

        if (prohibitExpressionTimer > 0)
        {
            prohibitExpressionTimer -= Clock.RealDelta;
        }
    }

    private bool Wear(ExpressionType type)
    {
        if (GetExpression(type) is not { } face)
        {
            return false;
        }

        // Off before on: when the forced face is the one already worn, the other order would leave
        // it hidden.
        curExpression?.Node.Active = false;
        curExpression = face;
        face.Node.Active = true;
        face.SetColor(spriteColor);
        return true;
    }

    private void Tint(Colour colour)
    {
        spriteColor = colour;
        foreach (var view in sprites)
        {
            view.tint = colour;
        }

        curExpression?.SetColor(colour);
    }
}

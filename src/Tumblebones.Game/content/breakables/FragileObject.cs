/*
 * Breaks at the first contact that reaches crushingThreshold, whoever makes it, but reports a hit
 * only for the player. SetCrushed hides the sprite and turns off the collider while the node
 * itself stays, so ResetState can make the object whole again.
 */
namespace Tumblebones.Game;

/// <summary>A pane of glass or a thin board, which shatters in the direction of the blow.</summary>
public sealed class FragileObject : SceneObjectBase
{
    private const int PreloadedEffects = 3;

    public Node hitFx = null!;
    public SoundItem sound = null!;

    /// <summary>The speed of impact from which it breaks.</summary>
    public float crushingThreshold = 1;

    private bool crushed;
    private SpriteView sr = null!;
    private BoxShape boxCollider = null!;

    /// <summary>
    /// The node's name decides the type: without "Glass" in it, the object counts as a wood strip.
    /// </summary>
    public override SceneObjectType type => Node.Name.Contains("Glass") ? SceneObjectType.Glass : SceneObjectType.WoodStrip;

    public override void Activate() { }
    public override void ResetState() => SetCrushed(false);

    protected override void OnCreate()
    {
        sr = Node.Get<SpriteView>();
        boxCollider = Node.Get<BoxShape>();
        FxManager.instance.Preloading(hitFx, PreloadedEffects);
    }

    protected override void OnContactBegin(Contact contact)
    {
        // An impact at exactly the threshold breaks it.
        if (crushed || contact.RelativeVelocity.Length < crushingThreshold)
        {
            return;
        }

        SetCrushed(true);
        FxManager.instance.ShowFx(hitFx, Node.Position, contact.RelativeVelocity.Angle, Node.LocalScale);
        PlaySound(sound);
        if (contact.IsPlayer())
        {
            ReportHit();
        }
    }

    private void SetCrushed(bool value)
    {
        crushed = value;
        sr.Enabled = boxCollider.Enabled = !value;
    }
}

/*
 * Swaps the whole box for its splinters at the first contact that is hard enough, and swaps them
 * back in ResetState. SetDestroyed changes flag, pictures and collider together, so they can't
 * disagree.
 */
namespace Tumblebones.Game;

/// <summary>A crate that stands firm until something hits it hard enough, and then bursts.</summary>
public sealed class WoodenBox : SceneObjectBase
{
    private const float BaseAffordability = 15;

    [SceneEditorFloat(0.5f, 1.5f, "可承受力量")]
    public float affordability = 1;

    /// <summary>The whole box.</summary>
    public Node spriteRenderer = null!;

    /// <summary>The splinters.</summary>
    public Node fx = null!;

    public Collider collider2 = null!;
    public SoundItem sound = null!;

    private bool isDestroyed;

    public override SceneObjectType type => SceneObjectType.WoodenBox;

    public override void Activate() { }
    public override void ResetState() => SetDestroyed(false);

    protected override void OnContactBegin(Contact contact)
    {
        // The limit runs from 0.5 * 15 = 7.5 to 1.5 * 15 = 22.5; a contact at exactly the limit
        // leaves the box standing.
        if (isDestroyed || contact.RelativeVelocity.Length <= affordability * BaseAffordability)
        {
            return;
        }

        SetDestroyed(true);
        PlaySound(sound);
        // A vehicle counts here with or without its rider.
        if (contact.IsPlayer() || contact.IsVehicle())
        {
            ReportHit(MapTaskType.WoodenBox);
        }
    }

    private void SetDestroyed(bool value)
    {
        isDestroyed = fx.Active = value;
        spriteRenderer.Active = collider2.Enabled = !value;
    }
}

/*
 * Hands a strong impact to the shared base explosion and hides the node, until ResetState clears
 * isExploded and shows it again.
 */
namespace Tumblebones.Game;

/// <summary>A floating mine that any hard enough impact sets off.</summary>
public abstract class SeaMine : ExplosibilityObject
{
    private const float BaseForce = 50;
    private const float BaseThreshold = 10;

    public override void ResetState()
    {
        isExploded = false;
        Node.Active = true;
        rigid.Stop();
    }

    public override void Explosion(float force)
    {
        base.Explosion(force);
        Node.Active = false;
    }

    protected override void OnContactBegin(Contact contact)
    {
        // At an explosionThreshold of 1, the summed mass times the relative speed must reach 10.
        if (IsSetOffBy(contact, BaseThreshold))
        {
            Explosion(force * BaseForce);
        }
    }
}

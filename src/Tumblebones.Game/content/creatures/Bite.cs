namespace Tumblebones.Game;

/// <summary>What dogs, swordfish and submarines do to a player who touches them: a broken bone and a level shove away.</summary>
public sealed class Bite
{
    private const float Pause = 0.5f;
    private const float FractureForce = 1000;
    private const float BaseForce = 50;

    public SoundItem sound = null!;
    public Node effect = null!;

    private Moment lastTriggerTime;

    /// <summary>Bites if the contact is with the player, during a try and not too soon after the last bite.</summary>
    public bool Try(Node biter, Contact contact, float force)
    {
        var round = GameplayManager.instance;
        if (!round.isActiva || !contact.IsPlayer() || !lastTriggerTime.TryMark(Pause))
        {
            return false;
        }

        contact.Other.Fracture(FractureForce);
        var away = round.playerTrans.Position.X > biter.Position.X ? Vec2.Right : Vec2.Left;
        round.playerPhysics.AddVelocity(away * (force * BaseForce));
        FxManager.instance.ShowFx(effect, contact.Point);
        AudioManager.instance.PlaySoundAtPosition(sound, contact.Point);
        return true;
    }
}

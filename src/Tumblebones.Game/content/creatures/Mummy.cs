namespace Tumblebones.Game;

/// <summary>Stands about, loose, and is worth points every time that the player slams into it.</summary>
public sealed class Mummy : LooseProp
{
    private const float SlamSpeed = 10;

    public Node effect = null!;
    public SoundItem sound = null!;

    public override SceneObjectType type => SceneObjectType.Mummy;

    protected override void OnContactBegin(Contact contact)
    {
        if (!contact.IsPlayer() || contact.RelativeVelocity.Length <= SlamSpeed)
        {
            return;
        }

        FxManager.instance.ShowFx(effect, contact.Point);
        PlaySound(sound);
        ReportHit();
    }
}

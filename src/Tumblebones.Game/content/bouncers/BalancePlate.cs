/*
 * Runs as a chain of three steps in each try. Round start frees the stone, the stone's first
 * contact frees the plate, and the first player or vehicle to touch the freed plate is flung.
 * ResetState clears both flags, puts plate and stone back where they were last recorded and makes
 * them static again.
 */
namespace Tumblebones.Game;

/// <summary>A seesaw. A stone tips it when the try starts, and it then flings the first body that touches it.</summary>
public sealed class BalancePlate : SceneObjectBase
{
    public float force = 75;
    public Body stone = null!;
    public SoundItem sound = null!;

    private bool isHited;
    private bool isActive;
    private Body rigid = null!;
    private TransformReset plateReset = null!;
    private TransformReset stoneReset = null!;

    public override SceneObjectType type => SceneObjectType.BalancePlate;

    public override void Activate()
    {
        plateReset.Record();
        stoneReset.Record();
    }

    public override void ResetState()
    {
        isHited = isActive = false;
        plateReset.Reset();
        stoneReset.Reset();
        rigid.Kind = stone.Kind = BodyKind.Static;
    }

    public void OnPlayerJump() => stone.Kind = BodyKind.Dynamic;

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        (plateReset, stoneReset) = (new TransformReset(Node).Record(), new TransformReset(stone.Node).Record());
    }

    protected override void OnStart()
    {
        base.OnStart();
        Round.onStart += OnPlayerJump;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Round?.onStart -= OnPlayerJump;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!isActive && contact.Other.Body == stone)
        {
            (isActive, rigid.Kind) = (true, BodyKind.Dynamic);
        }
    }

    /// <summary>
    /// Checked on staying contacts, not only new ones, so a body already resting on the plate is
    /// flung once the stone arrives.
    /// </summary>
    protected override void OnContactStay(Contact contact)
    {
        if (!isActive || isHited || !(contact.IsPlayer() || contact.IsVehicle()))
        {
            return;
        }

        isHited = true;
        // The direction is taken from the line between plate and player, even when a vehicle made
        // the contact.
        var fling = MathUtility.Tangent(Node.Position - Player.trans.Position) * force;
        // A vehicle passes the fling on to the player only while the two are connected; an empty
        // one is crushed and pushed alone.
        var flingsPlayer = contact.IsPlayer() || Player.isConnectingVehicle;
        if (contact.IsVehicle())
        {
            Round.vehicle?.Crush();
            Round.vehicle?.AddForce(fling);
        }

        if (flingsPlayer)
        {
            Player.AddVelocity(fling);
        }

        PlaySound(sound);
    }
}

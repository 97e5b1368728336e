namespace Tumblebones.Game;

/// <summary>A ray that enlarges or shrinks the ragdoll for a while. A small figure is lighter, and breaks more easily.</summary>
public sealed class ScaleDevice : DirectedField
{
    public const float Min = 0.65f;
    public const float Max = 1.35f;

    private const float BaseScaleRate = 1;

    /// <summary>What the devices have added to the fracture factor, which skills change too.</summary>
    private static float fractureShare;

    public bool isEnlarge;
    public Node effect = null!;
    public SoundItem sound = null!;

    [SceneEditorFloat(0.5f, 2, "力量")]
    public float force = 1;

    [SceneEditorFloat(1.5f, 5, "持续时间", IsPositive = true)]
    public float duration = 3;

    /// <summary>The ragdoll's trigger while it is in the ray.</summary>
    [Transient] private Collider? visitor;

    private float timer;

    public static float Scale { get; private set; } = BaseScaleRate;

    /// <summary>The device whose effect is running.</summary>
    public static ScaleDevice? current { get; private set; }

    /// <summary>Despite the name, true faces left.</summary>
    [SceneEditorBool("方向", "左", "右", sort = 1)]
    public bool toRight { get => FacesLeft; set => SetDirection(value); }

    public override SceneObjectType type => isEnlarge ? SceneObjectType.EnlargeDevice : SceneObjectType.NarrowDevice;

    protected override float Push => FacingSign * force;

    // A revive replaces the ragdoll, which then never leaves.
    private bool isInArea => visitor.IsAlive();

    public override void ResetState()
    {
        base.ResetState();
        visitor = null;
        EndEffect();
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (!IsPlayerInTry(other) || Player.isConnectingVehicle)
        {
            return;
        }

        var scale = isEnlarge ? Max : Min;
        if (scale != Scale)
        {
            FxManager.instance.ShowFx(effect, Player.bodyCenterPos, 0);
            PlaySound(sound);
        }

        (current, visitor, Scale, timer) = (this, other, scale, duration);
    }

    protected override void OnOverlapEnd(Collider other)
    {
        if (other == visitor)
        {
            visitor = null;
        }
    }

    protected override void OnFrame()
    {
        if (current != this)
        {
            return;
        }

        if (!isInArea && timer <= 0)
        {
            EndEffect();
            FxManager.instance.ShowFx(effect, Player.bodyCenterPos, 0);
        }

        timer -= Clock.Delta;
        ResizePlayer();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current == this)
        {
            EndEffect();
        }
    }

    private static void EndEffect()
    {
        (Scale, current) = (BaseScaleRate, null);
        UpdateFractureShare();
    }

    private static void ResizePlayer()
    {
        // The signs hold the figure's facing.
        var old = Round.playerTrans.LocalScale;
        Round.playerTrans.LocalScale = new Vec3(Maths.Sign(old.X) * Scale, Maths.Sign(old.Y) * Scale, old.Z);
        Player.SetGravityScale(Player.baseGravityScale * Scale);
        UpdateFractureShare();
    }

    private static void UpdateFractureShare()
    {
        var share = MathF.Min(BaseScaleRate, Scale) - BaseScaleRate;
        PlayerBodyPatr.fractureFactor = PassiveSkill.Shifted(PlayerBodyPatr.fractureFactor, share - fractureShare);
        fractureShare = share;
    }
}

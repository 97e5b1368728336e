namespace Tumblebones.Game;

/// <summary>One of the ragdoll's twelve parts. A fracture is a show and a count: the joint holds.</summary>
public sealed class PlayerBodyPatr : Component
{
    public const float FractureForce = 1200;

    private const float FractureFadeSpeed = 1;
    private const float FractureTimeBase = 0.2f, FractureTimeIncrease = 0.002f, FractureTimeMax = 0.5f;
    private const float ShakeTimeBase = 0.5f, ShakeTimeIncrease = 0.05f, ShakeTimeMax = 0.5f;
    private const float ShakePowerBase = 1, ShakePowerIncrease = 0.1f, ShakePowerMax = 4;
    private const float SlowTimeBase = 0.4f, SlowTimeIncrease = 0.005f, SlowTimeMax = 0.6f;
    private const float ForcePerSeverity = 100;
    private const float WrapMargin = 90;

    /// <summary>Scales the force that a bone bears. Whatever changes it adds a share, and takes the same share back.</summary>
    public static float fractureFactor = 1;

    public BodyType type;

    /// <summary>The broken-bone picture.</summary>
    public Node fracture = null!;

    private Joint? additionalJoint;
    private SpriteView[] fractureSR = [];
    private float fractureTimer;
    private int stepsToSecondLook;
    private Colour fractureColor = Colour.Clear;

    public Node trans => Node;
    public Body rigid { get; private set; } = null!;
    public Collider coll { get; private set; } = null!;

    /// <summary>The joint to the neighbouring part.</summary>
    public Joint joint { get; private set; } = null!;

    /// <summary>Glued to a vehicle.</summary>
    public bool isConnecting { get; private set; }

    public void Init()
    {
        rigid = Node.Get<Body>();
        coll = Node.Get<Collider>();
        joint = Node.Get<Joint>();
        fractureSR = [.. fracture.AllBelow<SpriteView>()];
    }

    public void Fracture(float force)
    {
        var round = GameplayManager.instance;
        var severity = MathF.Max((force - FractureForce) / ForcePerSeverity, 0);
        var isInMenu = SceneManager.instance.isInMainTheme;

        ShowFractureBone(Grown(FractureTimeBase, FractureTimeIncrease, FractureTimeMax));
        round.gameCamera.ShakeCamera(
            Grown(ShakeTimeBase, ShakeTimeIncrease, ShakeTimeMax), Grown(ShakePowerBase, ShakePowerIncrease, ShakePowerMax));
        if (!isInMenu)
        {
            VibrationController.instance.Impact();
            TimeManager.instance.SlowTime(Grown(SlowTimeBase, SlowTimeIncrease, SlowTimeMax));
        }

        // The menu's attract rounds go on behind other screens, where they should not be heard.
        if (!isInMenu || UIManager.instance.curNormalUI?.Node.Name == "MainThemeUI")
        {
            AudioManager.instance.PlaySound(SoundType.Fracture);
        }

        round.playerGameData.fractureTimes++;
        round.playerAppearance.ShowExpression(ExpressionType.Pain);
        round.onFractured?.Invoke(force);

        float Grown(float least, float increase, float most) => MathF.Min(least + increase * severity, most);
    }

    public void ShowFractureBone(float duration)
    {
        fracture.Active = true;
        fractureTimer = MathF.Max(fractureTimer, duration);
        fractureColor = Colour.White;
        TintBone();
    }

    public void Connect(Body target)
    {
        if (isConnecting)
        {
            return;
        }

        isConnecting = true;
        additionalJoint = Node.Attach<Weld>(weld => weld.Connected = target);
    }

    public void Unconnect()
    {
        if (!isConnecting)
        {
            return;
        }

        isConnecting = false;
        additionalJoint.OrNull()?.DestroyNow();
        additionalJoint = null;
    }

    /// <summary>Makes the authored limits hold for the pose and the facing in which the ragdoll was created.</summary>
    public void CorrectJointAngle()
    {
        if (joint is not Hinge hinge)
        {
            return;
        }

        var angle = hinge.Angle;

        // The world scale counts the mirroring of a vehicle and of the root together.
        if (Node.WorldScale.X < 0)
        {
            hinge.SetLimits(angle - hinge.Max, angle - hinge.Min);
        }
        else
        {
            hinge.SetLimits(hinge.Min + angle, hinge.Max + angle);
        }
    }

    /// <summary>Moves the limits by a full turn when the joint's angle has come out a full turn away from them.</summary>
    public void CorrectJointAngleOnUnconnect()
    {
        if (joint is not Hinge hinge)
        {
            return;
        }

        if (hinge.Angle > hinge.Max + WrapMargin)
        {
            hinge.SetLimits(hinge.Min + 360, hinge.Max + 360);
        }
        else if (hinge.Angle < hinge.Min - WrapMargin)
        {
            hinge.SetLimits(hinge.Min - 360, hinge.Max - 360);
        }
    }

    protected override void OnContactBegin(Contact contact) => stepsToSecondLook = BreaksUnderStrain() ? 0 : 2;

    // A fast part is stopped at the very end of a step, and the blow reaches its joint only in the next one.
    protected override void OnPhysicsStep()
    {
        if (stepsToSecondLook > 0 && --stepsToSecondLook == 0)
        {
            BreaksUnderStrain();
        }
    }

    protected override void OnFrame()
    {
        if (fractureTimer > 0)
        {
            fractureTimer -= Clock.RealDelta;
        }

        if (fractureTimer > 0 || fractureColor.A <= 0)
        {
            return;
        }

        fractureColor.A -= FractureFadeSpeed * Clock.Delta;
        if (fractureColor.A <= 0)
        {
            fracture.Active = false;
        }
        else
        {
            TintBone();
        }
    }

    private bool BreaksUnderStrain()
    {
        var force = joint.ReactionForce;
        if (force <= fractureFactor * FractureForce)
        {
            return false;
        }

        Fracture(force);
        return true;
    }

    private void TintBone()
    {
        foreach (var view in fractureSR)
        {
            view.tint = fractureColor;
        }
    }
}

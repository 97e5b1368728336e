namespace Tumblebones.Game;

/// <summary>A boulder that breaks out of the terrain when the player comes near, and leaves a hollow behind.</summary>
public sealed class GreatRock : MapPiece
{
    private const float FadeSpeed = 2.5f;

    public CollisionArea enterTrigger = null!;

    /// <summary>The picture of the hollow; its node's collider plugs it until the rock falls.</summary>
    public SpriteView hideArea = null!;

    public Node rock = null!;
    public SoundItem sound = null!;

    private Body rigid = null!;
    private Vec3 originPos;
    private bool isShowing;

    protected override void OnCreate()
    {
        originPos = rock.Position3;
        rigid = rock.Get<Body>();
        enterTrigger.onTriggerEnter += OnTriggerEntered;
    }

    protected override void OnFrame()
    {
        if (isShowing && hideArea.Alpha < 1)
        {
            hideArea.Alpha = Maths.MoveTowards(hideArea.Alpha, 1, FadeSpeed * Clock.Delta);
        }
    }

    private void OnTriggerEntered(Collider other)
    {
        if (isShowing || !other.IsPlayer())
        {
            return;
        }

        SetShowing(true);
        PlaySound(sound, rock.Position);
    }

    public override void ResetState()
    {
        hideArea.Alpha = 0;
        SetShowing(false);
        rock.Position3 = originPos;
    }

    private void SetShowing(bool value)
    {
        isShowing = rock.Active = value;
        rigid.Kind = value ? BodyKind.Dynamic : BodyKind.Static;
        hideArea.Node.Get<Collider>().Enabled = !value;
    }
}

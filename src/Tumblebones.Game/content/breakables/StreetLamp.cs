/*
 * Listens for contacts on the lamp head, not on the post, and breaks at the first one that reaches
 * crushingThreshold. SetCrushed then turns off head and light together, and ResetState turns them
 * on again. Anything can break it, but only the player's contact is reported as a hit.
 */
namespace Tumblebones.Game;

/// <summary>A lamp whose head breaks off when anything strikes it.</summary>
public sealed class StreetLamp : SceneObjectBase
{
    private const int PreloadedEffects = 3;

    [SceneEditorTrans("触发范围", sort = 2)]
    public CollisionArea lamp = null!;

    /// <summary>The light.</summary>
    public Node fx = null!;

    public Node hitFx = null!;
    public SoundItem sound = null!;
    public float crushingThreshold = 1;

    private bool crushed;

    public override SceneObjectType type => SceneObjectType.StreetLamp;
    public override EditorTool editorTool => EditorTool.Level;

    /// <summary>Read from the scale, which is all that a map file keeps of it.</summary>
    public bool toRight { get => Node.LocalScale.X >= 0; set => SetDirection(value); }

    protected override bool HasPropertyBar => false;

    public override void Activate() { }
    public override void ResetState() => SetCrushed(false);
    public void SetDirection(bool toRight) => Node.SetScaleX(toRight);

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowMirrorButton(SetDirection, toRight);

    protected override void OnCreate()
    {
        lamp.onCollisionEnter += OnLampHit;
        FxManager.instance.Preloading(hitFx, PreloadedEffects);
    }

    private void OnLampHit(Contact contact)
    {
        // Once crushed, further contacts do nothing until the reset.
        if (crushed || contact.RelativeVelocity.Length < crushingThreshold)
        {
            return;
        }

        SetCrushed(true);
        FxManager.instance.ShowFx(hitFx, lamp.trans.Position);
        PlaySound(sound);
        if (contact.IsPlayer())
        {
            ReportHit();
        }
    }

    private void SetCrushed(bool value)
    {
        crushed = value;
        fx.Active = lamp.trans.Active = !value;
    }
}

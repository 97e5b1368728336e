namespace Tumblebones.Game;

/// <summary>Takes a snapshot of the first player to pass, which stays as a solid double for the rest of the try.</summary>
public sealed class Mirror : SceneObjectBase
{
    public const int SnapshotSize = 512;
    public const float PixelsPerUnit = 100;

    private const float CameraDepth = -10;

    /// <summary>Sees the player alone. It never runs: it draws once, when asked.</summary>
    public Camera rtCamera = null!;

    /// <summary>Shows the double.</summary>
    public SpriteView sr = null!;

    public PolygonShape outline = null!;
    public CollisionArea trigger = null!;
    public SoundItem sound = null!;

    private bool isActived;

    [Transient] private RenderTarget? rt;
    [Transient] private Picture? tex2D;

    public override SceneObjectType type => SceneObjectType.Mirror;
    public override EditorTool editorTool => EditorTool.Fixed;

    public override void Activate() { }
    public override void ResetState() => isActived = sr.Node.Active = false;

    public Sprite GetSprite()
    {
        rtCamera.target = rt ??= new RenderTarget(SnapshotSize, SnapshotSize);
        rtCamera.Node.Position3 = Player.bodyCenterPos.WithZ(CameraDepth);
        rtCamera.Render();
        tex2D?.Dispose();
        tex2D = rt.Read();
        return Sprite.Of(tex2D, PixelsPerUnit);
    }

    protected override void OnCreate() => trigger.onTriggerEnter += Reflect;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        rt?.Dispose();
        tex2D?.Dispose();
    }

    private void Reflect(Collider other)
    {
        if (!Round.isActiva || isActived || !other.IsPlayer())
        {
            return;
        }

        sr.sprite = GetSprite();
        outline.Points = Silhouette.Of(tex2D!, PixelsPerUnit);
        isActived = sr.Node.Active = true;
        PlaySound(sound);
        ReportHit();
    }
}

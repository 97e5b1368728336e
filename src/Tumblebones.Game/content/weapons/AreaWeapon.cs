namespace Tumblebones.Game;

/// <summary>A weapon that goes off when the player enters its area during a try.</summary>
public abstract class AreaWeapon : SceneObjectBase
{
    public override EditorTool editorTool => EditorTool.Level;

    protected abstract CollisionArea Area { get; }

    public override void Activate() { }

    public void TriggerOnEnter(Collider other)
    {
        if (Round.isActiva && IsTarget(other))
        {
            OnTargetEntered();
        }
    }

    protected virtual bool IsTarget(Collider other) => other.IsPlayer();

    /// <summary>Comes for every body part that enters.</summary>
    protected abstract void OnTargetEntered();

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowAreaTool(Area.Node, TriggerAreaLabel);

    protected override void OnCreate() => Area.onTriggerEnter += TriggerOnEnter;
}

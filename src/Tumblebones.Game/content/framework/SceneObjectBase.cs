namespace Tumblebones.Game;

/// <summary>
/// A placeable map object. It is armed (<see cref="Activate"/>) when a try may begin and put back (<see cref="ResetState"/>)
/// on a restart or a return to editing; its marked members are what a map file stores of it.
/// </summary>
public abstract class SceneObjectBase : MapComponent, ISceneEditSelectable, ISceneEditPreservable, IMagnetic
{
    protected const string TriggerAreaLabel = "触发区域";

    /// <summary>The colliders to which the editor's move tool snaps other objects.</summary>
    public Collider[] sceneEditorCollider = [];

    public abstract SceneObjectType type { get; }
    public virtual EditorTool editorTool => EditorTool.Standard;
    public virtual bool isEnableMagnetic => true;

    /// <summary>The key of what the editor calls it: its template's own name where that has a text, else its kind's.</summary>
    public string NameKey => Localization.instance.Has(Node.Name) ? Node.Name : $"{type}";

    /// <summary>In the editor's edit mode, where nothing moves by itself.</summary>
    protected static bool IsEditing => EditorManager.IsEditing;

    /// <summary>False for objects that have nothing to list there.</summary>
    protected virtual bool HasPropertyBar => true;

    /// <summary>Deleted in the editor, and kept only for an undo.</summary>
    private bool IsDeleted =>
        Round.isInEditorScene && Node.FindAbove<EditorContent>() is { } map && Node.IsWithin(map.undoObjects);

    /// <summary>Arms the object for a try, at the pose that the map gave it.</summary>
    public abstract void Activate();

    /// <summary>Returns the object to its placed state.</summary>
    public abstract void ResetState();

    public Collider[] GetMagneticColliders() => sceneEditorCollider;
    public virtual byte[] GetPreservedData() => PreservedData.Write(this);
    public virtual void SetPreservedData(byte[] data) => PreservedData.Read(this, data);
    public void SetTrustedData(byte[] data) => PreservedData.Read(this, data, isTrusted: true);

    public void AddScore() => Hits.Score();
    public void SendTriggerEvent() => Hits.Announce(type);

    public virtual void OnSceneEditSelected()
    {
        var tools = EditorManager.instance.editorUI;
        tools.ShowTools(Node, editorTool);
        if (HasPropertyBar)
        {
            tools.ShowPropertyBar(this);
        }

        ShowMirrorButton(tools);
        ShowOwnTools(tools);
    }

    public virtual void OnSceneEditDeselected()
    {
        var tools = EditorManager.instance.editorUI;
        tools.CloseTools(editorTool);
        tools.ClosePropertyBar();
        tools.CloseAreaTool();
        tools.CloseTargetPointTool();
    }

    /// <summary>Adds the area tool or the target-point tool. Deselecting closes them.</summary>
    protected virtual void ShowOwnTools(SceneEditorUI tools) { }

    /// <summary>The flat points, the line in the hit list and, if there is one, the task event.</summary>
    protected void ReportHit(MapTaskType task = MapTaskType.None) => Hits.Report(type, task);

    protected static void PutOnLayer(Node[] parts, int layer)
    {
        foreach (var part in parts)
        {
            part.Layer = layer;
        }
    }

    protected override void OnStart()
    {
        Round.onRestart += ResetUnlessDeleted;
        Round.onAfterRestart += ActivateUnlessDeleted;
        if (Round.isInEditorScene && EditorManager.instance.isOwnOrNewMap)
        {
            EditorManager.instance.onEnterEdit += ResetUnlessDeleted;
            EditorManager.instance.onEnterPlay += ActivateUnlessDeleted;
        }
        else
        {
            Activate();
        }
    }

    protected override void OnDestroy()
    {
        Round?.onRestart -= ResetUnlessDeleted;
        Round?.onAfterRestart -= ActivateUnlessDeleted;
        EditorManager.instance?.onEnterEdit -= ResetUnlessDeleted;
        EditorManager.instance?.onEnterPlay -= ActivateUnlessDeleted;
    }

    /// <summary>The button flips the object's marked bool, which is its facing, if it has one.</summary>
    private void ShowMirrorButton(SceneEditorUI tools)
    {
        if (Array.Find(SceneEditorAttributeItem.AllOf(GetType()), item => item.mark is SceneEditorBoolAttribute) is { } facing)
        {
            tools.ShowMirrorButton(value => facing.SetValue(this, value), (bool)facing.GetValue(this));
        }
    }

    private void ResetUnlessDeleted()
    {
        if (IsDeleted)
        {
            return;
        }

        ResetState();

        // Or the exhaust of the last try would hang in the air ahead of whatever has been put back.
        Node.AllBelow<Particles>().ForEach(particles => particles.Clear());
        Node.AllBelow<Trail>().ForEach(trail => trail.Clear());
    }

    private void ActivateUnlessDeleted()
    {
        if (!IsDeleted)
        {
            Activate();
        }
    }
}

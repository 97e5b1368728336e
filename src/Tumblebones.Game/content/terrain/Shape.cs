namespace Tumblebones.Game;

/// <summary>A piece of a custom map's terrain: a unit square, or a part of one, that the editor stretches.</summary>
public sealed class Shape : Component, ISceneEditSelectable, IMagnetic
{
    public ShapeForm form;

    [Transient] private ShapeTexture shapeTexture = null!;
    private Collider[] colliders = [];

    /// <summary>The shape's own copy of the theme's wall material.</summary>
    [field: Transient]
    public Material material { get; private set; } = null!;

    public EditorTool editorTool => EditorTool.Fixed | EditorTool.Rotate | EditorTool.ScaleDot;

    public bool isEnableMagnetic => true;

    public void InitMaterial()
    {
        var editor = EditorManager.instance;
        material = editor.themeConfig.wallMaterial.Copy().Set("form", (float)form);
        Node.Get<PolygonView>().material = material;
        shapeTexture = ShapeTexture.For(editor.editorMapData.mapType, Node, material);
        shapeTexture.InitMaterial();
    }

    public void RefreshMaterial() => shapeTexture.RefreshMaterial();

    public void OnSceneEditSelected() => EditorManager.instance.editorUI.ShowTools(Node, editorTool);

    public void OnSceneEditDeselected() => EditorManager.instance.editorUI.CloseTools(editorTool);

    public Collider[] GetMagneticColliders() => colliders;

    protected override void OnCreate()
    {
        colliders = [.. Node.Components.OfType<Collider>()];
        InitMaterial();
        RefreshMaterial();
        if (GameplayManager.instance.isInEditorScene)
        {
            EditorManager.instance.AddLayerDelegate(Node);
        }
    }

    protected override void OnDestroy() => EditorManager.instance?.RemoveLayerDelegate(Node);
}

/// <summary>The figures that shapes come in. The wall shader knows them by number, to lay the cap along their tops.</summary>
public enum ShapeForm
{
    Block = 0,
    Ramp = 1,
    Round = 2,

    /// <summary>A hollow quarter that rises to the right.</summary>
    Curve = 3,

    /// <summary>A full quarter that falls to the right.</summary>
    Hill = 4,
}

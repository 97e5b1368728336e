/*
 * Builds one row for each shown marked member of the target, with a controller taken from the pool
 * for that mark's type, and hands the rows back on close. OnCreate must have filled the pools
 * before a target is shown. Show only adds rows, so Close has to come between two calls, or the
 * earlier target's rows stay.
 */
namespace Tumblebones.Game;

/// <summary>The bar that names the selected object and has a controller for each of its shown settings.</summary>
public sealed class PropertyBar : UiElement
{
    private const int PooledSliders = 3;
    private const int PooledChoices = 1;

    public UiText nameText = null!;
    public Node emptyNote = null!;
    public Node propertyBarContent = null!;
    public Node controllerContainer = null!;
    public Node intController = null!;
    public Node boolController = null!;
    public Node enumController = null!;
    public Node floatController = null!;

    [Transient] private readonly Dictionary<Type, Pool<EditorValueController>> pools = [];
    [Transient] private readonly List<EditorValueController> showingControllers = [];

    public void Show(object target)
    {
        nameText.Text = (target as SceneObjectBase)?.NameKey ?? "";
        foreach (var item in GameUtillity.GetSceneEditorAttributes(target.GetType()).Where(item => item.mark.showUI))
        {
            // Pools are keyed by mark type: one that OnCreate gave no pool throws
            // KeyNotFoundException.
            var controller = pools[item.type].Get()!;
            controller.Node.SetParent(propertyBarContent, keepWorldPose: false);
            controller.Show(target, item);
            showingControllers.Add(controller);
        }

        emptyNote.Active = showingControllers.Count == 0;
    }

    public void Close()
    {
        // Each controller forgets its target and puts itself back in its pool, so the list is
        // cleared next; otherwise another Close would put the same rows back twice.
        showingControllers.ForEach(controller => controller.Close());
        showingControllers.Clear();
    }

    protected override void OnCreate()
    {
        AddPool<SceneEditorIntAttribute>(intController, PooledSliders);
        AddPool<SceneEditorBoolAttribute>(boolController, PooledChoices);
        AddPool<SceneEditorEnumAttribute>(enumController, PooledChoices);
        AddPool<SceneEditorFloatAttribute>(floatController, PooledSliders);
    }

    private void AddPool<TMark>(Node template, int capacity) =>
        pools[typeof(TMark)] = new Pool<EditorValueController>(template, capacity, controllerContainer, fill: true);
}

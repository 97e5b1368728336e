using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

/// <summary>The game in its editor, on a new city map, looking at a clear piece of sky.</summary>
public abstract class EditorTest : GameTest
{
    protected static readonly Vec2 Sky = new(20, 30);

    protected EditorTest()
    {
        Driver.NewMap();
        LookAt(Sky);
    }

    protected static EditorManager Editor => EditorManager.instance;
    protected static SceneEditorUI Panel => Editor.editorUI;

    /// <summary>Puts a thing into the map without the palette, and so without an undo step.</summary>
    protected static Node Put(string path, Vec2 position)
    {
        var made = Editor.content.Create(Library.Template(path), position);
        made.TryGet<ISceneEditCreate>()?.OnSceneEditCreate();
        Editor.SelectTarget(made);
        Editor.SelectTarget(null);
        return made;
    }

    protected static IEnumerable<Node> Things() =>
        new[] { Editor.content.shapes, Editor.content.sceneObjects, Editor.content.ornaments }.SelectMany(kind => kind.Children);

    protected Node Select(Node thing)
    {
        LookAt(thing.Position);
        Editor.SelectTarget(thing);
        Driver.Step(10);
        return thing;
    }

    /// <summary>Opens the map that was saved last.</summary>
    protected void Reopen()
    {
        Assert.True(Stage.Find<SaveMapUI>() is null, $"The save failed: {Logged.LastOrDefault()}");
        Driver.OpenMap(EditorManager.EditorType.OwnMap, MapDataType.Own, MapFileUtillity.GetAllEditorMapData(MapDataType.Own)[0]);
    }

    protected void BackToEditing() => Driver.Click(Round.gameplayUI.enterEditBtn.Node);

    /// <summary>Drags upwards from a part of the ring's right side that no other handle covers.</summary>
    protected void TurnRing(float pixelsUp)
    {
        var tool = Panel.rotateTool.Node;
        var radius = tool.Matrix.XAxis.Length * (tool.Get<RoundHitShape>().holeRadius + tool.Get<UiRect>().Width / 2) / 2;
        var ring = Enumerable.Range(-4, 9)
            .Select(step => tool.Position + Vec2.FromAngle(step * 15) * radius)
            .First(point => UiPointer.NodeAt(point) == tool);
        Driver.Drag(ring, ring + Vec2.Up * pixelsUp);
    }
}

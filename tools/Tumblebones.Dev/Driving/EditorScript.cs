namespace Tumblebones.Dev;

/// <summary>Works the map editor as a player does.</summary>
public static class EditorScript
{
    private const int MostWheelTurns = 60;

    /// <summary>The ten places in which a map can be built.</summary>
    public static MapType[] Themes => [.. Enumerable.Range(0, 10).Select(number => (MapType)number)];

    private static EditorManager Editor => EditorManager.instance;

    /// <summary>The pixel at which a point of the world is shown.</summary>
    public static Vec2 PixelOf(Vec2 world) => GameplayManager.instance.gameCamera.mainCamera.ToScreen(world);

    /// <summary>Puts the camera somewhere at once.</summary>
    public static void LookAt(Vec2 centre)
    {
        var camera = GameplayManager.instance.gameCamera;
        camera.pan.StopInertiaMove();
        camera.Move(centre.X - camera.Node.Position.X, centre.Y - camera.Node.Position.Y);
    }

    extension(GameDriver driver)
    {
        /// <summary>Needs the managers: boot first.</summary>
        public void NewMap(MapType theme = MapType.City)
        {
            Editor.EnterEditor(theme);
            driver.AwaitEditor();
        }

        public void OpenMap(EditorManager.EditorType type, MapDataType folder, EditorMapData header)
        {
            if (!Editor.EnterEditor(type, folder, header))
            {
                throw new InvalidOperationException($"The map {header.mapFileName} was refused.");
            }

            driver.AwaitEditor();
        }

        /// <summary>Opens the menu that offers a template, by its name, and scrolls until the entry can be pressed.</summary>
        public Node ShowEntry(string name)
        {
            Editor.SelectTarget(null);
            var bar = Editor.editorUI.creatorBar;
            var entry = bar.Node.AllBelow<PaletteItem>().Single(item => item.Node.Name == name);
            var menu = entry.Node.FindAbove<UiScroll>()!;
            driver.Click(bar.tabs[Array.IndexOf(bar.menus, menu)].Node);
            driver.MoveTo(menu.Rect.ScreenRect.Centre);
            for (var turn = 0; turn < MostWheelTurns && !menu.Rect.Contains(entry.Rect.ScreenRect.Centre); turn++)
            {
                driver.Wheel(Maths.Sign(entry.Node.Position.Y - menu.Node.Position.Y));
                driver.WaitUntil(() => menu.Velocity == Vec2.Zero);
            }

            return entry.Node;
        }

        /// <summary>Drags a thing from the palette to a point of the world, which must be in view. It ends up selected.</summary>
        public Node DragIn(string name, Vec2 world)
        {
            var from = driver.PointOn(driver.ShowEntry(name));
            driver.Drag(from, PixelOf(world));
            return Editor.curScelected ?? throw new InvalidOperationException($"No {name} was made.");
        }

        /// <summary>Drags a handle by a way through the world.</summary>
        public void DragHandle(string name, Vec2 way)
        {
            var from = driver.PointOn(name);
            driver.Drag(from, from + PixelOf(way) - PixelOf(Vec2.Zero));
        }

        /// <summary>Saves through the dialog, typing more of the name if some is given.</summary>
        public void SaveAs(string typed = "")
        {
            driver.Click("SceneEditorUI/Save");
            driver.Type(typed);
            driver.Click("SaveMapUI/Ok");
        }

        private void AwaitEditor()
        {
            driver.WaitForScene(SceneManager.Loading);
            driver.WaitForScene(EditorManager.SceneName);
        }
    }
}

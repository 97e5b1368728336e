namespace Tumblebones.Dev;

/// <summary>Works the browser of custom maps as a player does.</summary>
public static class BrowserScript
{
    extension(GameDriver driver)
    {
        /// <summary>Starts the game and goes through the main menu into the browser.</summary>
        public CustomMapUI EnterBrowser(Action? prepare = null)
        {
            driver.EnterMenu(prepare);
            driver.Click(Stage.Find<MainThemeUI>()!.customMapBtn.Node);
            return driver.WaitFor<CustomMapUI>();
        }

        public void OpenTab(MapDataType type) => driver.Click($"CustomMapUI/Tabs/{type}");

        /// <summary>Goes from any tab into the editor, on a new map.</summary>
        public void BuildMap(MapType theme)
        {
            driver.OpenTab(MapDataType.Own);
            driver.Click("BuildBtn");
            driver.Click($"MapThemeUI/{theme}");
            driver.WaitForScene(EditorManager.SceneName);
        }

        public void OpenCard(CustomMapItem card)
        {
            driver.Click(card.okButton.Node);
            driver.WaitForScene(EditorManager.SceneName);
        }

        /// <summary>Plays a try on someone else's map.</summary>
        public EditorGameEndUI PlaySharedMap(float charge = 0.3f)
        {
            driver.Charge(charge);
            driver.FinishTry();
            return driver.WaitFor<EditorGameEndUI>();
        }

        /// <summary>Goes from edit mode back to the browser.</summary>
        public CustomMapUI LeaveEditor()
        {
            driver.Click("SceneEditorUI/Back");
            driver.Click("DialogUI/Ok");
            return driver.WaitFor<CustomMapUI>();
        }
    }
}

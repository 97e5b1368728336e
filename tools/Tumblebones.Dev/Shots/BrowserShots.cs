/*
 * Pictures the custom map browser over maps that it first makes in the editor. Of runs the common
 * course: boot, Build the wanted number of maps, restart, enter the browser, do the shot's own
 * work, play 1.2 seconds and capture. Note and Play are shared pieces of that work, and both rely
 * on the browser being open already.
 */
namespace Tumblebones.Dev;

/// <summary>The browser of custom maps in each of its states, and the screens of someone else's map.</summary>
public sealed class BrowserShots : IShotSet
{
    private static readonly string[] Names =
        ["Bomb alley", "我的地图", "A very long way down, eh", "점프 대회", "ドカンと一発", "Ouch"];

    private static readonly string[] Things = ["Shape/Ramp", "Shape/Hill", "SceneObject/Windmill", "Shape/Block", "Shape/Curve"];

    private static CustomMapUI Browser => Stage.Find<CustomMapUI>()!;

    public IEnumerable<Shot> Shots() =>
    [
        Of("screen/CustomMapUI", maps: 10, driver => driver.OpenTab(MapDataType.Own)),
        Of("screen/MapThemeUI", maps: 0, driver =>
        {
            driver.OpenTab(MapDataType.Own);
            driver.Click("BuildBtn");
        }),
        Of("screen/EditorGameEndUI", maps: 1, driver => Play(driver)),
        Of("browser/empty", maps: 0, _ => { }),
        Of("browser/waiting", maps: 0, _ => Browser.loading.Active = true),
        Of("browser/no-reply", maps: 0, driver =>
        {
            // The outcome comes from a worker, so the shot waits for the note to show instead of
            // playing a fixed time.
            Browser.DownloadMap(MapDataType.Hottest);
            driver.WaitForWorker(() => Browser.noReply.Active);
        }),
        Of("browser/other-game", maps: 0, driver => Note(driver, BrowserTexts.OtherGame)),
        Of("browser/folder-unusable", maps: 0, driver => Note(driver, BrowserTexts.FolderUnusable)),
        Of("browser/counts", maps: 3, driver =>
        {
            driver.OpenTab(MapDataType.Own);
            // Build marks indexes 1 and 2 of three maps as uploaded, which gives one card for each
            // extreme. Zip stops at the shorter side, so fewer uploaded cards would leave an
            // extreme out.
            foreach (var (card, count) in Browser.mapItems.Where(card => card.uploaded.Active).Zip([int.MaxValue, int.MinValue]))
            {
                (card.mapData!.join, card.mapData.like, card.mapData.bad) = (count, count, count);
                card.RefreshNetworkData();
            }
        }),
        Of("browser/loading", maps: 3, _ => Enumerable.Range(0, 4).ToList().ForEach(_ => Browser.GetItem())),
        Of("browser/voted", maps: 1, driver => Play(driver, "LikeBtn", "CollectBtn")),
        Of("browser/pause", maps: 1, driver =>
        {
            driver.OpenCard(Browser.mapItems[0]);
            driver.Click(GameplayManager.instance.gameplayUI.pauseBtn.Node);
        }),
    ];

    /// <summary>The note in place of a list, with a reason that the stand-in server would not give.</summary>
    private static void Note(GameDriver driver, string reason)
    {
        // The text is replaced only once the note is up, so that the download's own outcome comes
        // first.
        Browser.DownloadMap(MapDataType.Hottest);
        driver.WaitForWorker(() => Browser.noReply.Active);
        Browser.noReplyText.Text = reason;
    }

    private static Shot Of(string name, int maps, Action<GameDriver> work) => new(name, driver =>
    {
        driver.BootIntoEmptyScene();
        for (var index = 0; index < maps; index++)
        {
            Build(driver, index);
        }

        driver.Restart();
        driver.EnterBrowser();
        work(driver);
        driver.Play(1.2f);
        return driver.Capture();
    });

    private static void Play(GameDriver driver, params string[] buttons)
    {
        // Needs at least one card, so a shot that calls this must ask for one map or more.
        driver.OpenCard(Browser.mapItems[0]);
        driver.PlaySharedMap(charge: 1);
        Array.ForEach(buttons, driver.Click);
    }

    /// <summary>Makes a map that is both the player's own and among the recommended ones.</summary>
    private static void Build(GameDriver driver, int index)
    {
        var editor = EditorManager.instance;
        // The index is not wrapped here, unlike that of Names, so Themes must have an entry for
        // every map asked for, up to ten.
        driver.NewMap(EditorScript.Themes[index]);
        for (var i = 0; i < 2 * Things.Length; i++)
        {
            // Places every template twice, starting from a different one for each map. Over the
            // ten pieces x runs from -50 to 49, and y stays between 10 and 38: at i = 5 it is 10 +
            // 35 % 30 = 15.
            editor.content.Create(Library.Template(Things[(i + index) % Things.Length]), (i * 11 - 50, 10 + i * 7 % 30));
        }

        var header = editor.editorMapData;
        (header.mapName, header.author, header.creationTime) = (Names[index % Names.Length], "Ann", "2026-03-14 15:09:26");
        // Indexes 0, 3, 6 and 9 stay unshared, so a long list shows both kinds of card.
        header.isUploaded = index % 3 != 0;
        (header.join, header.like, header.bad) = (12 + index * 1501, 7 + index * 40, index * 23);
        editor.SaveMap();
        // The copy goes by file name, so it has to follow the save.
        MapFileUtillity.CopyMap(header.mapFileName, MapDataType.Own, MapDataType.Hottest);
    }
}

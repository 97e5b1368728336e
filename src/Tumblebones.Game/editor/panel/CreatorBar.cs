namespace Tumblebones.Game;

/// <summary>The palette: seven menus behind their tabs. The menus of shapes and ornaments are filled from the theme.</summary>
public sealed class CreatorBar : UiElement
{
    public UiButton[] tabs = [];
    public UiScroll[] menus = [];
    public UiScroll mapShapesMenu = null!;
    public UiScroll ornamentsMenu = null!;

    /// <summary>Lies behind the icon of the tab whose menu is shown.</summary>
    public Node switchBtnSelectedIcon = null!;

    /// <summary>The template whose children are the entries for a theme's shapes.</summary>
    public static string ShapesOf(MapType theme) => $"UI/Palette/{theme}/Shapes";

    public static string OrnamentsOf(MapType theme) => $"UI/Palette/{theme}/Ornaments";

    protected override void OnCreate()
    {
        var theme = EditorManager.instance.editorMapData.mapType;
        Fill(mapShapesMenu, ShapesOf(theme));
        Fill(ornamentsMenu, OrnamentsOf(theme));
        foreach (var (tab, menu) in tabs.Zip(menus))
        {
            tab.onClick += () => ShowMenu(tab, menu);
        }

        ShowMenu(tabs[0], menus[0]);
    }

    private static void Fill(UiScroll menu, string entriesPath)
    {
        foreach (var entry in Library.Template(entriesPath).Children)
        {
            Stage.Spawn(entry, menu.content.Node);
        }
    }

    private void ShowMenu(UiButton tab, UiScroll chosen)
    {
        foreach (var menu in menus)
        {
            menu.Node.Parent!.Active = menu == chosen;
        }

        switchBtnSelectedIcon.SetParent(tab.Node, keepWorldPose: false);
        switchBtnSelectedIcon.SiblingIndex = 0;
    }
}

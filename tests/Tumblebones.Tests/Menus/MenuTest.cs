namespace Tumblebones.Tests.Menus;

/// <summary>Shortcuts for the tests of the menus.</summary>
public abstract class MenuTest : EngineTest
{
    protected static TutorialManager Tutorial => TutorialManager.instance;

    protected static MapConfig[] MapsOf(MapType theme) => [.. Data.mapGroup.maps.Where(map => map.mapType == theme)];
}

namespace Tumblebones.Game;

/// <summary>One built-in map: where it is, what earns its stars and what its tasks are.</summary>
[Shared]
public sealed class MapConfig
{
    public int id;
    public MapType mapType;
    public Sprite? mapImage;
    public string sceneName = "";

    /// <summary>Level select leaves the map out once the tutorial is done.</summary>
    public bool tutorial;
    public int oneStar;
    public int twoStar;
    public int threeStar;
    public MapTaskItem task1 = new();
    public MapTaskItem task2 = new();
    public MapTaskItem task3 = new();
    public float gameTime = 30;

    /// <summary>Icons of the map's obstacles.</summary>
    public Sprite[] sprites = [];

    public const int MostStars = 3;
    public const int TaskCount = 3;

    public MapTaskItem[] Tasks => [task1, task2, task3];

    public int StarsFor(int score) => score >= threeStar ? 3 : score >= twoStar ? 2 : score >= oneStar ? 1 : 0;
}

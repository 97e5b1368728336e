namespace Tumblebones.Game;

/// <summary>Lists a picture of each kind of obstacle on the map being played.</summary>
public sealed class ObstacleUI : Component
{
    public Node _item = null!;
    public Node _parent = null!;

    public Sprite[] sprites { get; private set; } = [];

    public void Init()
    {
        // The list is shown again at every try, so the entries of earlier showings would pile up for as long as a map is played.
        _parent.AllBelow<ObstacleBase>(includeInactive: true).ForEach(entry => entry.Node.Hidden().Destroy());
        if (GameplayManager.instance?.map?.config is not { } map)
        {
            Log.Error("There is no built-in map whose obstacles could be listed.");
            return;
        }

        sprites = map.sprites;
        foreach (var sprite in sprites)
        {
            Stage.Spawn(_item, _parent).AllBelow<UiImage>()[1].Sprite = sprite;
        }
    }

    protected override void OnEnable() => Init();
}

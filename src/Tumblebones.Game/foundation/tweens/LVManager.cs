namespace Tumblebones.Game;

/// <summary>Steps every <see cref="Variation"/> once a frame, across scenes.</summary>
public sealed class LVManager : Component
{
    private static LVManager? _instance;
    private static bool alreadyInit;

    private readonly List<Variation> variations = [];

    /// <summary>Made on first use and only once, so that nothing makes another while the game quits.</summary>
    public static LVManager? instance
    {
        get
        {
            if (!alreadyInit)
            {
                alreadyInit = true;
                _instance = Stage.Add(new Node(nameof(LVManager))).Attach<LVManager>();
                Stage.KeepAcrossScenes(_instance.Node);
            }

            return _instance.OrNull();
        }
    }

    public void Add(Variation variation) => variations.Add(variation);

    public void Remove(Variation variation) => variations.Remove(variation);

    protected override void OnFrame()
    {
        for (var i = 0; i < variations.Count; i++)
        {
            variations[i].TargetVariation(Clock.Delta);
        }
    }
}

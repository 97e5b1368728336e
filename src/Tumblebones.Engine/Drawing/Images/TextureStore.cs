namespace Tumblebones.Engine;

/// <summary>
/// Holds the pixels that can be made again. Every theme brings tens of megabytes, so once there is too much, all of it goes at
/// the next change of scene, where making it again stalls nobody.
/// </summary>
[KeptBetweenRuns]
internal static class TextureStore
{
    private const long BudgetBytes = 24L << 20;

    private static readonly HashSet<ITextureOwner> Owners = [];
    private static readonly Atlas Atlas = new();
    private static long bytes;
    private static string scene = "";

    public static void Add(ITextureOwner owner, Texture texture, bool suitsAtlas)
    {
        Owners.Add(owner);
        bytes += texture.Image.Info.BytesSize;
        if (suitsAtlas)
        {
            Atlas.Offer(texture);
        }
    }

    /// <summary>Call between pictures.</summary>
    public static void Tidy(bool isHurried)
    {
        if (scene != Stage.SceneName && bytes > BudgetBytes)
        {
            Clear();
        }

        scene = Stage.SceneName;
        Atlas.Settle(isHurried);
    }

    private static void Clear()
    {
        Atlas.Clear();
        foreach (var owner in Owners)
        {
            owner.DropTextures();
        }

        Owners.Clear();
        bytes = 0;
    }
}

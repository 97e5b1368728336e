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
        texture.SuitsAtlas = suitsAtlas && Math.Max(texture.Image.Width, texture.Image.Height) <= Atlas.LargestSide;
    }

    /// <summary>The atlas holds only what the scene has shown, which mostly fits on one page.</summary>
    public static void NoteShown(Texture? texture)
    {
        if (texture is { SuitsAtlas: true, Lodging: null })
        {
            Atlas.Offer(texture);
        }
    }

    /// <summary>Call between pictures.</summary>
    public static void Tidy()
    {
        if (scene != Stage.SceneName)
        {
            scene = Stage.SceneName;
            Atlas.Clear();
            if (bytes > BudgetBytes)
            {
                DropTextures();
            }
        }

        Atlas.Settle();
    }

    private static void DropTextures()
    {
        foreach (var owner in Owners)
        {
            owner.DropTextures();
        }

        Owners.Clear();
        bytes = 0;
    }
}

namespace Tumblebones.Game;

/// <summary>
/// The bounds that a map file is held to, as the tools that could cross them must keep them: whatever the editor makes, its own
/// save, test play and upload take.
/// </summary>
internal static class MapLimits
{
    /// <summary>
    /// How far an ornament may reach from corner to corner, which no turn can exceed: a unit short of the file's bound, so that
    /// the rounding of a turned one never crosses it.
    /// </summary>
    private const float OrnamentReach = SetUpBudget.MaxOrnamentExtent - 1;

    /// <summary>Whether the map can take one more thing of the same kind as this one.</summary>
    public static bool HasRoomFor(Node thing) => thing.TryGet<ISceneEditSelectable>() switch
    {
        Shape => EditorManager.instance.content.shapes.Children.Count < MapRecords.MaxScenery,
        Ornament => EditorManager.instance.content.ornaments.Children.Count < MapRecords.MaxScenery,
        SceneObjectBase => !EditorManager.instance.IsFull,
        _ => true,
    };

    /// <summary>Tells the player that the map holds as many things of this kind as it can.</summary>
    public static void TellFull(Node thing) => PromptUI.Tell(FullText(MostOfKind(thing)));

    /// <summary>
    /// Why the map as it stands could not be saved, for the player: a kind beyond its count, or more physics than can be set up at once; null
    /// when it could. It takes some 25 ms on a map of as many shapes and ornaments as a file holds, so it is asked once a change is
    /// over, not in every frame.
    /// </summary>
    public static string? Refusal()
    {
        var content = EditorManager.instance.content;
        foreach (var (kind, most) in new[]
        {
            (content.shapes, MapRecords.MaxScenery),
            (content.ornaments, MapRecords.MaxScenery),
            (content.sceneObjects, EditorManager.MaxSceneObjectCount),
        })
        {
            if (kind.Children.Count > most)
            {
                return FullText(most);
            }
        }

        try
        {
            SetUpBudget.Check(
                MapObjects.CollectShapes(content.shapes),
                MapObjects.CollectSceneObjects(content.sceneObjects),
                MapObjects.CollectOrnaments(content.ornaments));
            return null;
        }
        catch (MapFileException refusal)
        {
            return refusal.TextKey;
        }
    }

    /// <summary>The largest scale at which an ornament keeps within what a file holds, however it is turned.</summary>
    public static float LargestScale(Node thing) =>
        thing.TryGet<Ornament>() is null ? float.PositiveInfinity : OrnamentReach / SetUpBudget.OwnSizeOf(thing).Length;

    /// <summary>The most that one side of an ornament may measure in its own space, while the other measures
    /// <paramref name="otherSide"/>, at its scale.</summary>
    public static float LongestSide(Node thing, float otherSide)
    {
        if (thing.TryGet<Ornament>() is null)
        {
            return float.PositiveInfinity;
        }

        var reach = OrnamentReach / MathF.Max(MathF.Abs(thing.LocalScale.X), MathF.Abs(thing.LocalScale.Y));
        return MathF.Sqrt(MathF.Max(reach * reach - otherSide * otherSide, 0));
    }

    /// <summary>A scale that keeps the thing within what a file holds: its reach as an ornament, any number's bound else.</summary>
    public static Vec2 Held(Node thing, Vec2 scale)
    {
        scale = new Vec2(Within(scale.X, MapReader.MaxMagnitude), Within(scale.Y, MapReader.MaxMagnitude));
        if (thing.TryGet<Ornament>() is null)
        {
            return scale;
        }

        var reach = (SetUpBudget.OwnSizeOf(thing) * scale).Length;
        return reach > OrnamentReach ? scale * (OrnamentReach / reach) : scale;
    }

    private static int MostOfKind(Node thing) =>
        thing.TryGet<ISceneEditSelectable>() is Shape or Ornament ? MapRecords.MaxScenery : EditorManager.MaxSceneObjectCount;

    private static string FullText(int most) => Localization.instance.GetText("数量上限").Replace("{0}", $"{most}");

    private static float Within(float value, float most) => Math.Clamp(value, -most, most);
}

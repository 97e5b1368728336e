using static Tumblebones.Game.Definition;

namespace Tumblebones.Assets;

/// <summary>Which layers pass through each other. Limbs overlap at their joints, and so do the parts of a vehicle.</summary>
internal static class LayerRules
{
    [Resource(LayerMatrix.Path)]
    private static LayerMatrix Matrix() => new LayerMatrix()
        .Separate(playerLayer, playerLayer, ignorePlayerLayer, collisionlessLayer)
        .Separate(vehicleLayer, vehicleLayer, ignorePlayerLayer, collisionlessLayer)
        .Separate(ignorePlayerLayer, ignorePlayerLayer, collisionlessLayer)
        .Separate(collisionlessLayer, collisionlessLayer)
        .Separate(sceneEditorLayer, [.. Enumerable.Range(0, 32)]);
}

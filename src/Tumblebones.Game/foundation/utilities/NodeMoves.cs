namespace Tumblebones.Game;

/// <summary>Small things that many objects do to their nodes.</summary>
public static class NodeMoves
{
    /// <summary>
    /// Faces a node the other way by half a turn about y, which, unlike a negative scale, its right axis follows.
    /// </summary>
    public static void TurnAbout(this Node node, bool isTurned) =>
        node.LocalAngles = new Vec3(0, isTurned ? 180 : 0, node.LocalAngle);

    /// <summary>Shows a node afresh, so that its particles and animations start again.</summary>
    public static void Replay(this Node effect)
    {
        effect.Active = false;
        effect.Active = true;
    }
}

namespace Tumblebones.Game;

/// <summary>
/// The workers that every request of the game runs on. However the player clicks, the network holds no more threads than
/// the widths here add up to (18); what does not fit waits in its lane's queue.
/// </summary>
public static class NetworkLanes
{
    /// <summary>Logins, parameters, the server lists, uploads, resource files: what the player waits for.</summary>
    public static readonly WorkerLane Requests = new(4);

    /// <summary>
    /// Plays, likes and dislikes, which nobody waits for and a player can press as fast as he likes: on a lane of their own, so
    /// that a server that never answers them holds back no list and no upload, and with no more waiting than a few presses.
    /// </summary>
    public static readonly WorkerLane Votes = new(2, maxWaiting: 8, name: "Votes");

    /// <summary>The plays, likes and dislikes of the cards, which a tab asks for many at a time.</summary>
    public static readonly WorkerLane Counts = new(4);

    /// <summary>Each list's files have a lane of their own, so that a list that is slow to come holds back no other.</summary>
    private static readonly WorkerLane NewestFiles = new(4);

    private static readonly WorkerLane HottestFiles = new(4);

    public static WorkerLane FilesOf(MapDataType list) => list == MapDataType.Newest ? NewestFiles : HottestFiles;
}

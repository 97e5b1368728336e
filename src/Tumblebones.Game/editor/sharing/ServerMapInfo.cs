namespace Tumblebones.Game;

/// <summary>How often a shared map was played, liked and disliked.</summary>
public sealed class ServerMapInfo(int join, int like, int bad)
{
    public int join = join;
    public int like = like;
    public int bad = bad;

    public ServerMapInfo()
        : this(0, 0, 0)
    {
    }

    public override string ToString() => $"join:{join},like{like},bad{bad}";
}

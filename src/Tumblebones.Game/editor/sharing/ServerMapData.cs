namespace Tumblebones.Game;

/// <summary>One entry of the map server's lists.</summary>
public sealed class ServerMapData
{
    public string mapid = "";

    /// <summary>The map file's path on the file server; <see cref="MapServerUtillity.GetFileUrl"/> makes its address.</summary>
    public string mapjson = "";
    public string mapname = "";
    public string author = "";
    public string kpaccount = "";
    public string imageurl = "";
    public string madetime = "";
    public int retime;
}

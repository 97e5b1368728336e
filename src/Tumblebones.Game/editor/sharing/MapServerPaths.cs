namespace Tumblebones.Game;

/// <summary>The paths of the map server's protocol.</summary>
public static class MapServerPaths
{
    /// <summary>Despite its name this receives the whole map file.</summary>
    public const string UploadFile = "/app/v1/upload/image";
    public const string UploadMap = "/app/v1/upload/map";
    public const string Info = "/app/v1/map/info";
    public const string Infos = "/app/v1/map/infos";
    public const string Record = "/app/v1/map/json";
    public const string Records = "/app/v1/map/jsons";
    public const string Join = "/app/v1/update/join";
    public const string Like = "/app/v1/update/like";
    public const string Dislike = "/app/v1/update/bad";
    public const string Newest = "/app/v1/newest/map";
    public const string Recommended = "/app/v1/recommend/maps";
}

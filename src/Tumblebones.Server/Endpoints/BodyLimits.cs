namespace Tumblebones.Server;

/// <summary>How a request's body must arrive, and how many large ones the server takes in at once.</summary>
/// <param name="Window">Each such stretch of a body's arrival must bring <paramref name="LeastBytesPerWindow"/> at least.</param>
/// <param name="Deadline">By when a whole body must have arrived.</param>
/// <param name="Places">How many large bodies are taken in at once; the others wait their turn.</param>
/// <param name="PlaceWait">How long a large body waits for its turn before it is refused.</param>
internal sealed record BodyLimits(
    TimeSpan Window, int LeastBytesPerWindow, TimeSpan Deadline, int Places, TimeSpan PlaceWait)
{
    /// <summary>
    /// 8 KB a second, far below any line that plays online, reached in 10 s; a largest map within three minutes, which takes a
    /// line of 25 KB a second; eight largest maps at once, about 70 MB with their copies.
    /// </summary>
    public static readonly BodyLimits Default = new(
        TimeSpan.FromSeconds(10), 80 << 10, TimeSpan.FromMinutes(3), 8, TimeSpan.FromSeconds(30));

    /// <summary>A body of this size or more takes a place; smaller ones, such as votes, come in at once.</summary>
    public const int Large = 64 << 10;
}

namespace Tumblebones.Game;

/// <summary>Store and social pages. A desktop has no counterpart to them, so requests are recorded and nothing opens.</summary>
public static class AppLinks
{
    private static readonly List<Request> Recorded = [];

    public static IReadOnlyList<Request> Requests => Recorded;

    /// <summary>The packages of the other applications on the device; none on a desktop.</summary>
    public static IReadOnlyList<string> InstalledPackages { get; set; } = [];

    public static void View(string address, string? handlerPackage = null)
    {
        Recorded.Add(new Request(address, handlerPackage));
        Log.Info("Asked to open " + address);
    }

    /// <summary>An address to view, and the one application that may handle it, if any is named.</summary>
    public sealed record Request(string Address, string? HandlerPackage);
}

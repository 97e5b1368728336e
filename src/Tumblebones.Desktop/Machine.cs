using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Tumblebones.Desktop;

/// <summary>The identifiers of this build and this computer. They may go to a server, so none gives away a name.</summary>
public static class Machine
{
    private const string MachineIdFile = "/etc/machine-id";
    private const int DigestLength = 32;

    /// <summary>The compiler derives a module's identifier from its content, so this changes when the game does.</summary>
    public static string BuildId { get; } = Digest(string.Concat(
        new[] { typeof(Node), typeof(GameSettings), typeof(GameAssets) }.Select(type => type.Module.ModuleVersionId)));

    public static string Id { get; } = Digest($"{nameof(Tumblebones)}/{SystemId()}/{Environment.UserName}");

    public static string Name => RuntimeInformation.OSDescription;

    private static string SystemId() =>
        Environment.MachineName + (File.Exists(MachineIdFile) ? File.ReadAllText(MachineIdFile) : "");

    private static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..DigestLength];
}

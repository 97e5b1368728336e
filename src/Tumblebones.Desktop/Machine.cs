using System.Security.Cryptography;
using System.Text;

namespace Tumblebones.Desktop;

/// <summary>The identifiers of this build and this computer. They may go to a server, so none gives away a name.</summary>
public static class Machine
{
    private const string MachineIdFile = "/etc/machine-id";
    private const int DigestLength = 32;
    private const int MachineIdBytes = 256;

    /// <summary>The compiler derives a module's identifier from its content, so this changes when the game does.</summary>
    public static string BuildId { get; } = Digest(string.Concat(
        new[] { typeof(Node), typeof(GameSettings), typeof(GameAssets) }.Select(type => type.Module.ModuleVersionId)));

    public static string Id { get; } = Digest($"{nameof(Tumblebones)}/{SystemId()}/{Environment.UserName}");

    /// <summary>Other players see it as the author of a shared map: "Tumbler" and four digits that stay the same.</summary>
    public static string Name { get; } = $"Tumbler {1000 + Convert.ToUInt32(Digest($"{nameof(Name)}/{Id}")[..8], 16) % 9000}";

    private static string SystemId() =>
        Environment.MachineName + Encoding.UTF8.GetString(ReadMachineId() ?? []);

    private static byte[]? ReadMachineId()
    {
        try
        {
            return SafeFile.Read(MachineIdFile, MachineIdBytes);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            return null;
        }
    }

    private static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..DigestLength];
}

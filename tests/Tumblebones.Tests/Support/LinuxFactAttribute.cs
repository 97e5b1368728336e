namespace Tumblebones.Tests;

/// <summary>A test that needs Linux, for its virtual screen.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

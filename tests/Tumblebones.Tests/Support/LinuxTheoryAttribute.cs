namespace Tumblebones.Tests;

/// <summary>A theory that needs Linux, for its virtual screen or its paths.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

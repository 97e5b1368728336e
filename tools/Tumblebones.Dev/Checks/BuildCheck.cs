namespace Tumblebones.Dev;

/// <summary>Every template, scene and configuration record can be made: nothing that it names is missing.</summary>
public sealed class BuildCheck : ICheck
{
    public IEnumerable<string> Faults(AuthoredContent content) => content.Failures;
}

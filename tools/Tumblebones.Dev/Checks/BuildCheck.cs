namespace Tumblebones.Dev;

/// <summary>Every resource can be built, which fails when it names missing art, sounds, nodes or animation states.</summary>
public sealed class BuildCheck : ICheck
{
    public IEnumerable<string> Faults(AuthoredContent content) => content.Failures;
}

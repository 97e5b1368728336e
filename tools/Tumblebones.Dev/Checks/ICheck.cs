namespace Tumblebones.Dev;

/// <summary>One kind of authoring mistake. Every class that implements this is run by dev.sh check and by the tests.</summary>
public interface ICheck
{
    /// <summary>A line for each fault, beginning with where it is.</summary>
    public IEnumerable<string> Faults(AuthoredContent content);
}

namespace Tumblebones.Dev;

/// <summary>A family of pictures for dev.sh shots. Every class that implements this is found.</summary>
public interface IShotSet
{
    /// <summary>Only names the pictures: all the work belongs in <see cref="Shot.Take"/>, as few of them may be wanted.</summary>
    public IEnumerable<Shot> Shots();
}

namespace Tumblebones.Dev;

/// <summary>A family of pictures for dev.sh shots. Every class that implements this is found.</summary>
public interface IShotSet
{
    /// <summary>Only names the pictures: all the work belongs in <see cref="Shot.Take"/>, as few of them may be wanted.</summary>
    public IEnumerable<Shot> Shots();
}

/// <param name="Name">The file's path without its ending, such as "screen/PauseUI"; patterns match against it.</param>
/// <param name="Take">Makes the picture, in a fresh run whose driver has not booted.</param>
public sealed record Shot(string Name, Func<GameDriver, Picture> Take);

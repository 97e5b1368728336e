namespace Tumblebones.Dev;

/// <summary>Every sound recipe can be read. A sound that is named but missing stops its template from being built.</summary>
public sealed class SoundCheck : ICheck
{
    public IEnumerable<string> Faults(AuthoredContent content) =>
        SoundClip.Paths.Select(path => AuthoredContent.Attempt($"Sound/{path}", () => SoundClip.Load(path))).OfType<string>();
}

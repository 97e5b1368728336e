namespace Tumblebones.Assets;

/// <summary>Every character has the same skeleton, and so the same postures.</summary>
internal static class Postures
{
    [ResourceFamily]
    private static IEnumerable<Resource> Configs() => Cast.Roles.Select(role => Resource.Of($"Config/Posture/{role.Type}", Config));

    private static PostureConfig Config() => new() { normal = Cast.Standing.ToData() };
}

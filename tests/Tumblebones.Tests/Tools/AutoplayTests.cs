/*
 * Runs whole tries by the casual player to show that built-in maps can be finished with a score
 * and that map and seed alone decide the result.
 */
namespace Tumblebones.Tests.Tools;

public sealed class AutoplayTests
{
    public static TheoryData<int> Maps() => [.. CasualPlayer.BuiltInMaps().Select(map => map.id)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void ATryOnEveryMapEndsWithoutAnError(int map)
    {
        var result = CasualPlayer.Play(map, seed: 1);

        Assert.True(result is { Ended: true, Errors: 0, Score: > 0 }, result.ToJson());
    }

    [Fact]
    public void ASeedGivesTheSameTryWhateverWasPlayedBefore()
    {
        var first = CasualPlayer.Play(1, seed: 5).ToJson();
        // A different try in between would expose any state carried over from one run to the next.
        CasualPlayer.Play(0, seed: 6);

        Assert.Equal(first, CasualPlayer.Play(1, seed: 5).ToJson());
    }
}

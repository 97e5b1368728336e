/*
 * Draws the postures of a character with each vehicle into an atlas of 3 by 3 cells, then reads
 * its pixels: the first eight cells must have ink in the middle, and no cell border may have ink.
 */
namespace Tumblebones.Tests.Shopping;

public sealed class PreviewTests : GameTest
{
    [Theory]
    [InlineData(CharacterType.VuzuDav)]
    [InlineData(CharacterType.Tavelin)]
    [InlineData(CharacterType.PandaMan)]
    public void EachPostureIsDrawnWithinItsOwnCell(CharacterType character)
    {
        var display = Stage.Spawn("Display/PostureDisplay").Get<PostureDisplay>();
        CharacterUICommon.curCharacterType = character;
        foreach (var vehicle in GameDataManager.instance.vehicleGroup.vehicles)
        {
            CharacterUICommon.curVehicleType = vehicle.type;
            display.Display();
            Driver.WaitUntil(() => !display.displayCamera.IsRunning);

            using var atlas = display.displayCamera.target!.Read();
            var side = atlas.Width / 3;
            // Flips y, so y = 0 reads the atlas's row Height - 1.
            bool IsInked(int x, int y) => atlas[x, atlas.Height - 1 - y].A > 0;
            // With a side of 100, cell 5 is sampled at (250, 150).
            var middles = Enumerable.Range(0, 9).Where(cell => IsInked(cell % 3 * side + side / 2, cell / 3 * side + side / 2));
            Assert.Equal(Enumerable.Range(0, 8), middles);
            // The last border is 3 * side - 1, because 3 * side would fall outside the atlas.
            int[] borders = [0, side, 2 * side, 3 * side - 1];
            var crossesBorder = Enumerable.Range(0, atlas.Width)
                .Any(along => borders.Any(line => IsInked(along, line) || IsInked(line, along)));
            Assert.False(crossesBorder, $"{vehicle.type}");
        }
    }
}

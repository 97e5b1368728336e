namespace Tumblebones.Tests.Foundation;

/// <summary>A file at one of the game's names that is far larger than any that the game writes there.</summary>
public sealed class OversizedFileTests : EngineTest
{
    // Sparse: it takes no room on the disk, and more than an array can hold.
    private const long Huge = 3L << 30;

    [Theory]
    [InlineData("save.xml")]
    [InlineData("preferences.json")]
    public void The_game_starts_without_reading_it_and_keeps_it(string name)
    {
        var path = Path.Combine(Device.DataFolder, name);
        using (var file = File.Create(path))
        {
            file.SetLength(Huge);
        }

        Driver.BootIntoEmptyScene();
        Driver.Play(1);
        Driver.Restart();

        Assert.Contains(Directory.GetFiles(Device.DataFolder, name + "*"), kept => new FileInfo(kept).Length == Huge);
    }
}

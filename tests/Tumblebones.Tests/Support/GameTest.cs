namespace Tumblebones.Tests;

/// <summary>
/// The real game, started from the logo on a first run, with its managers alive in an empty scene. A test that wants
/// another start derives from <see cref="EngineTest"/> and boots the driver itself.
/// </summary>
public abstract class GameTest : EngineTest
{
    protected GameTest() => Driver.BootIntoEmptyScene();
}

/*
 * Makes one shot for each scene in the library, and brings a fresh driver into that scene by one
 * of three routes before it captures.
 */
namespace Tumblebones.Dev;

/// <summary>Each scene, shortly after a new player has entered it.</summary>
public sealed class SceneShots : IShotSet
{
    private const float SettlingSeconds = 1;
    private const float LoadingSeconds = 0.25f;

    public IEnumerable<Shot> Shots() => Library.SceneNames.Select(scene => new Shot($"scene/{scene}", driver =>
    {
        Enter(driver, scene);
        return driver.Capture();
    }));

    private static void Enter(GameDriver driver, string scene)
    {
        switch (scene)
        {
            case GameAssets.FirstScene:
                driver.Boot();
                break;
            // The start passes through this scene by itself, so the driver boots, waits until the
            // scene is up and stops 0.25 s into it.
            case SceneManager.Loading:
                driver.Boot();
                driver.WaitForScene(SceneManager.Loading);
                driver.Play(LoadingSeconds);
                break;
            default:
                driver.BootInto(scene);
                driver.Play(SettlingSeconds);
                break;
        }
    }
}

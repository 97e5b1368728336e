/*
 * Lets a developer change the zoom and the map's scale while the game runs. OnCreate loads the
 * stored zoom and fills both inputs, and finished edits go to SetZoom or SetMapScale, which ignore
 * text that is not a positive number. The zoom is kept in the preferences; the map's scale starts
 * at 1 again.
 */
namespace Tumblebones.Game;

/// <summary>A developer's fold-out panel for the camera's normal zoom and the size of the current map.</summary>
public sealed class ParameterUI : Component
{
    private const string ZoomKey = "zoom";

    private static readonly string[] ScaledNames = ["Buildings", "SecretPaths", MapSceneLauncher.ContainerName];

    public UiButton button = null!;
    public Node plane = null!;
    public UiTextInput zoom = null!;
    public UiTextInput mapScale = null!;
    private float mapScaleRate = 1;

    private static GameplayManager Round => GameplayManager.instance;

    protected override void OnCreate()
    {
        button.onClick += () => plane.Active = !plane.Active;
        zoom.onEditEnded += SetZoom;
        mapScale.onEditEnded += SetMapScale;
        // Without a usable stored number, the present zoom stays.
        GameCamera.NormalZoom = Positive(Preferences.GetString(ZoomKey)) ?? GameCamera.NormalZoom;
        zoom.Text = NumberText.Of(GameCamera.NormalZoom);
        mapScale.Text = NumberText.Of(mapScaleRate);
    }

    protected override void OnStart() => plane.Active = false;

    // Both numbers are divided by.
    private static float? Positive(string text) => NumberText.Read(text) is > 0 and var value ? value : null;

    private static void SetZoom(string text)
    {
        if (Positive(text) is not { } size)
        {
            return;
        }

        Round.gameCamera.mainCamera.size = GameCamera.NormalZoom = size;
        Preferences.SetString(ZoomKey, NumberText.Of(size));
        Preferences.Save();
    }

    private void SetMapScale(string text)
    {
        if (Positive(text) is not { } rate)
        {
            return;
        }

        foreach (var node in ScaledNames.Select(Stage.FindNode).Prepend(Round.map.Node))
        {
            // The factor is relative to the last rate: going from 2 to 3 multiplies by 1.5. Names
            // that find no node are skipped.
            node?.LocalScale *= rate / mapScaleRate;
        }

        // Scaling can move the map's starting place, so the figure is set on it again.
        Round.playerTrans.Position = Round.map.characterPos;
        mapScaleRate = rate;
    }
}

namespace Tumblebones.Game;

/// <summary>The usual way to give a menu's button its handler.</summary>
public static class ButtonWiring
{
    /// <summary>A click plays the button sound and then runs the handler.</summary>
    public static void OnClickWithSound(this UiButton button, Action handler)
    {
        button.onClick += static () => AudioManager.instance.PlaySound(SoundType.Button);
        button.onClick += handler;
    }
}

namespace Tumblebones.Game;

/// <summary>The distribution channel's platform component: advertisements, a toast and two pages of its own.</summary>
public abstract class AdBridge
{
    public static AdBridge instance { get; set; } = new DesktopAdBridge();

    /// <summary>
    /// Calls <paramref name="onOver"/> once: with true when the interstitial is over, with false when it is declined.
    /// </summary>
    public abstract void showInsert(Action<bool> onOver);

    public abstract void showVideo(ADCallback adc, int index);

    /// <param name="str">A key of the text tables.</param>
    public abstract void androidToast(string str);

    public abstract void showPrivacyPolicy();

    public abstract void showMoreGames();
}

/*
 * Keeps a count of videos in the preferences, adds one for each event heard and calls onComplete
 * once the target is reached. A panel created with the target already met hides itself.
 */
namespace Tumblebones.Game;

/// <summary>A panel that counts the videos announced on the event bus towards a reward.</summary>
public sealed class VideoUnlockUI : UIBase
{
    private const string CountKey = "__VIDEO_COUNT__";

    public int _videoCount;
    public UiText _countText = null!;
    public UiText _progresText = null!;
    public Action? onComplete;

    public override bool NeedCache => true;

    protected override void OnCreate()
    {
        var count = Preferences.GetInt(CountKey);
        ShowCount(count);
        if (count >= _videoCount)
        {
            Node.Active = false;
        }
    }

    /// <summary>
    /// Events are heard only while the panel is enabled.
    /// </summary>
    protected override void OnEnable() => UFEventCenter.AddListener(UFGameEvent.OnPlayVideo, OnVideoComplete);

    protected override void OnDisable() => UFEventCenter.RemoveListener(UFGameEvent.OnPlayVideo, OnVideoComplete);

    private void OnVideoComplete()
    {
        var count = Preferences.GetInt(CountKey) + 1;
        Preferences.SetInt(CountKey, count);
        // Stored before onComplete runs, so its handlers find the new count saved.
        Preferences.Save();
        ShowCount(count);
        if (count >= _videoCount)
        {
            onComplete?.Invoke();
        }
    }

    private void ShowCount(int count)
    {
        // With a target of 5 and 2 videos played, this shows 3 and the next line "2/5".
        _countText.SetNumber(_videoCount - count);
        _progresText.SetNumber(count, suffix: $"/{_videoCount}");
    }
}

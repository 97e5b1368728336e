namespace Tumblebones.Game;

/// <summary>How the ad bridge reports on a rewarded video: exactly one of completion and failure for each request.</summary>
public interface ADCallback
{
    public void onVideoComplete(int i);

    public void onVideoFailed(int i);

    public void onVideoClose(int i);

    public void onVideoShow(int i);
}

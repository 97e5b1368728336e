namespace Tumblebones.Game;

/// <summary>A unit that collects players' feedback.</summary>
public interface IFeedbackManager : ISDKUnit
{
    public void Initial(SDKUnitInfo info);

    public void ShowFeedback();

    public void CloseFeedback();

    public void getUnreadCount(Action<int> callback);
}

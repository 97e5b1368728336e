/*
 * Receives purchases, item use, level progress, page views and counted events. No method returns a
 * result, so a caller is not told whether an event was kept.
 */
namespace Tumblebones.Game;

/// <summary>A unit that receives analytics events.</summary>
public interface IAnalysticManager : ISDKUnit
{
    public void Initial(SDKUnitInfo info);

    public void BuyItem(string itemName, int number, double price);

    public void UseItem(string itemName, int number, double price);

    public void BonusCount(int currency, int source);

    public void PlayerLevel(int level);

    public void StartLevel(string levelName);

    public void FinishLevel(string levelName);

    public void FailLevel(string levelName);

    public void OpenPage(string pageName);

    public void EventCount(string eventID);

    public void EventCount(string eventID, string label);

    /// <summary>
    /// Attaches several named values to one event, where the overload above attaches a single
    /// label.
    /// </summary>
    public void EventCount(string eventID, Dictionary<string, string> eventValues);
}

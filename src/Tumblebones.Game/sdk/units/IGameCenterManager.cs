namespace Tumblebones.Game;

/// <summary>A unit that keeps a platform's leaderboards.</summary>
public interface IGameCenterManager : ISDKUnit
{
    public void Initial(SDKUnitInfo info);

    public void ShowLeaderBoard();

    public void SubmitScores(string LeaderBoardID, long scores);
}

namespace Tumblebones.Game;

/// <summary>A unit that shares a picture.</summary>
public interface IShareManager : ISDKUnit
{
    public void Initial(SDKUnitInfo info);

    public void Share(Action<bool>? callback, ShareContentType contentType);
}

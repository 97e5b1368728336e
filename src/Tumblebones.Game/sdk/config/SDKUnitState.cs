/*
 * Carries one unit's description and selection flags from SDKConfigReader to SDKUnits, and tells
 * listeners when a flag changes.
 */
namespace Tumblebones.Game;

/// <summary>One known unit, and whether it and its advertising parts are to be made.</summary>
public sealed class SDKUnitState
{
    public SDKUnitInfo sdkInfo = new();
    public SDKPackageTheme sdkTheme;
    public string sdkType = "";
    public string sdkName = "";

    private Action<string, bool>? onSelectedChange;

    public bool selected { get; set => Change(ref field, value); }

    public bool bannerSelected { get; set => Change(ref field, value); } = true;

    public bool interSelected { get; set => Change(ref field, value); } = true;

    public bool videoSelected { get; set => Change(ref field, value); } = true;

    public void AddListener(Action<string, bool> callback) => onSelectedChange += callback;

    public void RemoveListener(Action<string, bool> callback) => onSelectedChange -= callback;

    private void Change(ref bool flag, bool value)
    {
        // Setting a flag to the value it already has notifies nobody.
        if (flag != value)
        {
            flag = value;
            // Listeners get the overall selection whichever flag changed: clearing bannerSelected
            // on a selected unit reports true.
            onSelectedChange?.Invoke(sdkType, selected);
        }
    }
}

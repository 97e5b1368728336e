namespace Tumblebones.Game;

/// <summary>A vehicle's card, price and speed. Names and descriptions are text keys.</summary>
[Shared]
public sealed class VehicleConfig
{
    public VehicleType type;
    public float speed;
    public string vehicleName = "";
    public string vehicleDescription = "";
    public string skillName1 = "";
    public string skillDescription1 = "";
    public string skillName2 = "";
    public string skillDescription2 = "";
    public bool free;
    public int coinsCost;
    public int diamondCost;

    /// <summary>The price in trophies.</summary>
    public int starCost;
}

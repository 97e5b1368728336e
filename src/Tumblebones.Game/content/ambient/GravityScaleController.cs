/*
 * Hooks the setter that the map type selects onto the round's start event, so the scale is applied
 * again at each launch.
 */
namespace Tumblebones.Game;

/// <summary>Gives the player and the vehicle the gravity of the map's theme, at the launch of every try.</summary>
public sealed class GravityScaleController : MapComponent
{
    private const float UnderwaterScale = -0.25f;
    private const float OuterSpaceScale = 0.5f;

    public MapType mapType;

    /// <summary>
    /// Null for other themes, which makes both += and -= do nothing. It is worked out afresh each
    /// time, so mapType must not change between them, or the old handler would stay subscribed.
    /// </summary>
    private Action? Change => mapType switch
    {
        MapType.Underwater or MapType.Underwater2 => SetUnderwaterGravityScale,
        MapType.OuterSpace or MapType.OuterSpace2 => SetOuterSpaceGravityScale,
        _ => null,
    };

    public void SetUnderwaterGravityScale() => SetGravityScale(UnderwaterScale);
    public void SetOuterSpaceGravityScale() => SetGravityScale(OuterSpaceScale);

    protected override void OnStart() => Round.onStart += Change;
    protected override void OnDestroy() => Round?.onStart -= Change;

    private void SetGravityScale(float scale)
    {
        Player.SetGravityScale(scale, isBaseScale: true);
        Round.vehicle.OrNull()?.SetGravityScale(scale);
    }
}

/*
 * Shows the time left of the trial chosen through Init, reading its start from TryoutManager on
 * each late frame. It hides its node when the time is up or when no trial is found, but calls
 * onTimerEnd only in the first case. Removing the trial is left to others.
 */
namespace Tumblebones.Game;

/// <summary>Counts down one trial, and hides itself at the end.</summary>
public sealed class TryoutTimer : Component
{
    private const int SecondsPerMinute = 60;

    public UiText text = null!;
    public Action? onTimerEnd;

    private CharacterType? characterType;
    private VehicleType? vehicleType;
    private MapType? mapType;

    public void Init(CharacterType type) => characterType = type;

    public void Init(VehicleType type) => vehicleType = type;

    public void Init(MapType theme) => mapType = theme;

    // Late, so that the first picture after it is shown has the right time.
    protected override void OnLateFrame()
    {
        if (!TryGetStart(out var start))
        {
            Node.Active = false;
            return;
        }

        // Rounding up keeps 00:01 on screen until the time has really run out, and the lower bound
        // stops a late frame from going negative.
        var seconds = (int)MathF.Ceiling(MathF.Max(TryoutManager.TryoutTime - (Clock.RealTime - start), 0));
        // Minutes and seconds are packed into one number for the format to split: 125 seconds
        // become 2 * 100 + 5 = 205, shown as 02:05.
        text.SetNumber(seconds / SecondsPerMinute * 100 + seconds % SecondsPerMinute, format: "00':'00");
        if (seconds > 0)
        {
            return;
        }

        Node.Active = false;
        onTimerEnd?.Invoke();
    }

    private bool TryGetStart(out float start)
    {
        start = 0;
        // Character goes before vehicle and vehicle before map, so give each timer only one kind.
        if (characterType is { } character)
        {
            return TryoutManager.tryoutCharacter.TryGetValue(character, out start);
        }

        if (vehicleType is { } vehicle)
        {
            return TryoutManager.tryoutVehicle.TryGetValue(vehicle, out start);
        }

        return mapType is { } theme && TryoutManager.tryoutMap.TryGetValue(theme, out start);
    }
}

/*
 * Fires a heavy haptic pulse on request, only while the player's setting is on, and spaces the
 * pulses by at least LeastSpacing.
 */
namespace Tumblebones.Game;

/// <summary>The jolt of a fracture, when the player has it switched on.</summary>
public sealed class VibrationController : Component
{
    public const string SaveKey = "Vibrate";

    private const float LeastSpacing = 0.05f;

    private float time;

    public static VibrationController instance { get; set; } = null!;

    public bool vibrate { get; set; }

    public void Impact()
    {
        if (!vibrate || Clock.Time - time < LeastSpacing)
        {
            return;
        }

        // Only a pulse that fires moves this mark: after one at 2.00, a call at 2.03 is dropped
        // and one at 2.06 fires.
        time = Clock.Time;
        Haptics.HeavyImpact();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => vibrate = GameSave.GetBool(SaveKey, true);
}

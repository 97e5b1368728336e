namespace Tumblebones.Engine;

/// <summary>Vibration. A host with a motor listens; the desktop has none, so there a pulse does nothing.</summary>
public static class Haptics
{
    public static event Action? HeavyImpactRequested;

    public static void HeavyImpact() => HeavyImpactRequested?.Invoke();
}

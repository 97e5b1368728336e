namespace Tumblebones.Game;

/// <summary>Hides its node a fixed game time after each showing.</summary>
public sealed class AutomaticHiding : Component
{
    public float time = 1;

    private float timer;

    protected override void OnEnable() => timer = time;

    protected override void OnFrame()
    {
        timer -= Clock.Delta;
        if (timer < 0)
        {
            Node.Active = false;
        }
    }
}

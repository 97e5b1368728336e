namespace Tumblebones.Engine;

/// <summary>Pushes every dynamic body that is inside a trigger on its node, each with the same force.</summary>
public sealed class ForceZone : Component
{
    [Transient] private readonly List<Body> inside = [];

    /// <summary>Negative pushes the other way.</summary>
    public float Strength { get; set; }

    /// <summary>
    /// Degrees from the node's x axis. The direction turns with the node, but a negative scale does not mirror it.
    /// </summary>
    public float Angle { get; set; }

    /// <summary>The layers that feel it.</summary>
    public int Mask { get; set; } = Physics.AllLayers;

    protected override void OnOverlapBegin(Collider other) => OnOverlapStay(other);

    protected override void OnOverlapStay(Collider other)
    {
        if (IsRunning && Strength != 0 && (Mask & (1 << other.Node.Layer)) != 0 && other.Body is { } body
            && !inside.Contains(body))
        {
            inside.Add(body);
        }
    }

    protected override void OnPhysicsStep()
    {
        var force = Vec2.FromAngle(Node.ApparentAngle + Angle) * Strength;
        foreach (var body in inside)
        {
            if (body.IsRunning)
            {
                body.AddForce(force);
            }
        }

        inside.Clear();
    }

    protected override void OnDisable() => inside.Clear();
}

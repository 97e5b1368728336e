namespace Tumblebones.Engine;

/// <summary>
/// Sends out small sprites. A particle's flight follows from its birth alone and is worked out when it is drawn, so an
/// undrawn run pays for births only. It has dice of its own: looks never change how a round goes.
/// </summary>
public sealed class Particles : Visual
{
    public Sprite sprite = null!;

    /// <summary>Particles sent at once when it starts playing.</summary>
    public int burst;

    /// <summary>Particles a second.</summary>
    public float rate;

    /// <summary>Seconds for which <see cref="rate"/> holds.</summary>
    public float duration = float.PositiveInfinity;

    public bool playsOnEnable = true;
    public bool unscaledTime;

    /// <summary>Particles move with the node, instead of staying where they were sent.</summary>
    public bool carried;

    /// <summary>The box around the node in which they are born.</summary>
    public Vec2 area;

    /// <summary>Degrees from the node's x axis.</summary>
    public float direction = 90;

    /// <summary>The whole angle of the fan.</summary>
    public float spread = 360;

    public (float Min, float Max) life = (0.5f, 0.8f);
    public (float Min, float Max) speed = (2, 5);

    /// <summary>Factors of the sprite's own size.</summary>
    public (float Min, float Max) size = (1, 1);

    /// <summary>Degrees a second, either way. A spinning particle starts at any angle.</summary>
    public float spin;

    /// <summary>The sprite's x axis points along the flight.</summary>
    public bool aligned;

    /// <summary>Downward acceleration.</summary>
    public float gravity;

    /// <summary>The rate at which speed decays, per second.</summary>
    public float drag;

    /// <summary>The size at the end of life, as a factor of the first.</summary>
    public float endSize = 1;

    /// <summary>Each particle takes one of these, when there are any.</summary>
    public Colour[] colours = [];

    /// <summary>The share of life after which it fades out; 1 for no fading.</summary>
    public float fadeFrom = 0.6f;

    private static uint luck = 1;

    [Transient] private readonly List<Particle> alive = [];
    [Transient] private float clock;
    [Transient] private float owed;

    /// <summary>Off, a playing emitter sends nothing new.</summary>
    public bool Emitting { get; set; } = true;

    [field: Transient]
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since it started playing.</summary>
    [field: Transient]
    public float PlayTime { get; private set; }

    public int Count => alive.Count;

    public override Rect Bounds => Rect.Around(Vec2.Zero, area);

    /// <summary>Starts again. The burst comes late in the frame, so the node can still be placed.</summary>
    public void Play() => (IsPlaying, PlayTime, owed) = (true, 0, burst);

    /// <summary>Sends no more; those in flight live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => alive.Clear();

    public override bool ShowsIn(Rect view) => alive.Count > 0;

    /// <summary>What flies off a thing is no part of it that a tap could take.</summary>
    public override bool Covers(Vec2 worldPoint) => false;

    public override void Draw(Painter painter)
    {
        if (!carried)
        {
            painter.Matrix = Affine.Identity;
        }

        var largest = 0f;
        foreach (var particle in alive)
        {
            largest = MathF.Max(largest, AddQuad(painter, particle));
        }

        painter.Flush(painter.TextureOf(sprite, sprite.Size * largest));
    }

    protected override void OnEnable()
    {
        if (playsOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void OnLateFrame()
    {
        var delta = unscaledTime ? Clock.RealDelta : Clock.Delta;
        clock = alive.Count > 0 ? clock + delta : 0;
        for (var i = alive.Count - 1; i >= 0; i--)
        {
            if (clock - alive[i].Birth >= alive[i].Life)
            {
                alive.RemoveAt(i);
            }
        }

        if (!IsPlaying)
        {
            return;
        }

        owed += rate * Maths.Clamp(duration - PlayTime, 0, delta);
        Emit(Emitting ? (int)owed : 0, over: PlayTime > 0 ? delta : 0);
        owed %= 1;
        PlayTime += delta;
        IsPlaying = (rate > 0 && PlayTime < duration) || alive.Count > 0;
    }

    private static float Roll(float min, float max)
    {
        luck = luck * 1664525 + 1013904223;
        return min + (max - min) * ((luck >> 8) / (float)(1 << 24));
    }

    private void Emit(int count, float over)
    {
        for (var i = 0; i < count; i++)
        {
            var space = carried ? Affine.Identity : Node.Matrix;
            var scale = MathF.Sqrt(MathF.Abs(space.Determinant));

            // Each takes its own slice of the fan, or a small burst would often be lopsided.
            var across = (i + Roll(0, 1)) / count - 0.5f;
            var heading = space.Vector(Vec2.FromAngle(direction + spread * across)).Unit;
            alive.Add(new Particle(
                Birth: clock - over * i / count,
                Life: Roll(life.Min, life.Max),
                Start: space.Point(area * new Vec2(Roll(-0.5f, 0.5f), Roll(-0.5f, 0.5f))),
                Velocity: heading * (Roll(speed.Min, speed.Max) * scale),
                Gravity: gravity * scale,
                Size: Roll(size.Min, size.Max) * scale,
                Angle: spin == 0 ? 0 : Roll(0, 360),
                Spin: Roll(-spin, spin),
                Colour: colours.Length > 0 ? colours[(int)Roll(0, colours.Length) % colours.Length] : Colour.White));
        }
    }

    /// <summary>Adds the particle as it is now to the painter's mesh, and gives its scale.</summary>
    private float AddQuad(Painter painter, in Particle particle)
    {
        var age = clock - particle.Birth;
        var progress = age / particle.Life;
        var decay = MathF.Exp(-drag * age);
        var travel = drag > 0 ? (1 - decay) / drag : age;
        var fall = drag > 0 ? (age - travel) / drag : age * age / 2;
        var place = particle.Start + particle.Velocity * travel + Vec2.Down * (particle.Gravity * fall);
        var angle = aligned
            ? (particle.Velocity * decay + Vec2.Down * (particle.Gravity * travel)).Angle
            : particle.Angle + particle.Spin * age;
        var scale = particle.Size * Maths.Lerp(1, endSize, progress);
        var axis = Vec2.FromAngle(angle) * scale;
        var quad = new Affine(axis, axis.Perpendicular, place) * sprite.Bounds.FromUnitSquare();
        var colour = tint * particle.Colour;
        colour.A *= 1 - Maths.InverseLerp(fadeFrom, 1, progress);
        painter.Mesh.AddQuad(quad.Origin, quad.XAxis, quad.YAxis, Painter.UnitSquare, painter.Faded(colour));
        return scale;
    }

    private readonly record struct Particle(
        float Birth, float Life, Vec2 Start, Vec2 Velocity, float Gravity, float Size, float Angle, float Spin, Colour Colour);
}

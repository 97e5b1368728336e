namespace Tumblebones.Engine;

/// <summary>A flat view of the world around its node, shown in the window or in a <see cref="RenderTarget"/>.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];

    /// <summary>Half the height of the view, in world units.</summary>
    public float size = 10;

    /// <summary>A bit for each layer that it sees.</summary>
    public int layers = ~0;

    /// <summary>Off, each picture is drawn over what is there.</summary>
    public bool clears = true;

    public Colour background = Colour.Hex("#6ec6f5");
    public RenderTarget? target;

    /// <summary>The trees that it sees; null for the whole stage, whose sky reaches everywhere.</summary>
    public Node[]? subjects;

    [Transient] private (Vec2 Position, float Size) beforeStep;
    [Transient] private (Vec2 Position, float Size) stepChange;

    /// <summary>The lowest running camera that draws in the window.</summary>
    public static Camera? Main => Running.Find(static camera => camera.target is null);

    public Vec2 PixelSize => target?.Size ?? Viewport.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>What it sees of the world, leaving its roll aside.</summary>
    public Rect View => Rect.Around(Node.Position, new Vec2(Aspect, 1) * (2 * size));

    internal static IReadOnlyList<Camera> All => Running;

    /// <summary>
    /// From the square of -1 to 1 to the world. What physics steps moved is drawn between two steps, like bodies.
    /// </summary>
    internal Affine DrawnFrame(float aspect)
    {
        var lag = 1 - Clock.StepProgress;
        return Frame(Node.DrawnPosition - stepChange.Position * lag, size - stepChange.Size * lag, aspect);
    }

    /// <summary>A world point in pixels from the bottom left.</summary>
    public Vec2 ToScreen(Vec2 world) => (Frame(Node.Position, size, Aspect).Inverse.Point(world) + Vec2.One) * PixelSize / 2;

    public Vec2 ToWorld(Vec2 pixel) =>
        Frame(Node.Position, size, Aspect).Point(new Vec2(2 * pixel.X / PixelSize.X - 1, 2 * pixel.Y / PixelSize.Y - 1));

    /// <summary>Draws into <see cref="target"/> now, running or not.</summary>
    public void Render() => Renderer.Render(this, target ?? throw new InvalidOperationException($"{this} has no target."));

    internal static void BeginStep()
    {
        foreach (var camera in Running)
        {
            camera.beforeStep = (camera.Node.LocalPosition, camera.size);
        }
    }

    internal static void EndStep()
    {
        foreach (var camera in Running)
        {
            camera.stepChange = (camera.Node.LocalPosition - camera.beforeStep.Position, camera.size - camera.beforeStep.Size);
        }
    }

    protected override void OnEnable()
    {
        (beforeStep, stepChange) = ((Node.LocalPosition, size), default);
        Running.Add(this);
    }

    protected override void OnDisable() => Running.Remove(this);

    private Affine Frame(Vec2 centre, float halfHeight, float aspect)
    {
        var across = Vec2.FromAngle(Node.Angle) * halfHeight;
        return new Affine(across * aspect, across.Perpendicular, centre);
    }
}

namespace Tumblebones.Game;

/// <summary>A boomerang that flies out along one curve and back along another.</summary>
public sealed class AnimationForest : Component
{
    private const float Spin = 350;
    private const float CurvesPerSecond = 0.5f;

    public Node boomerang = null!;
    public VisualBezier vb1 = null!;
    public VisualBezier vb2 = null!;
    private float boomerangTimer;

    // Late, because the page may slide in this frame.
    protected override void OnLateFrame()
    {
        boomerang.Position3 = boomerangTimer <= 1 ? vb1.GetPoint(boomerangTimer) : vb2.GetPoint(boomerangTimer - 1);
        boomerang.LocalAngle += Spin * Clock.Delta;
        boomerangTimer += CurvesPerSecond * Clock.Delta;
        if (boomerangTimer > 2)
        {
            boomerangTimer = 0;
        }
    }
}

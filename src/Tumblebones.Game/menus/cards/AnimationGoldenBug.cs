namespace Tumblebones.Game;

/// <summary>A scarab that crawls over a theme's page.</summary>
public sealed class AnimationGoldenBug : CardWanderer
{
    public Animator animator = null!;

    protected override Rect area => Rect.Between((-65, -115), (80, 120));

    protected override void OnEnable() => animator.Set("Walk", true);

    protected override void OnFrame() => Wander();
}

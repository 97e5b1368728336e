namespace Tumblebones.Game;

/// <summary>Fires a rebounding ray, and scores more for flying.</summary>
public sealed class SuperManSkill : PlayerSkillBase
{
    private const float FlightBonus = 0.2f;
    private const float BraveTime = 2;

    public SuperManRay rayTemplate = null!;
    public Node launchPos = null!;
    public SoundItem sound = null!;

    [field: Transient]
    public List<SuperManRay> rays { get; } = [];

    public override void Skill()
    {
        var ray = Stage.Spawn(rayTemplate, launchPos);
        ray.Node.LocalPosition = Vec2.Zero;

        // A ray flies along its own x axis, which a mirrored parent does not turn round.
        ray.Node.LocalScale = new Vec3(Maths.Sign(Node.WorldScale.X), 1, 1);
        ray.Node.Angle = Facing.Angle;
        rays.Add(ray);
        AudioManager.instance.PlaySound(sound);
        Node.Get<PlayerAppearance>().ShowExpression(ExpressionType.Idea, BraveTime);
    }

    protected override void ChangeBonus(float sign) =>
        PlayerGameData.flyScoreFactor = Shifted(PlayerGameData.flyScoreFactor, sign * FlightBonus);
}

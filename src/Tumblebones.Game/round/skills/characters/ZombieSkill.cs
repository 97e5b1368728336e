namespace Tumblebones.Game;

/// <summary>A leap to the right, whichever way the character faces.</summary>
public sealed class ZombieSkill : PlayerSkillBase
{
    private static readonly Vec2 Leap = new(60, 30);

    public Node effectTemplate = null!;
    public SoundItem sound = null!;

    private Node? fx1;
    private Node? fx2;

    public override void Skill()
    {
        AudioManager.instance.PlaySound(sound);
        Player.SetVelocity(Leap);
        Puff(ref fx1, BodyType.Foot_Left);
        Puff(ref fx2, BodyType.Foot_Right);
    }

    private void Puff(ref Node? effect, BodyType part)
    {
        var foot = Player.bodyPatrs[part].Node;
        effect ??= Stage.Spawn(effectTemplate);
        ShowLoose(effect, foot.Position, foot.Angle);
    }
}

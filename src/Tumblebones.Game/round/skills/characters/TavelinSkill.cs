namespace Tumblebones.Game;

/// <summary>A sword swing that pushes off what it strikes, and a higher score.</summary>
public sealed class TavelinSkill : PlayerSkillBase
{
    private const float ScoreBonus = 0.2f;

    public float force;
    public float rotateTime;
    public MinMaxRange angleRange;
    public Node skillArmBone = null!;

    /// <summary>The pictures of the ordinary arm, which the arm with the sword replaces.</summary>
    public Node[] jointArmSprite = [];

    public CollisionArea broadsword = null!;
    public Node explodeFx = null!;
    public SoundItem swingSound = null!;
    public SoundItem strikeSound = null!;

    [Transient] private Tween? swing;
    private bool isTriggered;

    public override void Skill()
    {
        swing?.Kill();
        isTriggered = false;
        AudioManager.instance.PlaySound(swingSound);
        ShowSword(true);
        skillArmBone.LocalAngle = angleRange.max;
        var end = angleRange.max + Maths.TurnBetween(angleRange.max, angleRange.min);
        swing = Tween.Value(angleRange.max, end, rotateTime, angle => skillArmBone.LocalAngle = angle)
            .OnDone(() => ShowSword(false));
    }

    protected override void OnCreate() => broadsword.onCollisionEnter += Strike;

    protected override void OnDestroy()
    {
        swing?.Kill();
        base.OnDestroy();
    }

    protected override void ChangeBonus(float sign) =>
        PlayerGameData.scoreFactor = Shifted(PlayerGameData.scoreFactor, sign * ScoreBonus);

    private void ShowSword(bool isDrawn)
    {
        foreach (var picture in jointArmSprite)
        {
            picture.Active = !isDrawn;
        }

        skillArmBone.Active = isDrawn;
    }

    private void Strike(Contact contact)
    {
        if (isTriggered || contact.Other.Node.Layer != Definition.groundLayer)
        {
            return;
        }

        isTriggered = true;
        Player.AddVelocity((broadsword.Node.Position - contact.Point) * force);
        AudioManager.instance.PlaySound(strikeSound);
        ShowLoose(explodeFx, contact.Point);
    }
}

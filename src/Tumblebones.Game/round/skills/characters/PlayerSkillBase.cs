namespace Tumblebones.Game;

/// <summary>
/// A character's active move: offered once a try on the skill button, and again for every candy that is picked up.
/// </summary>
public abstract class PlayerSkillBase : PassiveSkill
{
    private const float OfferDelay = 0.35f;

    public Sprite skillIcon = null!;
    public Sprite candyIcon = null!;

    [Transient] private readonly List<Node> looseEffects = [];

    public bool isShowed { get; private set; }

    /// <summary>False in the menu scene and on preview stages, where the move is never offered.</summary>
    protected bool IsInRound { get; private set; }

    protected PlayerPhysics Player => Node.Get<PlayerPhysics>();

    /// <summary>The way the character looks, length 1.</summary>
    protected Vec2 Facing => Node.Right * Maths.Sign(Node.WorldScale.X);

    public virtual void ShowBtn()
    {
        if (isShowed)
        {
            return;
        }

        isShowed = true;
        After(OfferDelay, () => GameplayManager.instance.gameplayUI.OrNull()?.ShowCharacterSkillBtn(Skill));
    }

    public abstract void Skill();

    /// <summary>Ends the move early. A move that is over in an instant has nothing to end.</summary>
    public virtual void Stop() { }

    protected override void OnStart()
    {
        base.OnStart();
        IsInRound = !SceneManager.instance.isInMainTheme && !DisplayBase.Holds(Node);
        if (!IsInRound)
        {
            return;
        }

        var round = GameplayManager.instance;
        round.onJumped += ShowBtn;
        round.onLaunch += ShowBtn;
        round.onVehicleCrush += ShowBtn;
        round.gameplayUI.OrNull()?.SetCharacterSkillBtnIcon(skillIcon);
        Run(ScatterCandies());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var effect in looseEffects)
        {
            effect.Destroy();
        }

        if (!IsInRound)
        {
            return;
        }

        if (GameplayManager.instance is { } round)
        {
            round.onJumped -= ShowBtn;
            round.onLaunch -= ShowBtn;
            round.onVehicleCrush -= ShowBtn;
        }

        Candy.HideCandies();
    }

    /// <summary>
    /// Plays an effect afresh at a place, where it stays while the character flies on. It goes when the character goes.
    /// </summary>
    protected void ShowLoose(Node effect, Vec2 position, float angle = 0)
    {
        if (!looseEffects.Contains(effect))
        {
            looseEffects.Add(effect);
        }

        effect.Active = false;
        effect.SetParent(null);
        effect.Position = position;
        effect.Angle = angle;
        effect.Active = true;
    }

    private IEnumerator<Wait> ScatterCandies()
    {
        yield return Wait.Frame;
        Candy.SetCandiesIcon(candyIcon);
        Candy.ShowCandies();
    }
}

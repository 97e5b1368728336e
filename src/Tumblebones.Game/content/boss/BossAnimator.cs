namespace Tumblebones.Game;

/// <summary>Tells the animators of the boss's parts, all together, what is going on.</summary>
public sealed class BossAnimator : MapComponent
{
    public const string RestState = "ribbitbossbianxing-1";
    public const string Started = "Start";
    public const string Move = "_switch";
    public const string Form = "Form";

    /// <summary>0 at rest; otherwise the number, from 1, of the form that has just been beaten.</summary>
    public const string Life = "E_BossStateOfLife";

    /// <summary>Marks a value of <see cref="Life"/> as that of a hit which the form survives: the values are the same.</summary>
    public const string Hurt = "Hurt";

    public Animator[] animators = [];

    public void StartGame()
    {
        Array.ForEach(animators, animator => animator.Enabled = true);
        Set(Started, 1);
    }

    public void StopGame()
    {
        ResetAnimator();
        Array.ForEach(animators, animator => animator.Enabled = false);
    }

    public void ResetAnimator()
    {
        Set(Started, 0);
        Array.ForEach(animators, animator => animator.Play(RestState));
    }

    public void ChangeState(BossState state) => Set(Life, state switch
    {
        BossState.InitialState => 1,
        BossState.AdvancedState => 2,
        _ => 3,
    });

    /// <summary>A hit that neither transforms nor kills.</summary>
    public void Flinch(BossState previous)
    {
        ChangeState(previous);
        Set(Hurt, 1);
    }

    public void SetForm(BossState form) => Set(Form, (int)form);

    public void DOMove(int direction) => Set(Move, direction);

    protected override void OnCreate()
    {
        Round.onStart += StartGame;
        Round.onGameEnd += StopGame;
    }

    protected override void OnDestroy()
    {
        Round?.onStart -= StartGame;
        Round?.onGameEnd -= StopGame;
    }

    private void Set(string parameter, int value)
    {
        foreach (var animator in animators)
        {
            animator.Set(parameter, value);
        }
    }
}

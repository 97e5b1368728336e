/*
 * Adds the reaction to the player on top of a force zone that the base class switches on and off.
 * isActivaing spans one passage, from entry to exit, and stops a repeated entry from reacting
 * again. isSended lasts until ResetState, so it spans the whole try.
 */
namespace Tumblebones.Game;

/// <summary>Speeds up what passes over it, and lights up while the player does.</summary>
public sealed class AccelerateBelt : DirectedField
{
    /// <summary>Shown over the player, but never added to the score.</summary>
    private const int ShownPoints = 150;

    [SceneEditorFloat(0.5f, 2, "加速系数")]
    public float force = 1;

    public Node? accelerateBase;
    public Node? noAccelerateBase;
    public Node accelerateEffect = null!;
    public SoundItem sound = null!;

    private bool isSended;
    private bool isActivaing;

    [SceneEditorBool("方向", "左", "右", sort = 1)]
    public bool toLeft { get => FacesLeft; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.AccelerateBelt;

    /// <summary>
    /// Read when the field is armed and multiplied there by 50: force 2 gives a strength of 100
    /// with a positive x scale and -100 otherwise.
    /// </summary>
    protected override float Push => FacingSign * force;

    public override void ResetState()
    {
        base.ResetState();
        isSended = isActivaing = false;
        ShowAccelerateEffect(false);
    }

    public void ShowAccelerateEffect(bool isShow)
    {
        accelerateBase?.Active = isShow;
        noAccelerateBase?.Active = !isShow;
        accelerateEffect.Active = isShow;
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (isActivaing || !IsPlayerInTry(other))
        {
            return;
        }

        isActivaing = true;
        ShowAccelerateEffect(true);
        PlaySound(sound);
        SendTriggerEvent();
        // CountTaskOnce sets the flag through the ref, so a second passage in the same try shows
        // the points again but counts no further task event.
        Hits.CountTaskOnce(MapTaskType.Accelerate, ref isSended);
        AddPointsUI.Show(Round.playerTrans, ShownPoints);
    }

    protected override void OnOverlapEnd(Collider other)
    {
        // An exit after the try has ended is ignored too; the lights then stay on until
        // ResetState.
        if (!IsPlayerInTry(other))
        {
            return;
        }

        isActivaing = false;
        ShowAccelerateEffect(false);
    }
}

namespace Tumblebones.Game;

/// <summary>Puts more plasters and bandages on the ragdoll as the combo grows.</summary>
public sealed class PlayerStateMar : Component
{
    /// <summary>Raised with a new look for every character alive.</summary>
    public static Action<State>? playerChangeState;

    public State state;
    public PlayerMeshState[] playerMeshStates = [];

    public void ChangeState(State state)
    {
        this.state = state;
        foreach (var place in playerMeshStates)
        {
            place.Show(state);
        }
    }

    protected override void OnCreate() => playerChangeState += ChangeState;

    protected override void OnDestroy() => playerChangeState -= ChangeState;
}

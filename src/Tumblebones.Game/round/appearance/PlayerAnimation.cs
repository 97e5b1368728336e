namespace Tumblebones.Game;

/// <summary>Hands the ragdoll over from its animator to the physics, held still until the departure.</summary>
public sealed class PlayerAnimation : Component
{
    /// <summary>The pose targets of an animator that has any.</summary>
    public Node? ik;
    public Animator? animator;
    public PlayerPhysics physics = null!;

    public void ActivateKinematicPhysics()
    {
        ik?.Active = false;
        animator?.Enabled = false;
        foreach (var joint in physics.partJoint)
        {
            joint.Enabled = true;
        }

        physics.ActivateKinematicPhysics();
    }

    protected override void OnCreate()
    {
        if (!DisplayBase.Holds(Node))
        {
            GameplayManager.instance.playerAnimation = this;
        }
    }

    protected override void OnStart() => ActivateKinematicPhysics();
}

namespace Tumblebones.Game;

/// <summary>Frees a body part that has sunk into the ground, by throwing the player towards open air.</summary>
public sealed class ColliderListener : Component
{
    private const int StepsUntilEscape = 10;
    private const float EscapeSpeed = 30;

    private static readonly Vec2[] Corners = [(-0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f), (0.5f, -0.5f)];

    /// <summary>
    /// A box inside the part's collider, in its own space. The part has sunk when two corners lie in the ground.
    /// </summary>
    public Rect box;

    [Transient] private readonly bool[] isCornerSunk = new bool[Corners.Length];

    private Collider boxCollider = null!;
    private int time;

    protected override void OnCreate() => boxCollider = Node.Get<Collider>();

    // Judged once a step: a limb in a seam touches two pieces of ground, and neither need hold two corners by itself.
    protected override void OnPhysicsStep()
    {
        time = isCornerSunk.AsSpan().Count(true) >= 2 ? time + 1 : 0;
        Array.Clear(isCornerSunk);
        if (time < StepsUntilEscape)
        {
            return;
        }

        time = 0;
        Run(Escape());
    }

    protected override void OnContactStay(Contact contact)
    {
        if (contact.Other.Node.Layer != Definition.groundLayer || GameplayManager.instance.playerPhysics.isConnecting)
        {
            return;
        }

        for (var i = 0; i < Corners.Length; i++)
        {
            isCornerSunk[i] |= contact.Other.Contains(Node.ToWorld(box.Centre + box.Size * Corners[i]));
        }
    }

    private IEnumerator<Wait> Escape()
    {
        boxCollider.Enabled = false;
        yield return Wait.Frame;
        var player = GameplayManager.instance.playerPhysics;
        player.SetVelocity(WayOut(player) * EscapeSpeed);
        yield return Wait.Frame;
        boxCollider.Enabled = true;
    }

    private Vec2 WayOut(PlayerPhysics player)
    {
        var spine = player.bodyPatrs[BodyType.Spine].Node.Position;
        var towardsSpine = (spine - Node.Position).Unit;
        var (best, widest) = (Vec2.Zero, 0f);
        foreach (var direction in (ReadOnlySpan<Vec2>)[player.Node.Up, -player.Node.Up, player.Node.Right, -player.Node.Right])
        {
            var angle = Vec2.AngleBetween(direction, towardsSpine);
            if (angle > widest && !Physics.Raycast(spine, direction, player.playerSize, Definition.groundMask).Hit)
            {
                (best, widest) = (direction, angle);
            }
        }

        return best;
    }
}

namespace Tumblebones.Game;

/// <summary>Frees a body part whose box has sunk into the ground, by throwing the player towards open air.</summary>
public sealed class ColliderListener : Component
{
    private const int ContactsUntilEscape = 10;
    private const float EscapeSpeed = 30;

    private static readonly Vec2[] Corners = [(-0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f), (0.5f, -0.5f)];

    // Gathered over one step, because the corners may lie in different pieces of ground.
    private readonly bool[] isCornerSunk = new bool[Corners.Length];

    private BoxShape boxCollider = null!;
    private int time;

    protected override void OnCreate() => boxCollider = Node.Get<BoxShape>();

    protected override void OnPhysicsStep() => Array.Clear(isCornerSunk);

    protected override void OnContactStay(Contact contact)
    {
        if (contact.Other.Node.Layer != Definition.groundLayer)
            return;

        var sunk = 0;
        for (var i = 0; i < Corners.Length; i++)
        {
            isCornerSunk[i] |= contact.Other.Contains(Node.ToWorld(boxCollider.Offset + boxCollider.Size * Corners[i]));
            sunk += isCornerSunk[i] ? 1 : 0;
        }

        time = sunk >= 2 ? time + 1 : 0;
        if (time < ContactsUntilEscape)
            return;
        time = 0;
        Run(Escape());
    }

    protected override void OnContactEnd(Contact contact) => time = 0;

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
                (best, widest) = (direction, angle);
        }

        return best;
    }
}

/*
 * Two trigger events and a frame step drive the hose. When the player's spine enters the area the
 * jet opens; each frame then turns the pipe, casts a ray as far as the water has got and, on a
 * hit, takes the player off any vehicle and pushes. When the spine leaves, emission stops and a
 * short fade runs, after which the effects are hidden. While playerInTriggerArea and isFading are
 * both false, the frame step does nothing.
 */
namespace Tumblebones.Game;

/// <summary>Turns its hose on a player who is in its area, and washes even a rider away.</summary>
public sealed class FireEngine : SceneObjectBase
{
    private const float BaseRotateSpeed = 360;
    private const float BaseForce = 2.5f;
    private const float RestAngle = 40;
    private const float FadeTime = 0.25f;

    [SceneEditorFloat(0.5f, 2, "水流力量")]
    public float force = 1;

    [SceneEditorFloat(0.5f, 2, "水管旋转速度")]
    public float rotateSpeed = 1;

    [SceneEditorTrans("触发面积")]
    public CollisionArea triggerArea = null!;

    /// <summary>The hose. The jet goes along its right axis.</summary>
    public Node waterPipe = null!;

    /// <summary>The splash where the jet meets the player.</summary>
    public Node waterEndPoint = null!;

    public Particles waterFx = null!;

    private Visual[] splash = [];
    private bool _toLeft;
    private bool playerInTriggerArea;
    private bool isFading;
    private float particleSpeed;
    private float particlePlayTime;
    private float timer;
    private float originAngle;

    [SceneEditorBool("方向", "左", "右", sort = 1)]
    public bool toLeft { get => _toLeft; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.FireEngine;
    public override EditorTool editorTool => EditorTool.Level;

    /// <summary>Degrees in the world: 0 is right and 180 left, whichever way the engine faces.</summary>
    private float Aim
    {
        get => waterPipe.Right.Angle;
        set => waterPipe.Right = Vec2.FromAngle(value);
    }

    /// <summary>
    /// The angle at arming is what a reset restores, so the facing has to be set before this.
    /// </summary>
    public override void Activate() => originAngle = Aim;

    public override void ResetState()
    {
        playerInTriggerArea = false;
        ShutOff();
        Aim = originAngle;
    }

    public void SetDirection(bool toLeft)
    {
        _toLeft = toLeft;
        Node.TurnAbout(toLeft);
        // Mirrors the rest angle about the vertical: 40 degrees when facing right, 180 - 40 = 140
        // when facing left.
        Aim = toLeft ? 180 - RestAngle : RestAngle;
    }

    protected override void OnCreate()
    {
        triggerArea.onTriggerEnter += Open;
        triggerArea.onTriggerExit += Close;
        particleSpeed = waterFx.speed.Max;
        splash = [.. waterEndPoint.AllBelow<Visual>()];
    }

    protected override void OnFrame()
    {
        if (playerInTriggerArea)
        {
            TurnToPlayer();
            Spray();
        }
        else if (isFading)
        {
            timer += Clock.Delta;
            // Halfway through the fade, at 0.125 s, this gives 0.5; past the end it falls below
            // zero, which ShowSplash clamps.
            ShowSplash(1 - timer / FadeTime);
            if (timer > FadeTime)
            {
                ShutOff();
            }
        }
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowAreaTool(triggerArea.Node, TriggerAreaLabel);

    private void Open(Collider other)
    {
        if (!Round.isActiva || playerInTriggerArea || isFading || !other.IsPlayerPary(BodyType.Spine))
        {
            return;
        }

        playerInTriggerArea = waterFx.Node.Active = waterFx.Emitting = true;
        particlePlayTime = 0;
        ShowSplash(1);
        ReportHit(MapTaskType.FireEngine);
    }

    private void Close(Collider other)
    {
        // Between tries too: after a revive the hose would otherwise follow the new figure all over the map.
        if (!playerInTriggerArea || !other.IsPlayerPary(BodyType.Spine))
        {
            return;
        }

        // Only the emission stops here. The effect's node stays active, so water already in the
        // air can fly on until ShutOff hides it.
        playerInTriggerArea = waterFx.Emitting = false;
        isFading = true;
    }

    private void TurnToPlayer()
    {
        var spine = Player.bodyPatrs[BodyType.Spine].Node.Position;
        // Held to the upper half-turn, so the hose is never sent to an angle below level.
        var targetAngle = Maths.Clamp(MathUtility.DirectionAngle(waterPipe.Position, spine), 0, 180);

        // Measured from straight up, so that the hose never swings through the engine.
        var aim = 90 + Maths.TurnBetween(90, Aim);
        // At a setting of 1 this turns at most 7.2 degrees in a frame of 0.02 s. From 140 towards
        // 40 it passes through 90, over the top.
        Aim = Maths.MoveTowards(aim, targetAngle, rotateSpeed * BaseRotateSpeed * Clock.Delta);
    }

    private void Spray()
    {
        // The reach grows with the water: at a particle speed of 10, half a second gives 5 units.
        // Keeping the larger time stops the reach from shrinking if PlayTime falls back.
        particlePlayTime = MathF.Max(particlePlayTime, waterFx.PlayTime);
        var hit = FindSpine(reach: particlePlayTime * particleSpeed);
        waterEndPoint.Active = hit.Hit;
        if (!hit.Hit)
        {
            return;
        }

        waterEndPoint.Position = hit.Point;
        Player.UnconnectVehicle();
        Player.AddVelocity(waterPipe.Right * force * BaseForce);
    }

    private RayHit FindSpine(float reach)
    {
        // Other body parts in the ray's path are passed over rather than ending the search, so an
        // arm in front does not shield the spine.
        foreach (var hit in Physics.RaycastAll(waterFx.Node.Position, waterPipe.Right, reach, Definition.playerMask))
        {
            if (hit.Collider!.IsPlayerPary(BodyType.Spine))
            {
                return hit;
            }
        }

        return default;
    }

    private void ShowSplash(float alpha)
    {
        foreach (var visual in splash)
        {
            visual.Alpha = Maths.Clamp01(alpha);
        }
    }

    private void ShutOff()
    {
        isFading = waterFx.Node.Active = waterEndPoint.Active = false;
        timer = 0;
    }
}

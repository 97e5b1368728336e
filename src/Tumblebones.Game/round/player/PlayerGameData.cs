/*
 * Turns what happens to the live figure into score counts, and its stillness into the end of a
 * try. In an active, unpaused classic round each frame runs CheckState, which updates flight,
 * turns and height and announces the score, then CheckCountDown, which feeds the position to the
 * RestWatch. In the main theme only the rest check runs, so nothing is scored there. Fractures are
 * counted from outside, by PlayerBodyPatr.Fracture, whose onFractured event also disturbs the rest
 * watch.
 */
namespace Tumblebones.Game;

/// <summary>Counts what a try's score is made of, and notices when the body has come to rest.</summary>
public sealed class PlayerGameData : Component
{
    public const int FractureScore = 80;
    public const int RotationScore = 125;
    public const int FlyingScore = 166;
    public const int VehicleDestroyScore = 45;
    public const int HeightMultiple = 10;

    /// <summary>
    /// Applied to the whole sum before rounding up: with both factors at 1, a single fracture is
    /// worth 80 * 5 = 400 points.
    /// </summary>
    private const float ScoreScale = 5;
    private const float ScarySpeed = 20;
    private const float ScaryFall = -5;
    private const float SpeedLinesSpeed = 35;

    /// <summary>Skills add to these while they exist.</summary>
    public static float scoreFactor = 1, flyScoreFactor = 1;

    public int fractureTimes;
    public int vehicleDestroyTimes;
    public int rotateTimes;
    public float flyingTotalTime;

    /// <summary>Points given by map objects, combos and the boss.</summary>
    public int exterScore;

    private readonly RestWatch rest = new();
    private PlayerPhysics pp = null!;
    private PlayerAppearance pa = null!;
    private float totalRotation;
    private float prevAngleZ;
    private float startFlyPosY;

    public PlayerStateMar playerStateMar { get; private set; } = null!;
    public bool flying { get; private set; }

    /// <summary>In tenths of a world unit above the take-off.</summary>
    public float maxFlyingHeight { get; private set; }

    public int totalScore => CalcTotalScore();

    private static GameplayManager Round => GameplayManager.instance;

    public int CalcTotalScore() => (int)MathF.Ceiling(scoreFactor * (
        FractureScore * fractureTimes
        + RotationScore * rotateTimes
        + FlyingScore * flyScoreFactor * flyingTotalTime
        + VehicleDestroyScore * vehicleDestroyTimes
        + exterScore) * ScoreScale);

    public void AddScore(int exterScore) => this.exterScore += exterScore;

    /// <summary>With no ground below at all, the player does not count as flying.</summary>
    public bool IsFlying()
    {
        // The ray starts at the root's centre, so a distance up to playerSize, the root circle's
        // radius, still counts as standing. A seated rider is also held by the root joint, so
        // isConnectingRigidbody keeps the ride from counting as flight.
        var ground = Physics.Raycast(Node.Position, Vec2.Down, float.PositiveInfinity, Definition.groundMask);
        var wasFlying = flying;
        flying = ground.Hit && ground.Distance > pp.playerSize && !pp.isConnectingRigidbody;
        if (flying && !wasFlying)
        {
            // Set only on the change from grounded to flying, so repeated calls in one flight keep
            // the take-off height.
            startFlyPosY = Node.Position.Y;
        }

        return flying;
    }

    /// <summary>
    /// Clears only the recent positions; the longer trapped and dragged counts run on, so endless
    /// fractures cannot put off the end for ever.
    /// </summary>
    public void OnFractured(float force) => rest.Disturb();

    /// <summary>The body must lie still for the whole time again before the try ends.</summary>
    public void PostponeRest() => rest.Restart();

    protected override void OnCreate()
    {
        pp = Node.Get<PlayerPhysics>();
        pa = Node.Get<PlayerAppearance>();
        playerStateMar = Node.FindBelow<PlayerStateMar>()!;
        if (!DisplayBase.Holds(Node))
        {
            Round.playerGameData = this;
        }

        Round.onFractured += OnFractured;
    }

    protected override void OnDestroy() => Round?.onFractured -= OnFractured;

    protected override void OnFrame()
    {
        // A preview figure, or one that was replaced in this frame, has no say in the round.
        if (Round.playerGameData != this)
        {
            return;
        }

        if (SceneManager.instance.isInMainTheme)
        {
            CheckCountDown();
        }
        else if (!Round.isPausing && Round.isActiva && GameDataManager.instance.gameMode == GameMode.Classic)
        {
            CheckState();
            CheckCountDown();
        }
    }

    private void CheckCountDown()
    {
        // A free figure rests once 150 earlier samples all lie within 7.5 units of the new one; a
        // seated one needs over 720 samples in one place. A kinematic body is not sampled at all,
        // so a frozen figure gathers no rest.
        var isAtRest = pp.isConnectingVehicle
            ? rest.SampleSeated(Node.Position)
            : pp.rigid.Kind != BodyKind.Kinematic && rest.Sample(Node.Position);
        if (!SceneManager.instance.isInMainTheme)
        {
            Round.gameplayUI.OrNull()?.ShowCountDown(isAtRest);
        }
        else if (isAtRest)
        {
            DisplayScene.CreateCharacter();
        }
    }

    private void CheckState()
    {
        var velocity = pp.rigid.Velocity;
        if (velocity.Length > ScarySpeed || velocity.Y < ScaryFall)
        {
            pa.ShowExpression(ExpressionType.Scared);
        }

        if (velocity.Length > SpeedLinesSpeed)
        {
            SpeedUpEffect.Show();
        }
        else
        {
            SpeedUpEffect.Hide();
        }

        // Called for its effect: it refreshes flying and the take-off height, which the lines
        // below read.
        IsFlying();
        CountTurns();
        if (flying)
        {
            flyingTotalTime += Clock.Delta;
            if (velocity.Y < 0)
            {
                ReportHeight();
            }
        }

        Round.onScoreChange?.Invoke(totalScore);
    }

    private void CountTurns()
    {
        // Turns add up across frames, in the air or not. Four steps of 100 degrees make 400, which
        // passes 360 and counts one turn; the extra 40 are dropped by the reset.
        totalRotation += Maths.TurnBetween(prevAngleZ, Node.Angle);
        prevAngleZ = Node.Angle;
        if (MathF.Abs(totalRotation) <= 360)
        {
            return;
        }

        totalRotation = 0;
        rotateTimes++;
        pa.ShowExpression(ExpressionType.Scared);
        Round.onRotation?.Invoke();
    }

    private void ReportHeight()
    {
        // Keeps the best of all flights: take-off at 3 and a position of 7.25 give 42.5, reported
        // as 43 to tasks and achievements but unrounded to onMaxFlyHeight.
        maxFlyingHeight = MathF.Max(maxFlyingHeight, (Node.Position.Y - startFlyPosY) * HeightMultiple);
        if (!Round.isInEditorScene)
        {
            var height = (int)MathF.Ceiling(maxFlyingHeight);
            MapTaskManager.instance.AddSceneObjectEvent(MapTaskType.FlyHeight, height);
            AchievementManager.instance.SummitAchievement(AchievementType.LevelFlyHeight, height, Round.map.config?.id ?? -1);
        }

        Round.onMaxFlyHeight?.Invoke(maxFlyingHeight);
    }
}

namespace Tumblebones.Game;

/// <summary>
/// Owns the round: makes the player and the vehicle, knows the components of the current scene and carries the round's
/// events. One manager serves the whole run. Where a component may be missing or destroyed, test it with <c>IsAlive()</c>.
/// </summary>
public sealed class GameplayManager : Component
{
    private static readonly Vec3 Mirrored = new(-1, 1, 1);
    private static GameplayManager? known;

    /// <summary>The try is running: from the departure until a restart or the end of the count-down.</summary>
    public bool isActiva;

    public bool isInEditorScene;

    /// <summary>The revive of this try has been used.</summary>
    public bool If_Renascence;

    /// <summary>Multiplies the coins of the end screens; skills add to it while they exist.</summary>
    public float coinAdditon = 1;

    public RenascenceData? renascenceData;

    public Action? onCharge;
    public Action? onVehicleStartUp;
    public Action? onJumped;
    public Action? onStart;
    public Action? onLaunch;
    public Action? onUnconnectVehicle;
    public Action? onVehicleCrush;
    public Action<float>? onFractured;
    public Action? onRotation;
    public Action<float>? onMaxFlyHeight;
    public Action<int>? onScoreChange;
    public Action<SceneObjectType>? onTriggerSceneObject;
    public Action? onBulletTimeStart;
    public Action? onBulletTimeLaunch;
    public Action? onGameEnd;
    public Action? onRestart;
    public Action? onAfterRestart;
    public Action<bool>? onPause;
    public Action? onCharacterCreate;

    /// <summary>Null only before the first scene and while the run ends, which code in <c>OnDestroy</c> must allow for.</summary>
    public static GameplayManager instance => known.IsAlive() ? known : (known = Stage.Find<GameplayManager>())!;

    public Map map { get; set; } = null!;
    public Vehicle? vehicle { get => field.OrNull(); set; }
    public GameCamera gameCamera { get; set; } = null!;
    public Node playerTrans { get; set; } = null!;
    public PlayerPhysics playerPhysics { get; set; } = null!;
    public PlayerGameData playerGameData { get; set; } = null!;
    public PlayerAnimation playerAnimation { get; set; } = null!;
    public PlayerAppearance playerAppearance { get; set; } = null!;
    public JumpAnimation jumpAnimation { get; set; } = null!;
    public GameplayUI gameplayUI { get; set; } = null!;

    public bool isPausing { get; private set; }
    public DepartureMode departureMode { get; private set; }
    public CharacterType curCharacterType { get; private set; } = CharacterType.Programmer;
    public VehicleType curVehicleType { get; private set; } = VehicleType.None;
    public int curPostureIndex { get; private set; }
    public CharacterConfig? curCharacterConfig { get; private set; }
    public VehicleConfig? curVehicleConfig { get; private set; }

    public CharacterType recordedCharacterType { get; private set; } = CharacterType.Programmer;
    public VehicleType recordedVehicleType { get; private set; } = VehicleType.None;
    public int recordedPostureIndex { get; private set; }

    /// <summary>Makes what a scene needs once for all its tries.</summary>
    public void CreateGameplayObjects()
    {
        Stage.Spawn("DepartureObject/JumpAnimation");
        Stage.Spawn("SceneObject/SpeedUpEffect");
        for (var i = 0; i < Candy.total; i++)
        {
            Stage.Spawn("SceneObject/Candy");
        }
    }

    /// <summary>Replaces the player and the vehicle with new ones at the map's start markers.</summary>
    public void SetPosture(
        CharacterType characterType, VehicleType vehicleType, int postureIndex, bool isRecord, bool isCameraTrack)
    {
        if (isRecord)
        {
            RecordedPosture(characterType, vehicleType, postureIndex);
        }

        (curCharacterType, curVehicleType, curPostureIndex) = (characterType, vehicleType, postureIndex);
        curCharacterConfig = GameDataManager.instance.GetCharacterConfig(characterType);
        curVehicleConfig = GameDataManager.instance.GetVehicleConfig(vehicleType);

        ReplacePlayer(map.characterPosTrans.Position);
        Discard(vehicle?.Node);

        var posture = GameDataManager.instance.GetPostureData(characterType, vehicleType, postureIndex)!;
        if (vehicleType == VehicleType.None)
        {
            StandPlayer(posture);
        }
        else
        {
            SeatPlayer(posture, vehicleType);
        }

        departureMode = vehicleType == VehicleType.None ? DepartureMode.Jump : DepartureMode.Vehicle;

        if (isCameraTrack)
        {
            gameCamera.MoveToPosition(playerTrans.Position.X, playerTrans.Position.Y);
        }

        PointCameraAtPlayer();
        onCharacterCreate?.Invoke();
    }

    public void Recreate() => SetPosture(recordedCharacterType, recordedVehicleType, recordedPostureIndex, true, true);

    public void Restart()
    {
        isActiva = false;
        Recreate();
        onRestart?.Invoke();
        onAfterRestart?.Invoke();
    }

    /// <summary>Changes the given parts of the choice that a restart uses.</summary>
    public void RecordedPosture(CharacterType? characterType = null, VehicleType? vehicleType = null, int? postureIndex = null)
    {
        recordedCharacterType = characterType ?? recordedCharacterType;
        recordedVehicleType = vehicleType ?? recordedVehicleType;
        recordedPostureIndex = postureIndex ?? recordedPostureIndex;
    }

    public void SetPause(bool pause)
    {
        if (pause == isPausing)
        {
            return;
        }

        isPausing = pause;
        if (pause)
        {
            TimeManager.instance.FreezeTime();
        }
        else
        {
            TimeManager.instance.RecoverTime();
        }

        onPause?.Invoke(isPausing);
    }

    public void ReturnMainTheme()
    {
        SetPause(false);
        isActiva = false;

        // A revived try that is left half way must not make the next map's first try a revived one.
        SetRenascenceData(clear: true);
        SceneManager.instance.LoadSceneAsync("MainTheme", "MainThemeUI");
    }

    /// <summary>Stands a new player, on foot, on the ground where the old one came to rest.</summary>
    public void SetRenascencePlayer()
    {
        var depth = playerTrans.Z;
        ReplacePlayer(RestingGround() + Vec2.Up * playerPhysics.heightOffset);
        playerTrans.Z = depth;
        PointCameraAtPlayer();
        gameCamera.SetTargetZoom(GameCamera.NormalZoom, GameCamera.ZoomNormalSpeed);
        Discard(vehicle?.Node);
        (curVehicleType, curPostureIndex, departureMode) = (VehicleType.None, 0, DepartureMode.Jump);
        onCharacterCreate?.Invoke();
    }

    /// <summary>Takes the snapshot that a revive carries over, or forgets it.</summary>
    public void SetRenascenceData(bool clear)
    {
        If_Renascence = !clear;
        renascenceData = clear ? null : RenascenceData.Of(playerGameData);
    }

    public void GetRenascenceData() => renascenceData?.ApplyTo(playerGameData);

    protected override void OnCreate()
    {
        if (known.IsAlive() && known != this)
        {
            Node.Destroy();
        }
        else
        {
            known = this;
        }
    }

    /// <summary>Destruction waits for the end of the frame; until then it would smash what a restart has just put back.</summary>
    private static void Discard(Node? node)
    {
        node?.Active = false;
        node?.Destroy();
    }

    /// <summary>
    /// Below the body where it lies. It may lie across a slope or a hollow, its middle well above the ground that its feet would
    /// stand on; with no ground near below, where it lies.
    /// </summary>
    private Vec2 RestingGround()
    {
        var rest = playerTrans.Position;
        var ground = Physics.Raycast(rest, Vec2.Down, 2 * playerPhysics.heightOffset, Definition.groundMask);
        return ground.Hit ? ground.Point : rest;
    }

    private void ReplacePlayer(Vec2 position)
    {
        Discard(playerTrans.OrNull());
        Stage.Spawn($"Character/{curCharacterType}", position, 0);
    }

    private void StandPlayer(PostureData posture)
    {
        if (map.characterPosTrans.LocalScale.X < 0)
        {
            playerTrans.LocalScale = Mirrored;
        }

        playerTrans.Position += playerTrans.Up * playerPhysics.heightOffset;
        playerPhysics.SetPosture(posture);
    }

    private void SeatPlayer(PostureData posture, VehicleType vehicleType)
    {
        var ride = Stage.Spawn($"Vehicle/{vehicleType}", map.vehiclePosTrans.Position, 0);
        if (map.vehiclePosTrans.LocalScale.X < 0)
        {
            ride.LocalScale = Mirrored;
        }

        playerPhysics.ConnectVehicle(posture, ride.Get<Vehicle>());
    }

    private void PointCameraAtPlayer()
    {
        gameCamera.SetTarget(playerTrans);
        gameCamera.MoveToTarget();
    }
}

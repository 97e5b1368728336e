/*
 * Plays one rehearsal in a scene built for it and reports which promises were not kept. The
 * constructor boots the game, loads the scene, subscribes to hits and task events, then spawns and
 * sets up the object. Throw clears the records and releases the figure or its vehicle, and PlayOut
 * steps the game until nothing is broken or the time is up; Restart followed by Throw gives
 * another try. Facing flips x on the way in and again on the way out, so one Effect can serve both
 * runs.
 */
namespace Tumblebones.Dev;

/// <summary>A bare, closed map with one object in it, where the real figure is thrown without the in-round screen.</summary>
public sealed class TestRange
{
    private const string Scene = "TestRange";
    /// <summary>
    /// The inner faces of the walls are at x = -90 and 90: each is 10 thick and centred 5 further
    /// out.
    /// </summary>
    private const float HalfWidth = 90;
    /// <summary>
    /// Bounds the map and the drawn walls only; the solid walls, 2000 high, go on far above it.
    /// </summary>
    private const float Height = 80;

    private static readonly Colour WallColour = Colour.Hex("#3d3a5c");

    private readonly GameDriver driver;
    private readonly Rehearsal rehearsal;
    /// <summary>
    /// Remembers that Effect held once, since it may be true for a single frame. Hits and Tasks
    /// keep their own record.
    /// </summary>
    private bool hasHadEffect;

    public TestRange(GameDriver driver, Rehearsal rehearsal, bool isMirrored = false)
    {
        (this.driver, this.rehearsal, Facing) = (driver, rehearsal, isMirrored ? -1 : 1);
        // Build reads the rehearsal and Facing, so both are set before the scene is registered and
        // loaded.
        driver.BootIntoEmptyScene();
        Library.Add(Resource.Scene(Scene, Build));
        Stage.Load(Scene);
        driver.WaitForScene(Scene);

        Round.CreateGameplayObjects();
        Round.SetPosture(CharacterType.Programmer, rehearsal.Vehicle, 0, isRecord: true, isCameraTrack: false);
        Round.onTriggerSceneObject += Hits.Add;
        MapTaskManager.instance.onMapTaskEventChange += (task, _) => Tasks.Add(task);

        // A template with a slash is taken as a whole path; a bare name gets the folder in front.
        var path = rehearsal.Template.Contains('/') ? rehearsal.Template : PlaceableAttribute.Folder + rehearsal.Template;
        Subject = Stage.Spawn(path, rehearsal.At * (Facing, 1));
        rehearsal.Prepare?.Invoke(Subject);
        if (isMirrored)
        {
            // A mirrored run needs a Mirror, if only an empty one; a null here throws. It comes
            // after Prepare so that it can override those settings.
            rehearsal.Mirror!(Subject);
        }

        // The first steps come only after Prepare and Mirror, so the object starts with its final
        // settings.
        driver.Step(2);
    }

    public Node Subject { get; }

    /// <summary>-1 in the mirrored run.</summary>
    public float Facing { get; }

    public List<SceneObjectType> Hits { get; } = [];
    public HashSet<MapTaskType> Tasks { get; } = [];
    public PlayerPhysics Player => Round.playerPhysics;
    public Vehicle? Vehicle => Round.vehicle;
    public int Fractures => Round.playerGameData.fractureTimes;

    /// <summary>The figure's velocity, with x as in the unmirrored run.</summary>
    public Vec2 Velocity => Player.rigid.Velocity * (Facing, 1);

    /// <summary>The figure's position, with x as in the unmirrored run.</summary>
    public Vec2 Position => Player.Node.Position * (Facing, 1);

    private static GameplayManager Round => GameplayManager.instance;

    /// <summary>A vehicle with a clear run at the far wall.</summary>
    public static TestRange RunUp(GameDriver driver, VehicleType type, bool isMirrored = false) => new(
        driver,
        new Rehearsal("Trampoline") { At = (-HalfWidth + 5, 0), From = (HalfWidth / 2, 0), Vehicle = type, Mirror = _ => { } },
        isMirrored);

    /// <summary>Starts the try and lets the figure go.</summary>
    public void Throw()
    {
        // Drops whatever was recorded while the scene settled or in an earlier try, so that it
        // cannot keep a promise for this one.
        Hits.Clear();
        Tasks.Clear();
        hasHadEffect = false;
        Round.isActiva = true;
        Round.gameCamera.SetCameraMode(CameraMode.Track);
        if (Vehicle is { } vehicle)
        {
            vehicle.StartUp(1);
        }
        else
        {
            Player.ActivateDynamicPhysics();
            foreach (var body in Player.partRigid.Append(Player.rigid))
            {
                // Each part gets the same velocity as the main body, so the figure sets off as one
                // piece. In a mirrored run (22, 2) becomes (-22, 2).
                body.Velocity = rehearsal.Velocity * (Facing, 1);
            }
        }

        Round.onStart?.Invoke();
    }

    /// <summary>Plays until every promise is kept or the time is up, and names those that were not.</summary>
    public List<string> PlayOut()
    {
        driver.TryWaitUntil(() => BrokenPromises().Count == 0, rehearsal.Seconds);
        return BrokenPromises();
    }

    /// <summary>
    /// Leaves Hits, Tasks and the remembered effect as they are; Throw clears them.
    /// </summary>
    public void Restart()
    {
        Round.Restart();
        TimeManager.instance.ResetData();
        driver.Step(2);
    }

    private static void Wall(Node node, Rect box) => node
        .OnLayer(Definition.groundLayer)
        .Tagged(Definition.groundTag)
        .Solid(box.Width, box.Height, box.Centre.X, box.Centre.Y)
        .Line(WallColour, box.Height, (box.Left, box.Centre.Y), (box.Right, box.Centre.Y));

    private List<string> BrokenPromises()
    {
        // Asking has a side effect: Effect is evaluated on each call and a success is kept, so
        // this must run on each frame of the wait. The operator does not short-circuit.
        hasHadEffect |= rehearsal.Effect(this);
        List<string> broken = [.. rehearsal.Tasks.Except(Tasks).Select(task => $"no task event {task}")];
        if (rehearsal.Hit is { } hit && !Hits.Contains(hit))
        {
            broken.Add($"no hit {hit}");
        }

        if (rehearsal.Scores && Round.playerGameData.exterScore == 0)
        {
            broken.Add("no points");
        }

        if (!hasHadEffect)
        {
            broken.Add("no effect");
        }

        return broken;
    }

    private Node Build()
    {
        // From gives the figure's middle but the map's start lies lower by heightOffset, so that
        // is taken off. A vehicle is placed by its origin and needs no correction.
        var standing = rehearsal.Vehicle == VehicleType.None
            ? Library.Template("Character/Programmer").Get<PlayerPhysics>().heightOffset
            : 0;
        // The floor box is 190 wide and runs from y = -10 to 0, so its top is the zero that
        // rehearsals measure from.
        return new Node(Scene)
            .Child(Library.Build<Node>("Round/GameCamera"))
            .Child("Floor", floor => Wall(floor, new Rect(-HalfWidth - 5, -10, 2 * HalfWidth + 10, 10)))
            .Child("Walls", walls => walls.OnLayer(Definition.groundLayer)
                .Solid(10, 2000, -HalfWidth - 5).Solid(10, 2000, HalfWidth + 5)
                .Line(WallColour, 10, (-HalfWidth - 5, 0), (-HalfWidth - 5, Height))
                .Line(WallColour, 10, (HalfWidth + 5, 0), (HalfWidth + 5, Height)))
            .Child("Map", root => root
                .Child("LeftBottom", corner => corner.At(-HalfWidth, -1))
                .Child("RightTop", corner => corner.At(HalfWidth, Height))
                .Child("Start", start => start.At(rehearsal.From.X * Facing, rehearsal.From.Y - standing).Scaled(Facing, 1))
                .Add<Map>(map =>
                {
                    (map.leftBottom, map.rightTop) = (root["LeftBottom"], root["RightTop"]);
                    map.characterPosTrans = map.vehiclePosTrans = root["Start"];
                    map.bgm = new SoundItem("music/city");
                }));
    }
}

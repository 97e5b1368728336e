/*
 * Checks when components are called back, how routines and delayed calls end, how scenes replace
 * each other and what a fresh run resets. Most tests attach a Recorder, which lists its callbacks
 * in order, then run frames and compare. Nodes must be on the stage before frames reach them.
 */
namespace Tumblebones.Tests.Scenes;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void CallbacksFollowTheSwitchesAndDestructionWaitsForTheFrameEnd()
    {
        var parent = new Node("Parent").Child("Child", child => child.Add<Recorder>());
        var recorder = parent["Child"].Get<Recorder>();
        RunFrames();
        Assert.Empty(recorder.calls);

        Stage.Add(parent);
        RunFrames();
        parent.Active = false;
        RunFrames();
        parent.Active = true;
        // The node is switched on and destroyed before the next frame: it is enabled at once,
        // still gets that frame, and only then is disabled and destroyed.
        parent.Destroy();
        Assert.True(recorder.IsAlive());
        RunFrames(2);

        Assert.Equal("create enable start frame disable enable frame disable destroy", string.Join(' ', recorder.calls));
        Assert.False(recorder.IsAlive());
    }

    [Fact]
    public void AThrowingCallbackDoesNotStopTheOthers()
    {
        // The bad node is added first, so its exception comes before the good one's turn. The
        // fault that is noted names the node.
        Stage.Add(new Node("Bad").Add<Recorder>(recorder => recorder.throws = true));
        var good = Stage.Add(new Node("Good")).Attach<Recorder>();

        RunFrames();

        Assert.Contains("frame", good.calls);
        Assert.True(Faults.TryDequeue(out var fault) && fault.Contains("Bad"));
    }

    [Fact]
    public void RoutinesEndWithTheirNodeAndDelayedCallsFollowTheGameClock()
    {
        var recorder = Stage.Add(new Node("Owner")).Attach<Recorder>();
        var (ticks, isCalled) = (0, false);
        recorder.Run(Tick());
        recorder.After(0.1f, () => isCalled = true);
        // At half speed, 0.1 game seconds take 0.2 real ones. The routine waits in real time and
        // so ticks twice before the delayed call is due.
        Clock.Scale = 0.5f;

        RunFrames(11);
        Assert.Equal((2, false), (ticks, isCalled));
        // Switching the node off ends its routine for good, even when it is on again before the
        // next frame; the delayed call survives.
        recorder.Node.Active = false;
        recorder.Node.Active = true;
        RunFrames();
        Assert.Equal((2, true), (ticks, isCalled));

        IEnumerator<Wait> Tick()
        {
            while (true)
            {
                ticks++;
                yield return Wait.RealSeconds(0.1f);
            }
        }
    }

    [Fact]
    public void AHeldBackSceneWaitsAndKeptNodesOutliveTheOldOne()
    {
        Library.Add(Resource.Scene("Next", () => new Node("").Child("Newcomer")));
        var (kept, lost) = (Stage.Add(new Node("Kept")), Stage.Add(new Node("Lost")));
        Stage.KeepAcrossScenes(kept);

        var load = Stage.BeginLoad("Next", holdBack: true);
        RunFrames(30);
        // A load that is held back stops at Ready and leaves the old scene alive until it is
        // released.
        Assert.Equal((SceneLoad.Ready, true), (load.Progress, lost.IsAlive()));
        load.IsHeldBack = false;
        RunFrames();

        Assert.Equal(["Kept", "Newcomer"], Stage.Roots.Select(root => root.Name));
        Assert.Equal("Next", Stage.SceneName);
    }

    [Fact]
    public void AFreshRunForgetsEverything()
    {
        var recorder = Stage.Add(new Node("Old")).Attach<Recorder>();
        // The roll is taken before the fresh run, and the first roll after it must be equal: the
        // dice start their sequence over.
        var firstRoll = Dice.Value;
        Clock.Scale = 0;

        FreshRun.Begin(GameAssets.Assembly);
        RunFrames();

        Assert.Equal((0, 1f, firstRoll), (Stage.Roots.Count, Clock.Scale, Dice.Value));
        Assert.DoesNotContain("frame", recorder.calls);
    }

    private sealed class Recorder : Component
    {
        public readonly List<string> calls = [];
        public bool throws;

        protected override void OnCreate() => calls.Add("create");
        protected override void OnEnable() => calls.Add("enable");
        protected override void OnStart() => calls.Add("start");
        /// <summary>
        /// When told to throw, it does so before anything is added, so the list shows no frame.
        /// </summary>
        protected override void OnFrame() => calls.Add(throws ? throw new InvalidOperationException() : "frame");
        protected override void OnDisable() => calls.Add("disable");
        protected override void OnDestroy() => calls.Add("destroy");
    }
}

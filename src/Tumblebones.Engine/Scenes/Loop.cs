namespace Tumblebones.Engine;

/// <summary>The order of one frame. A host calls <see cref="RunFrame"/> sixty times for each second of play.</summary>
public static class Loop
{
    private static readonly Queue<Component> Unstarted = new();
    private static readonly CallbackList Steps = new(1, static component => component.CallPhysicsStep());
    private static readonly CallbackList Frames = new(2, static component => component.CallFrame());
    private static readonly CallbackList LateFrames = new(4, static component => component.CallLateFrame());

    /// <param name="draw">Draws the window; null when this frame's picture is skipped.</param>
    /// <param name="endsPicture">
    /// False for a frame that catches up before the picture is drawn: it shares the picture's time with the frame that draws.
    /// </param>
    public static void RunFrame(Action? draw = null, bool endsPicture = true)
    {
        IsInFrame = true;
        try
        {
            RunFrameParts(draw);
        }
        finally
        {
            IsInFrame = false;
        }

        if (endsPicture)
        {
            Clock.EndPicture();
        }
    }

    /// <summary>Whether a frame is running: what it leaves undone, a later one does.</summary>
    public static bool IsInFrame { get; private set; }

    private static void RunFrameParts(Action? draw)
    {
        using var reading = FrameMeter.Measure();
        Clock.BeginFrame();
        Stage.SwitchSceneIfDue();

        ReadInput();
        StartNewcomers();

        while (Clock.TakeStep())
        {
            RunPhysicsStep();
        }

        Simulation.ShowLag();

        StartNewcomers();
        Frames.Call();
        Routines.Resume(RoutinePhase.Frame);

        Animate();

        StartNewcomers();
        LateFrames.Call();

        Draw(draw);

        Routines.Resume(RoutinePhase.EndOfFrame);
        Stage.DestroyDoomed();
    }

    /// <summary>The window has lost or regained the player's attention.</summary>
    public static void SetPaused(bool isPaused) => TellAll(component => component.CallAppPause(isPaused));

    /// <summary>Tells every component that the run ends, destroys everything, and waits for the last writes.</summary>
    public static void Quit()
    {
        LateWrites.Finish();
        TellAll(static component => component.CallAppQuit());
        Stage.DestroyEverything();
        Preferences.Save();
        LateWrites.Finish();
        DataFolderLock.Release();
    }

    internal static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            Unstarted.Enqueue(component);
        }

        if (component.Traits.HasPhysicsStep)
        {
            Steps.Add(component);
        }

        if (component.Traits.HasFrame)
        {
            Frames.Add(component);
        }

        if (component.Traits.HasLateFrame)
        {
            LateFrames.Add(component);
        }
    }

    private static void ReadInput()
    {
        Input.BeginFrame();
        UiCanvas.FitAll();
        UiPointer.Dispatch();
        DebugGui.RunPass();
    }

    private static void StartNewcomers()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            if (component.HasStarted || !component.IsRunning)
            {
                continue;
            }

            component.HasStarted = true;
            component.Guarded(static component => component.CallStart());
        }
    }

    private static void RunPhysicsStep()
    {
        Clock.IsInStep = true;
        Camera.BeginStep();
        Steps.Call();
        Simulation.Step();
        Camera.EndStep();
        Clock.IsInStep = false;
    }

    private static void Animate()
    {
        Tweens.Advance();
        Animator.AdvanceAll();
    }

    private static void TellAll(Action<Component> callback)
    {
        foreach (var component in Stage.FindAll<Component>())
        {
            if (component.IsAlive())
            {
                component.Guarded(callback);
            }
        }
    }

    private static void Draw(Action? draw)
    {
        Renderer.DrawAccumulatingCameras();
        draw?.Invoke();
    }
}

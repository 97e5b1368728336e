using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tumblebones.Desktop;

/// <summary>Runs the engine in a window, as if the desktop were a phone.</summary>
public sealed unsafe class DesktopHost : IDisposable
{
    private readonly GameWindow window = new();
    private readonly WindowSurface surface;
    private readonly InputTranslator input;
    private readonly Speaker speaker;
    private readonly Action draw;
    private PictureFit picture;
    private bool isPaused;
    private string shownScene = "";

    public DesktopHost()
    {
        Memory.KeepLargeBlocksApart();
        surface = new WindowSurface(window);
        input = new InputTranslator(window);
        speaker = new Speaker();
        draw = Draw;
        Device.Language = PreferredLanguage();
    }

    /// <summary>Plays until the window is closed or the game quits, then lets the game write what is unsaved.</summary>
    public void Run()
    {
        RunUntil(static () => Device.WantsToQuit);
        Loop.Quit();
    }

    /// <summary>Plays in real time until the condition holds.</summary>
    public void RunUntil(Func<bool> isDone)
    {
        var pacer = new FramePacer();
        var before = Stopwatch.GetTimestamp();
        while (!isDone())
        {
            var now = Stopwatch.GetTimestamp();
            var frames = pacer.Advance(Stopwatch.GetElapsedTime(before, now));
            before = now;
            if (frames == 0)
            {
                SDL_DelayNS((ulong)pacer.UntilNextFrame.TotalNanoseconds);
                continue;
            }

            Pump(frames);
        }
    }

    /// <summary>Takes the window's events and, unless paused, runs the frames. Only the last of them is drawn.</summary>
    public void Pump(int frames = 1)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(e);
        }

        FitPicture();
        if (isPaused)
        {
            return;
        }

        for (var left = frames; left > 0; left--)
        {
            Loop.RunFrame(left == 1 ? draw : null, endsPicture: left == 1);
        }

        window.AcceptText(Input.TextArea);
        if (Device.KeepsScreenAwake == SDL_ScreenSaverEnabled())
        {
            _ = Device.KeepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    /// <summary>Shows what <paramref name="paint"/> draws on a canvas of the picture's width and height.</summary>
    public void Show(Action<SKCanvas, int, int> paint)
    {
        paint(surface.Begin(picture), picture.Width, picture.Height);
        surface.End();
    }

    /// <summary>The line of the log that says that a scene's first picture is in the window.</summary>
    public static string ShowingLine(string scene) => $"Showing the scene {scene}.";

    public void Dispose()
    {
        speaker.Dispose();
        surface.Dispose();
        window.Dispose();
    }

    private static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = locales != null && count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language ?? "en";
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Device.WantsToQuit = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED when isPaused:
                FitPicture();
                Draw();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_F11 && !e.key.repeat:
                window.ToggleFullScreen();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                // Without a window manager the focus may never come back by itself.
                SetPaused(false);
                input.Translate(e);
                break;
            default:
                if (!isPaused)
                {
                    input.Translate(e);
                }

                break;
        }
    }

    private void SetPaused(bool pause)
    {
        if (isPaused == pause)
        {
            return;
        }

        isPaused = pause;
        if (pause)
        {
            InputQueue.Cancel();
        }

        speaker.SetPaused(pause);
        Loop.SetPaused(pause);
    }

    private void FitPicture()
    {
        picture = window.Picture;
        Viewport.Resize(picture.Width, picture.Height);
    }

    private void Draw()
    {
        Show(Renderer.Draw);
        if (shownScene != Stage.SceneName)
        {
            NoteNewScene();
        }
    }

    private void NoteNewScene()
    {
        var leftContent = Stage.SceneName == SceneManager.Loading && shownScene != GameAssets.FirstScene;
        shownScene = Stage.SceneName;
        Log.Info(ShowingLine(shownScene));
        if (leftContent)
        {
            surface.Trim();
            Memory.GiveBack();
        }
    }
}

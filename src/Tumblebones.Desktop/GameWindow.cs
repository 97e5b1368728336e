using SDL;
using static SDL.SDL3;

namespace Tumblebones.Desktop;

/// <summary>The resizable window and its GL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int StencilBits = 8;

    private const string Title = "Tumblebones";
    private const int StartWidth = 1280;
    private const int StartHeight = 720;
    private const int MinWidth = 480;
    private const int MinHeight = 270;

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private Rect? textArea;

    public GameWindow()
    {
        UseRealDisplays();
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        Require(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), "Tumblebones needs a display, but none could be opened");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        }

        window = SDL_CreateWindow(Title, StartWidth, StartHeight, Flags);
        Require(window != null, "Tumblebones could not open an OpenGL window");
        SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        context = SDL_GL_CreateContext(window);
        Require(context != null, "Tumblebones could not start OpenGL");
        SDL_GL_SetSwapInterval(1);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    public PictureFit Picture
    {
        get
        {
            (var width, var height) = PixelSize;
            return PictureFit.Within(width, height);
        }
    }

    /// <summary>Pixels for each unit in which the mouse is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(window, (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);

    /// <summary>Lets text through, with the input method's list beside an area of the picture; null stops it.</summary>
    public void AcceptText(Rect? area)
    {
        if (area == textArea)
        {
            return;
        }

        textArea = area;
        if (area is not { } box)
        {
            SDL_StopTextInput(window);
            return;
        }

        var picture = Picture;
        var place = new SDL_Rect
        {
            x = (int)((picture.Left + box.Left) / PixelDensity),
            y = (int)((picture.Top + picture.Height - box.Top) / PixelDensity),
            w = (int)(box.Width / PixelDensity),
            h = (int)(box.Height / PixelDensity),
        };
        SDL_SetTextInputArea(window, &place, 0);
        SDL_StartTextInput(window);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>
    /// Tells why the game cannot start in a window of the system's own, which needs no scene, and waits until the player
    /// closes it: started from a desktop menu, a game that only wrote to standard error would seem never to start.
    /// </summary>
    public static void ShowFailure(string message)
    {
        UseRealDisplays();

        // Without a display there is nobody to tell but standard error, which has been told.
        _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
    }

    private static void UseRealDisplays()
    {
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, the library falls back on an invisible window when there is no display.
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland", SDL_HintPriority.SDL_HINT_DEFAULT);
        }
    }

    private static void Require(bool success, string otherwise)
    {
        if (!success)
        {
            throw new StartupException(otherwise, SDL_GetError() ?? "no reason given");
        }
    }
}

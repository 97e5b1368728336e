using System.Runtime.InteropServices;
using System.Text;
using SDL;

namespace Tumblebones.Desktop;

/// <summary>Finds OpenGL's functions for Skia, with two repairs.</summary>
internal static unsafe class GlFunctions
{
    private const string ShaderSourceName = "glShaderSource";

    // GLX answers every name with a stub, and Skia would then call an EGL that is not there.
    public static IntPtr Find(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero
        : name == ShaderSourceName ? (IntPtr)(delegate* unmanaged<uint, int, byte**, int*, void>)&ShaderSource
        : SDL3.SDL_GL_GetProcAddress(name);

    public static void Flush() => ((delegate* unmanaged<void>)SDL3.SDL_GL_GetProcAddress("glFlush"u8))();

    /// <summary>
    /// Software GL smears the texture of a triangle that it clips at a corner of the window, unless it interpolates with
    /// perspective. In a flat picture that gives the same values.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void ShaderSource(uint shader, int count, byte** pieces, int* lengths)
    {
        var source = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            var piece = (IntPtr)pieces[i];
            var isCounted = lengths != null && lengths[i] >= 0;
            source.Append(isCounted ? Marshal.PtrToStringUTF8(piece, lengths[i]) : Marshal.PtrToStringUTF8(piece));
        }

        var original = (delegate* unmanaged<uint, int, byte**, int*, void>)SDL3.SDL_GL_GetProcAddress(ShaderSourceName);
        fixed (byte* text = Encoding.UTF8.GetBytes(source.Replace("noperspective ", "").Append('\0').ToString()))
        {
            var only = text;
            original(shader, 1, &only, null);
        }
    }
}

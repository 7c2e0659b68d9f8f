using System.Runtime.InteropServices;
using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

/// <summary>GL entry points raylib's C# binding does not expose, found with the window open.</summary>
internal static unsafe class GlEntry
{
    /// <summary>
    /// The address of GL function <paramref name="name"/> ("glReadPixels"), or 0 when it cannot be
    /// found: first the one raylib's loader resolved for the current context, else the system's GL.
    /// </summary>
    public static nint Find(string name)
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot)
            && *(nint*)slot != 0)
            return *(nint*)slot;
        foreach (var library in new[] { "libGL.so.1", "libOpenGL.so.0", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(library, out var gl) && NativeLibrary.TryGetExport(gl, name, out var fn))
                return fn;
        return 0;
    }

    private static nint finish;

    /// <summary>
    /// Waits until the driver has drawn everything asked of it so far (the batch flushed first), so
    /// that the time it took is known; the driver draws on threads of its own and asking returns at once.
    /// </summary>
    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (finish == 0) finish = Find("glFinish");
        if (finish != 0) ((delegate* unmanaged<void>)finish)();
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CardRealm.Desktop.Rendering;

// The pictures of the first frames come from the start-up pictures' file when it has them: their
// slot's rows uploaded as they were read back after painting, so they draw the same to the pixel.
public sealed unsafe partial class PictureCache
{
    private const int ReadFramebuffer = 0x8CA8, Rgba = 0x1908, UnsignedByte = 0x1401, GlRenderer = 0x1F01, GlVersion = 0x1F02;

    private StartPictures? startFile;
    private string? driver;

    /// <summary>The start-up pictures' file of this run, until <see cref="EndStart"/>; none by default (a gallery, a test).</summary>
    public StartPictures? StartFile
    {
        get => startFile;
        set => startFile = value;
    }

    // The first scene's pictures are kept; a scene that follows at once (a benchmark's fight) is its own.
    private int scenes;

    /// <summary>The first frames are shown: the file is written again on a worker if any of their pictures had to be painted.</summary>
    public void EndStart()
    {
        startFile?.End(Driver());
        startFile = null;
    }

    // Which driver painted a picture is part of its pixels (another one rounds its edges apart).
    private string Driver() => driver ??= GlText(GlRenderer) + " | " + GlText(GlVersion);

    private static string GlText(int name)
    {
        var getString = (delegate* unmanaged<int, byte*>)GlEntry.Find("glGetString");
        return getString == null ? "" : Marshal.PtrToStringUTF8((nint)getString(name)) ?? "";
    }

    private static int ScaleFor(int w, int h) => Math.Max(1, Math.Min(Supersample, MaxScratchSide / Math.Max(w, h)));

    // The picture from the file into a new slot, allocated as painting would have, or null when the file lacks it.
    private PictureTexture? FromStartFile(string name, Vector2 size)
    {
        int w = (int)MathF.Ceiling(size.X), h = (int)MathF.Ceiling(size.Y);
        if (startFile == null || !startFile.TryTake(name, w, h, ScaleFor(w, h), Driver(), out var entry)) return null;
        var slot = pages.Allocate(w, h, filled: true);
        Rlgl.DrawRenderBatchActive();
        fixed (byte* rows = entry.Pixels.Span)
            Raylib.UpdateTextureRec(slot.Texture, new Rectangle(slot.X, slot.Y, w, h), rows);
        float pw = slot.Texture.Width, ph = slot.Texture.Height;
        var texture = new PictureTexture(slot.Texture, new Vector2(slot.X / pw, (slot.Y + h) / ph), new Vector2((slot.X + w) / pw, slot.Y / ph), size);
        var kept = Keep(name, texture, slot, entry.Opaque);
        startFile.Shown(entry, fromFile: true);
        return kept;
    }

    // A picture of the first frames was painted: its slot's rows are read back for the file.
    private void PaintedAtStart(string name, PageSlot slot, int scale)
    {
        if (startFile == null) return;
        var readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)GlEntry.Find("glReadPixels");
        if (readPixels == null) return;
        var rows = new NativeBytes(slot.Width * slot.Height * 4);
        Rlgl.DrawRenderBatchActive();
        uint drawing = Rlgl.GetActiveFramebuffer();
        Rlgl.BindFramebuffer(ReadFramebuffer, slot.Target.Id);
        fixed (byte* p = rows.GetSpan()) readPixels(slot.X, slot.Y, slot.Width, slot.Height, Rgba, UnsignedByte, p);
        Rlgl.BindFramebuffer(ReadFramebuffer, drawing);
        startFile.Shown(new StartPictureFile.Entry(name, slot.Width, slot.Height, scale, opaque.Contains(name), rows.Memory), fromFile: false);
    }
}

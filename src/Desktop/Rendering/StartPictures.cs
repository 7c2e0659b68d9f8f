namespace CardRealm.Desktop.Rendering;

/// <summary>
/// The start-up pictures' file for one run: read on a worker from the moment the program starts (the
/// window takes over 100 ms to open), offered to the picture cache for the pictures of the first
/// <see cref="Frames"/> frames, and written again when any of those had to be painted (a first start,
/// a new build, another font, a damaged file). Nothing here throws for the file's sake: whatever is
/// wrong with it, the pictures are painted as they would be without it.
/// </summary>
public sealed class StartPictures
{
    /// <summary>The frames whose pictures are kept: the title shown and its loading cover gone.</summary>
    public const int Frames = 12;

    private readonly string path;
    private string key = "";
    private Task<StartPictureFile.Contents?>? reading;
    private readonly List<(StartPictureFile.Entry Entry, bool FromFile)> shown = [];
    private readonly HashSet<string> taken = new(StringComparer.Ordinal);
    private bool painted;
    private bool over;
    private Task? writing;

    private StartPictures(string path, Func<string> keyOf)
    {
        this.path = path;
        reading = Task.Run(() => StartPictureFile.Load(path, key = keyOf()));
    }

    /// <summary>
    /// Starts reading the file at <paramref name="path"/> (none when null) on a worker, for the build
    /// that <paramref name="keyOf"/> names (found on the worker too: it looks at the font files).
    /// </summary>
    public static StartPictures? Open(string? path, Func<string> keyOf) => path == null ? null : new StartPictures(path, keyOf);

    /// <summary>
    /// The kept picture <paramref name="name"/> of exactly this slot size and supersampling, painted
    /// by the GL driver <paramref name="driver"/>; false when the file has none such.
    /// </summary>
    public bool TryTake(string name, int width, int height, int scale, string driver, out StartPictureFile.Entry entry)
    {
        entry = null!;
        // A picture let go of and shown again is painted: its rows went once it was first in its slot.
        if (taken.Contains(name) || reading?.GetAwaiter().GetResult() is not { } file || file.Driver != driver) return false;
        if (!file.Entries.TryGetValue(name, out var found) || found.Width != width || found.Height != height || found.Scale != scale) return false;
        entry = found;
        return true;
    }

    /// <summary>
    /// A picture of the first frames is in its slot: <paramref name="fromFile"/> when it came from the
    /// file (its rows, uploaded, go at once: the backdrop's are 3.5 MiB), else it was painted.
    /// </summary>
    public void Shown(StartPictureFile.Entry entry, bool fromFile)
    {
        if (fromFile)
        {
            taken.Add(entry.Name);
            StartPictureFile.Release(entry);
        }
        if (over) return;
        shown.Add((entry, fromFile));
        painted |= !fromFile;
    }

    /// <summary>The first frames are over: the file is let go of, and written again on a worker if a picture had to be painted.</summary>
    public void End(string driver)
    {
        if (over) return;
        over = true;
        var file = reading;
        reading = null;
        if (painted)
        {
            // The pictures that came from the old file are read from it again. The rows read back and
            // the new file's bytes live outside the managed heap and are given back as soon as it is
            // written: the collector would keep them until a full collection, which a game at rest
            // seldom makes.
            var pictures = shown.ToArray();
            writing = Task.Run(() =>
            {
                file?.GetAwaiter().GetResult()?.Dispose();
                using var old = StartPictureFile.Load(path, key);
                var entries = new List<StartPictureFile.Entry>();
                var named = new HashSet<string>(StringComparer.Ordinal);
                foreach (var (entry, fromFile) in pictures)
                    if (!named.Add(entry.Name)) continue;
                    else if (!fromFile) entries.Add(entry);
                    else if (old?.Entries.GetValueOrDefault(entry.Name) is { } again && again.Width == entry.Width && again.Height == entry.Height && again.Scale == entry.Scale) entries.Add(again);
                try
                {
                    using var bytes = new NativeBytes(StartPictureFile.Length(key, driver, entries));
                    StartPictureFile.Write(key, driver, entries, bytes.GetSpan());
                    StartPictureFile.Save(path, bytes.GetSpan());
                }
                finally
                {
                    foreach (var (entry, fromFile) in pictures)
                        if (!fromFile) StartPictureFile.Release(entry);
                }
            });
        }
        else file?.ContinueWith(t => t.Result?.Dispose(), TaskScheduler.Default);
        shown.Clear();
    }

    /// <summary>Waits for the file being written, if one is (at exit).</summary>
    public void Finish()
    {
        try { writing?.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { }
    }
}

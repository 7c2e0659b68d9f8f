using CardRealm.Desktop.Rendering;
using CardRealm.Desktop.Text;
using CardRealm.Engine;

namespace CardRealm.Desktop.Hosting;

/// <summary>
/// Opens the window and the profile side by side: the profile on a worker thread (the first open of
/// SQLite takes a while) while this thread opens the window. The store is used on the game thread
/// only from then on.
/// </summary>
public static class StartUp
{
    /// <summary>
    /// Opens the profile given with --profile (<paramref name="namedProfile"/>), else the default one.
    /// Throws what <see cref="GameHost.Open"/> or <see cref="ProfileStore.Open"/> throw; nothing is left open then.
    /// </summary>
    /// <param name="startPictures">The start-up pictures' file being read (see <see cref="GameHost.Open"/>).</param>
    public static (GameHost Host, SqlitePreferenceStore Store, string? Notice) Open(FontChoice fonts, string? namedProfile, StartPictures? startPictures = null)
    {
        var opening = Task.Run(() =>
        {
            var store = ProfileStore.Open(namedProfile ?? ProfileStore.DefaultPath(), out var notice, namedByUser: namedProfile != null);
            return (store, notice);
        });
        GameHost host;
        try { host = GameHost.Open(fonts, startPictures: startPictures); }
        catch
        {
            try { opening.GetAwaiter().GetResult().store.Dispose(); }
            catch (ProfileException) { }
            throw;
        }
        try
        {
            var (store, notice) = opening.GetAwaiter().GetResult();
            return (host, store, notice);
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }
}

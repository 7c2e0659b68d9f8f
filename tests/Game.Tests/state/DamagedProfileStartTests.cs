/*
 * Plays a run into an SQLite profile on disk, overwrites part of the file with random bytes and
 * opens it again through ProfileStore. The damaged file must be kept under another name, the title
 * must show the notice, and a new run must start and save. A last open then has to load that run
 * without a notice.
 */
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Game.Tests.state;

/// <summary>A profile file damaged inside a page, as a failing disk leaves it: the game starts afresh, says so, and plays.</summary>
public sealed class DamagedProfileStartTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("cardrealm-start");

    public void Dispose()
    {
        // Pooled connections can hold the database file open after their store is disposed, and on
        // Windows an open file makes the delete fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        dir.Delete(recursive: true);
    }

    private static World Boot(IPreferenceStore store)
    {
        var world = new World(new WorldOptions { Store = store, DataPath = AppContext.BaseDirectory, Seed = 5, Date = new FixedDate(new DateTime(2026, 5, 2)) });
        GameSetup.Boot(world);
        world.AdvanceFrames(1);
        world.StepUntil(() => world.Find("Canvas/title") is { ActiveSelf: true }, 2, "the title");
        return world;
    }

    [Fact]
    public void An_inner_page_overwritten_gives_a_fresh_profile_with_the_notice_and_a_run_that_saves()
    {
        var path = Path.Combine(dir.FullName, "profile.db");
        using (var store = SqlitePreferenceStore.Open(path))
        using (var world = Boot(store))
        {
            menu.MenuWorld.StartOrContinue(world);
            world.AdvanceFrames(2);
            Assert.Equal("Map", world.SceneName);
        }
        Assert.True(new FileInfo(path).Length > 12288, "the run fills more than three pages");
        using (var f = File.OpenWrite(path))
        {
            // With 4096-byte pages, offset 8192 is the start of the third page, so the file's
            // header stays intact. The length check above ensures that the write lands inside the
            // file.
            f.Position = 8192;
            f.Write(new Random(8).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 4096));
        }

        using (var fresh = ProfileStore.Open(path, out var notice))
        {
            Assert.NotNull(notice);
            // Must be set before Boot, which puts the title and its notice on screen.
            GameSetup.StartupNotice = notice;
            using var world = Boot(fresh);
            Assert.StartsWith("<color=#FFB070>存档文件已损坏，已另存为 " + path + ".damaged-", world.Get("Canvas/title/txt_notice").Require<Label>().Text);
            Assert.Equal("开始旅程", world.Get("Canvas/title/btn_start/txt").Require<Label>().Text);
            menu.MenuWorld.StartOrContinue(world);
            world.AdvanceFrames(2);
            Assert.Equal("Map", world.SceneName);
        }
        Assert.Single(Directory.GetFiles(dir.FullName, "profile.db.damaged-*"));

        using var again = ProfileStore.Open(path, out var second);
        Assert.Null(second);
        // These values come from the run just played, so the replacement file really stored it.
        Assert.Equal((1, 10), (again.GetInt("is_new_game"), again.GetInt("total_card_num")));
    }
}

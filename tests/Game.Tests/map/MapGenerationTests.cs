/*
 * Checks how a chapter's map is drawn from the level table: the kind of each node, the links
 * between floors, the position offsets and the saved copy. FillMapData supplies the weights row by
 * row; pickNodeKind turns one draw into a kind, and initMap fills the static MainMenu arrays for
 * the chapter in gk_big_index.
 */
using CardRealm.Engine;
using CardRealm.Game;
using CardRealm.Game.Tests.state;

namespace CardRealm.Game.Tests.map;

public class MapGenerationTests
{
    /// <summary>
    /// The running sums are 60, 80, 80, 90, 100, 100, 100. A draw of 80 stops at kind 1, and 81
    /// first fits under the 90 of kind 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(60, 0)]
    [InlineData(61, 1)]
    [InlineData(80, 1)]
    [InlineData(81, 3)]  // kind 2 has weight 0 and is skipped
    [InlineData(90, 3)]
    [InlineData(91, 4)]
    [InlineData(100, 4)]
    public void The_weight_walk_picks_the_first_kind_whose_running_sum_reaches_the_draw(int draw, int kind)
    {
        GameWorld.Create();
        StateTests.FillMapData(_ => [60, 20, 0, 10, 10, 0, 0]);
        Assert.Equal(kind, MainMenu.pickNodeKind(draw, 3));
    }

    /// <summary>
    /// The sums reach 30 at kind 4 and 90 at kind 6. A draw of 91 passes them all and falls back to
    /// kind 0.
    /// </summary>
    [Theory]
    [InlineData(30, 4)]
    [InlineData(50, 6)]
    [InlineData(90, 6)]
    [InlineData(91, 0)]
    [InlineData(100, 0)]
    public void Weights_under_a_hundred_leave_the_rest_to_kind_zero(int draw, int kind)
    {
        GameWorld.Create();
        StateTests.FillMapData(_ => [0, 0, 0, 0, 30, 0, 60]);
        Assert.Equal(kind, MainMenu.pickNodeKind(draw, 0));
    }

    [Fact]
    public void Generated_maps_open_floor_zero_only_and_keep_links_and_offsets_in_their_bounds()
    {
        var store = new MemoryPreferenceStore();
        var world = GameWorld.Create(store, seed: 3);
        StateTests.FillMapData(_ => [40, 20, 10, 10, 10, 0, 10]);
        var seenFlags = new HashSet<int>();
        var seenOffsets = new HashSet<int>();
        for (int run = 0; run < 200; run++)
        {
            // Cycles through the three chapters, so the bounds are tested on each of them.
            MainMenu.gk_big_index = run % 3;
            MainMenu.initMap();
            for (int l = 0; l < 3; l++)
                for (int f = 0; f < 15; f++)
                {
                    Assert.Equal(f == 0 ? 1 : 0, store.GetInt($"gk_open{l}_{f}", -1));
                    // Kind 5 has weight 0, so its running sum never passes that of kind 4 and the
                    // walk cannot stop on it.
                    Assert.NotEqual(5, MainMenu.gk_type[l, f]);
                    Assert.Equal(MainMenu.gk_type[l, f], store.GetInt($"gk_type{l}_{f}", -1));
                }
            Assert.Equal(0, MainMenu.point_flag[0]);
            Assert.Equal(0, MainMenu.point_flag[13]);
            for (int f = 0; f < 14; f++)
            {
                Assert.Equal(MainMenu.point_flag[f], store.GetInt("point_flag" + f, -1));
                seenFlags.Add(MainMenu.point_flag[f]);
                // Two neighbouring floors may not both carry a cross link; the first and last
                // entries are 0 as well.
                if (f > 0) Assert.False(MainMenu.point_flag[f] > 0 && MainMenu.point_flag[f - 1] > 0, $"floors {f - 1} and {f} both linked");
                for (int l = 0; l < 3; l++)
                {
                    Assert.InRange(MainMenu.point_offx[l, f], -20, 19);
                    Assert.InRange(MainMenu.point_offy[l, f], -20, 19);
                    Assert.Equal(MainMenu.point_offy[l, f], store.GetInt($"point_offy{l}_{f}", -99));
                    seenOffsets.Add(MainMenu.point_offx[l, f]);
                }
            }
        }
        Assert.Equal([0, 1, 2, 3], seenFlags.Order());
        Assert.Contains(-20, seenOffsets);
        Assert.Contains(19, seenOffsets);
        Assert.Contains(world.Log.Lines, l => l.StartsWith("t_rand_type = "));
        Assert.Contains(world.Log.Lines, l => l.StartsWith("gk_type2_14 = "));
    }

    [Fact]
    public void The_second_chapter_reads_level_rows_fifteen_to_twenty_nine()
    {
        GameWorld.Create();
        // Row r gives all weight to kind (r / 15 == 1 ? 4 : 0), and floor 3 of chapter 1 to kind 6.
        StateTests.FillMapData(row => row == 18 ? [0, 0, 0, 0, 0, 0, 100] : row / 15 == 1 ? [0, 0, 0, 0, 100, 0, 0] : [100, 0, 0, 0, 0, 0, 0]);
        MainMenu.gk_big_index = 1;
        MainMenu.initMap();
        for (int l = 0; l < 3; l++)
            for (int f = 0; f < 15; f++)
                Assert.Equal(f == 3 ? 6 : 4, MainMenu.gk_type[l, f]);
    }
}

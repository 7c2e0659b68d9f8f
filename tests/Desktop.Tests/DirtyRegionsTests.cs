using CardRealm.Desktop.Rendering;
using Raylib_cs;

namespace CardRealm.Desktop.Tests;

/// <summary>What changed on screen is drawn again in a few regions that cover every change, none inside another.</summary>
public class DirtyRegionsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(40)]
    [InlineData(300)]
    public void Regions_cover_every_change_within_the_screen_and_stay_few(int changes)
    {
        var random = new Random(changes);
        var dirty = new DirtyRegions();
        var added = new List<Rectangle>();
        for (int i = 0; i < changes; i++)
        {
            var r = new Rectangle(random.Next(-200, 1400) + 0.3f, random.Next(-200, 800) + 0.6f, random.Next(1, 300) + 0.5f, random.Next(1, 300) + 0.2f);
            added.Add(r);
            dirty.Add(r);
        }
        var regions = dirty.Regions;
        Assert.InRange(regions.Count, 0, DirtyRegions.MostRegions);
        foreach (var g in regions)
        {
            Assert.True(g.X >= 0 && g.Y >= 0 && g.X + g.Width <= 1280 && g.Y + g.Height <= 720, $"{g} leaves the screen");
            Assert.Equal(MathF.Floor(g.X), g.X);
            Assert.Equal(MathF.Floor(g.Width), g.Width);
        }
        for (int i = 0; i < regions.Count; i++)
            for (int j = 0; j < regions.Count; j++)
                Assert.False(i != j && Within(regions[i], regions[j]), $"{regions[i]} lies inside {regions[j]}");
        foreach (var r in added)
        {
            float x0 = MathF.Max(0, r.X), y0 = MathF.Max(0, r.Y), x1 = MathF.Min(1280, r.X + r.Width), y1 = MathF.Min(720, r.Y + r.Height);
            if (x1 <= x0 || y1 <= y0) continue;
            Assert.Contains(regions, g => g.X <= x0 && g.Y <= y0 && g.X + g.Width >= x1 && g.Y + g.Height >= y1);
        }
    }

    [Fact]
    public void Far_apart_changes_stay_apart_and_near_ones_join()
    {
        var dirty = new DirtyRegions();
        dirty.Add(new Rectangle(100, 200, 150, 200)); // the hero
        dirty.Add(new Rectangle(900, 200, 150, 200)); // an enemy across the field
        dirty.Add(new Rectangle(252, 200, 10, 200));  // a sliver just beside the hero
        Assert.Equal(2, dirty.Regions.Count);
        Assert.Contains(new Rectangle(100, 200, 162, 200), dirty.Regions);
        Assert.Equal(162 * 200 + 150 * 200, dirty.Area);

        dirty.Clear();
        dirty.Add(new Rectangle(-50, -50, 10, 10)); // wholly off screen
        Assert.Empty(dirty.Regions);
    }

    // A card held low across a figure that breathes: the box around both would be mostly the field
    // between them, so each is drawn again on its own and only their overlap twice.
    [Fact]
    public void Two_changes_that_cross_stay_two_unless_their_box_costs_little_more()
    {
        var dirty = new DirtyRegions();
        dirty.Add(new Rectangle(300, 200, 120, 400)); // a tall figure
        dirty.Add(new Rectangle(100, 540, 700, 60));  // a wide sweep across its feet
        Assert.Equal(2, dirty.Regions.Count);
        Assert.Equal(120 * 400 + 700 * 60, dirty.Area);

        dirty.Add(new Rectangle(310, 210, 120, 400)); // the figure moved a little: one box holds both
        Assert.Equal(2, dirty.Regions.Count);
        Assert.Contains(new Rectangle(300, 200, 130, 410), dirty.Regions);
    }

    private static bool Within(Rectangle r, Rectangle outer) =>
        r.X >= outer.X && r.Y >= outer.Y && r.X + r.Width <= outer.X + outer.Width && r.Y + r.Height <= outer.Y + outer.Height;
}

/*
 * Compares the names of pictures and animations with the painters the desktop has for them. Two
 * tests take the names from the world's own registers, and one walks through the first screens and
 * collects what their nodes really show, which also catches names set in a scene but not
 * registered. The last tests cover the lookup itself: animations are found by prefix, so a name
 * can be served by a painter meant for a shorter one.
 */
using CardRealm.Desktop.Painters;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop.Tests;

/// <summary>A picture without a painter draws nothing; every name the game registers must have one.</summary>
public class PainterCoverageTests
{
    [Fact]
    public void Every_picture_the_game_registers_has_a_painter()
    {
        using var world = new World();
        GameSetup.Configure(world);
        var names = world.Pictures.Names.ToList();
        var painters = DesktopPainters.Pictures();

        // With no names at all the search below would find nothing missing and pass.
        Assert.NotEmpty(names);
        // Sorted by ordinal value, so the message reads the same on every machine.
        var missing = names.Where(n => !painters.Contains(n)).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} pictures have no painter: {string.Join(", ", missing)}");
    }

    [Fact]
    public void Every_animation_the_game_registers_has_a_painter()
    {
        using var world = new World();
        GameSetup.Configure(world);
        var names = world.Animations.Names.ToList();
        var painters = DesktopPainters.Animations();

        Assert.NotEmpty(names);
        // Find also accepts a painter registered for a prefix of the name; null means that not
        // even a prefix matched.
        var missing = names.Where(n => painters.Find(n) == null).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} animations have no painter: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// In each pair the two names share their first letters, such as "enemy1" and "enemy11", so a
    /// prefix registered too short would give both the same painter.
    /// </summary>
    [Theory]
    [InlineData("enemy1_standby", "enemy11_standby")]
    [InlineData("enemy2_attack", "enemy21_attack")]
    [InlineData("efx_select", "efx_select_ok")]
    [InlineData("efx_debuff1", "efx_debuff11_1")]
    public void Animations_with_a_shared_start_get_their_own_painters(string shorter, string longer)
    {
        var painters = DesktopPainters.Animations();
        Assert.NotNull(painters.Find(shorter));
        Assert.NotSame(painters.Find(shorter), painters.Find(longer));
    }

    [Fact]
    public void Every_picture_and_animation_the_screens_show_has_a_painter()
    {
        // A fixed seed and date make the walk show the same screens on each run.
        using var world = new World(new WorldOptions { Seed = 3, Date = new FixedDate(new DateTime(2026, 5, 2)) });
        GameSetup.Boot(world);
        var shown = new SortedSet<string>(StringComparer.Ordinal);
        var played = new SortedSet<string>(StringComparer.Ordinal);
        // Adds what is on the nodes at this moment, so it has to be called again after each step
        // that changes the screen. The root is prepended so that its own components are looked at
        // too.
        void Collect()
        {
            foreach (var root in world.Roots)
                foreach (var node in root.Descendants().Prepend(root))
                    foreach (var c in node.Components)
                    {
                        if (c is Image { Sprite.Length: > 0 } image) shown.Add(image.Sprite);
                        if (c is Animator { Current.Length: > 0 } animator) played.Add(animator.Current);
                    }
        }

        world.StepUntil(() => world.Find("Canvas/title") is { ActiveSelf: true }, 3, "the title");
        Collect();
        world.Click("Canvas/title/btn_start");
        // Counts down so that hero 0 is the one selected when the run starts.
        for (int hero = 2; hero >= 0; hero--) { world.Click($"Canvas/role_layer/panel/btn_sel{hero}"); Collect(); }
        world.Click("Canvas/role_layer/panel/btn_start");
        Collect();
        world.Click("Canvas/ui_select_big_gk/img_big0");
        world.StepUntil(() => world.SceneName == "Map", 3, "the map");
        world.AdvanceFrames(5);
        Collect();

        var pictures = DesktopPainters.Pictures();
        var animations = DesktopPainters.Animations();
        var missing = shown.Where(n => !pictures.Contains(n)).Concat(played.Where(n => animations.Find(n) == null)).ToList();
        Assert.True(missing.Count == 0, $"shown without a painter: {string.Join(", ", missing)}");
    }

    [Fact]
    public void Animation_painters_are_found_by_the_longest_matching_prefix()
    {
        AnimationPainter any = (_, _) => { }, hits = (_, _) => { }, fire = (_, _) => { };
        // "hit_fire_big" begins with all three prefixes. The longest is added neither first nor
        // last, so a lookup that went by the order of adding would return the wrong painter.
        var registry = new AnimationRegistry().Add("", any).Add("hit_fire", fire).Add("hit_", hits);

        Assert.Same(fire, registry.Find("hit_fire_big"));
        Assert.Same(hits, registry.Find("hit_slash"));
        Assert.Same(any, registry.Find("idle"));
        // Without an entry for the empty prefix, a name that nothing matches gives null.
        Assert.Null(new AnimationRegistry().Add("hit_", hits).Find("idle"));
    }
}

using CardRealm.Desktop.Painters;
using CardRealm.Desktop.Painters.Heroes;

namespace CardRealm.Desktop.Tests;

/// <summary>A hero looks the same wherever it shows: every picture of it is painted from its one look.</summary>
public class HeroLookTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_panel_portraits_and_the_fight_figure_of_a_hero_are_painted_from_its_one_look(int hero)
    {
        var pictures = DesktopPainters.Pictures();
        // The fight's figure is the stamp every animation of the hero ("role1_standby" ...) moves,
        // in the fight and in the treasure box alike.
        string[] names = ["cover/cover_role" + hero, "cover/ui_role" + hero, "cover/ui_role" + hero + "_0", "fig/role" + (hero + 1)];
        foreach (var name in names)
        {
            Assert.True(pictures.Contains(name), name + " has no painter");
            Assert.Same(HeroLook.All[hero], HeroLook.PaintedIn(name));
        }
    }

    [Fact]
    public void The_three_heroes_differ_in_weapon_hair_and_colours()
    {
        var looks = HeroLook.All;
        Assert.Equal(["苍岳", "岚曦", "墨川"], looks.Select(l => l.Name));
        Assert.Equal(3, looks.Select(l => l.Weapon).Distinct().Count());
        Assert.Equal(3, looks.Select(l => l.HairStyle).Distinct().Count());
        Assert.Equal(3, looks.Select(l => l.Robe).Distinct().Count());
        Assert.Single(looks, l => l.Beard);
    }
}

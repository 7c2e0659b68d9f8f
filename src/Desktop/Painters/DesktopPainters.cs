/*
 * Assembles the registries the program draws from, calling each group's Register on a new
 * registry. A second call builds a separate registry.
 */
using CardRealm.Desktop.Painters.Adverts;
using CardRealm.Desktop.Painters.Battle;
using CardRealm.Desktop.Painters.BattleEnd;
using CardRealm.Desktop.Painters.Events;
using CardRealm.Desktop.Painters.Map;
using CardRealm.Desktop.Painters.Menu;
using CardRealm.Desktop.Painters.Ui;

namespace CardRealm.Desktop.Painters;

/// <summary>The painters the program starts with. A new group of pictures adds its Register call here.</summary>
public static class DesktopPainters
{
    public static PictureRegistry Pictures()
    {
        var registry = new PictureRegistry();
        UiPictures.Register(registry);
        MapPictures.Register(registry);
        MenuPictures.Register(registry);
        // BattleArt fills pictures and animations in one call, so the half not wanted here goes
        // into a registry that is then dropped; Animations() does the same the other way round.
        BattleArt.Register(registry, new AnimationRegistry());
        EndPictures.Register(registry);
        EventPainters.Register(registry);
        AdvertArt.Register(registry);
        return registry;
    }

    public static AnimationRegistry Animations()
    {
        var registry = new AnimationRegistry();
        BattleArt.Register(new PictureRegistry(), registry);
        return registry;
    }
}

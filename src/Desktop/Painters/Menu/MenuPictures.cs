/*
 * Ties picture names to the methods that paint them, so one call to Register fills the registry
 * for the menus. Simple furniture is listed here directly, while the cover, hero, chapter and help
 * pictures are added by their own classes. Names is an alias because the class that holds the
 * names is also called MenuPictures.
 */
using CardRealm.Desktop.Painters.Ui;
using Names = CardRealm.Game.MenuPictures;

namespace CardRealm.Desktop.Painters.Menu;

/// <summary>Every picture of the main menu, the run summary and the small overlays.</summary>
public static class MenuPictures
{
    public static void Register(PictureRegistry registry)
    {
        // Some names share a painter: InfoBox serves both its normal and tall pictures, since it
        // takes its measures from the sketch. Painters that need a further argument, such as a
        // direction, are wrapped in a lambda.
        registry
            .Add(Names.PanelWide, Panel.Paint)
            .Add(Names.PanelTall, Panel.Paint)
            .Add(Names.PanelSet, Panel.Paint)
            .Add(Names.Close, MenuFrames.Close)
            .Add(Names.ArrowLeft, s => MenuFrames.PageArrow(s, left: true))
            .Add(Names.ArrowRight, s => MenuFrames.PageArrow(s, left: false))
            .Add(Names.ArrowNext, MenuFrames.ArrowNext)
            .Add(Names.NoticeBar, MenuFrames.NoticeBar)
            .Add(Names.IconMusic, MenuFrames.IconMusic)
            .Add(Names.IconSound, MenuFrames.IconSound)
            .Add(Names.ButtonSmall, MenuFrames.SmallButton)
            .Add(Names.ExpBar, MenuFrames.ExpBar)
            .Add(Names.ExpFrame, MenuFrames.ExpFrame)
            .Add(Names.InfoBox, MenuFrames.InfoBox)
            .Add(Names.InfoBoxTall, MenuFrames.InfoBox)
            .Add(Names.SelectMark, MenuFrames.SelectMark)
            .Add(Names.GiftBox, MenuFrames.GiftBox)
            .Add(Names.Divider, MenuFrames.Divider)
            .Add(Names.MoneyBar, MenuFrames.MoneyBar)
            .Add(Names.Plus, MenuFrames.Plus)
            .Add(Names.Ray, MenuFrames.LightRay)
            .Add("set/ui_sound_on", s => MenuFrames.Switch(s, on: true))
            .Add("set/ui_sound_off", s => MenuFrames.Switch(s, on: false));
        CoverArt.Register(registry);
        HeroFigures.Register(registry);
        ChapterArt.Register(registry);
        HelpPages.Register(registry);
    }
}

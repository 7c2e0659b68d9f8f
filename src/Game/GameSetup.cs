using CardRealm.Engine;

using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>Registers the game's scenes, templates, animations and picture sizes with a world.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = "MainMenu";

    /// <summary>Something the player must be told when the game starts (a damaged profile moved aside); the title shows it once.</summary>
    public static string? StartupNotice { get; set; }

    public static void Configure(World world)
    {
        world.Scenes.Register("MainMenu", MainMenuScene.Build);
        MapScene.Register(world);
        // The real overlays come before the battle, which stands in only for what is not registered.
        OverlayTemplates.Register(world);
        BattleScene.Register(world);
        EventScreens.Register(world);
        Pictures.Register(world.Pictures);
        MenuPictures.Register(world.Pictures);
        BattlePictures.Register(world.Pictures);
        BattleAnimations.Register(world.Animations);
    }

    /// <summary>Configures the world and asks for the first scene; it is built at the end of the next frame.</summary>
    public static void Boot(World world)
    {
        Configure(world);
        world.LoadScene(FirstScene);
    }
}

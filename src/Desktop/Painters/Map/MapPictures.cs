namespace CardRealm.Desktop.Painters.Map;

/// <summary>Every picture of the map screen and its top bar.</summary>
public static class MapPictures
{
    public static void Register(PictureRegistry registry)
    {
        MapNodes.Register(registry);
        MapScenery.Register(registry);
        HudPictures.Register(registry);
    }
}

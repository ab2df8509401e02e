using Platform.Resources;

/// <summary>
/// Registers the meta screens as the home scene's screen templates, each built in code. The home screen
/// is the first screen of the home scene; the others are made when first pushed.
/// </summary>
public static class MetaScreens
{
    public static void Register(ResourceCatalog resources)
    {
        var home = FrameTemplates.HOME_FOLDER;
        FrameTemplates.Register<HomeFrame>(resources, home, HomeScreenLayout.Build);
        FrameTemplates.Register<QuestFrame>(resources, home, QuestScreenLayout.Build);
        FrameTemplates.Register<DailyFrame>(resources, home, DailyScreenLayout.Build);
        FrameTemplates.Register<SpinFrame>(resources, home, SpinScreenLayout.Build);
        FrameTemplates.Register<LuckyPrizeFrame>(resources, home, LuckyPrizeScreenLayout.Build);
        FrameTemplates.Register<SkinFrame>(resources, home, SkinScreenLayout.Build);
        FrameTemplates.Register<SettingFrame>(resources, home, SettingsScreenLayout.Build);
        FrameTemplates.Register<RatePanel>(resources, home, RatingScreenLayout.Build);
        FrameTemplates.Register<ShopFrame>(resources, home, ShopScreenLayout.Build);
        FrameTemplates.Register<LibraryFrame>(resources, home, LibraryScreenLayout.Build);
        // The level scene has its own screen layer: the win screen and the counters open these there.
        var game = FrameTemplates.GAME_FOLDER;
        FrameTemplates.Register<NewSkinPopup>(resources, game, NewSkinPopupLayout.Build);
        FrameTemplates.Register<LuckyPrizeFrame>(resources, game, LuckyPrizeScreenLayout.Build);
        FrameTemplates.Register<ShopFrame>(resources, game, ShopScreenLayout.Build);
        // The coin and key counters open the shop and the lucky-prize room of the scene they are in.
        GameServices.Current.Widgets.OpenShop = static () => FrameManager.Instance?.Push<ShopFrame>();
        GameServices.Current.Widgets.OpenLuckyPrize = static () => FrameManager.Instance?.Push<LuckyPrizeFrame>();
        FrameTemplates.Register<CastleFrame>(resources, home, CastleScreenLayout.Build);
        // The castle's maps, under the paths its world records name.
        foreach (var (path, ground) in CastleScreenLayout.Maps()) resources.RegisterTemplate(path, () => CastleMapLayout.Build(ground));
    }
}

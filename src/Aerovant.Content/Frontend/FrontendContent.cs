/*
 * Registers the start scenes, menu templates, pictures and subtitles under the names by which they
 * are looked up. Most entries are given as functions, so registering does not yet build or paint
 * them. Register must run before anything asks for these names.
 */
namespace Aerovant.Content;

/// <summary>The scenes from the logo to the menus, and the menus' templates and pictures.</summary>
public static class FrontendContent
{
    public const string LogoScene = "Logo";

    public static void Register()
    {
        Scenes.Register(LogoScene, StartScenes.Logo);
        Scenes.Register("IntroVideo", StartScenes.Intro);
        Scenes.Register("Aerovant", MainScene.Build);

        Assets.Register(Alerts.TemplateName, () => Alerts.Template);
        Assets.RegisterTemplate("preMenus", Menus.Build);
        Assets.RegisterTemplate("preColorPicker", SettingsPanels.ColorPicker);
        Assets.RegisterTemplate("preRateUsCanvas", ExtraPanels.RatingWindow);

        Assets.Register(ExtraPanels.PromotionPicture, () => Posters.Dusk);
        // The key is the constant that MenuDiorama also gives its sky material, so the two names
        // cannot drift apart.
        Assets.Register(MenuDiorama.SkyPicture, () => Poster.Sky);
        Assets.Register("joystickpick", () => HelpPictures.Joystick);
        Assets.Register("oculuscontrols", () => HelpPictures.Controllers);

        // One entry for each language. Each pass has its own code variable, so each function keeps
        // the language it was registered with.
        foreach (var code in Languages.Codes)
            Assets.Register($"{MoviePlayer.subTitleName}-{code}.txt", () => Subtitles.For(code));
        RegisterDownloads();
    }

    /// <summary>Everything is installed with the game, so the groups and the manifest that could name more are empty.</summary>
    private static void RegisterDownloads()
    {
        const string Manifest = AssetBundleManager.PlatformFolder;
        Assets.Label("RequiredGroup");
        Assets.Label("Textures");
        Assets.Label("Subway");
        // The platform folder's name appears twice because it is both the folder and the bundle in
        // it.
        Assets.Register($"bundles/{AssetDownloader.assetVersion}/{Manifest}/{Manifest}", () => new Bundle(Manifest));
        // The empty dictionary makes a manifest that lists no bundles.
        Assets.Register($"{Manifest}/{AssetBundleManager.ManifestAsset}", () => new AssetBundleManifest(new Dictionary<string, string[]>()));
    }
}

using Topple.App.Scenes.Menu;
using Topple.App.Sound.Catalogue;
using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.Services;
using Topple.Game.Sound;
using Topple.Platform.Scenes;

namespace Topple.App.Scenes;

/// <summary>
/// Builds the game scene in steps, so the loading screen's bar moves: the art and sounds are made, then the
/// managers, the field and the screens are set up.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    public static SceneDefinition Create(GameAssets assets, LevelStart? start = null) => new(Name, scene => Build(scene, assets, start));

    private static IEnumerable<float> Build(Scene scene, GameAssets assets, LevelStart? start)
    {
        _ = assets.Art;
        yield return 0.3f;
        _ = assets.Sounds;
        yield return 0.6f;

        var managers = scene.CreateObject("Managers");
        managers.AddComponent<Instruments>();
        assets.Sounds.AuthorInto(managers.AddComponent<SoundManager>());
        managers.AddComponent<SoundFall>().key = SoundLibrary.DominoFallGroup;
        managers.AddComponent<LocalizationManager>();
        managers.AddComponent<LocalizationBase>().elements = [.. assets.Content.Texts];
        var spawner = managers.AddComponent<Spawner>();
        spawner.dominoTemplate = FieldArt.DominoTemplate();
        var platforms = scene.CreateObject("Platforms").AddComponent<PlatformsManager>();
        platforms.platforms = FieldArt.Platforms();
        var singleplayer = scene.CreateObject("Singleplayer").AddComponent<SingleplayerController>();
        managers.AddComponent<UtilitieDontSleepMode>();
        managers.AddComponent(new FPSDisplayToggle { display = scene.CreateObject("Frame rate").AddComponent<FPSDisplay>() });
        yield return 0.75f;

        var field = FieldStage.Build(scene);
        yield return 0.85f;

        LevelThumbnails.Paint(assets.Content.Singleplayer, assets.Art);
        var coins = managers.AddComponent<MoneyManager>();
        var screens = ScreenStage.Build(scene, assets.Art, assets.Content.Texts);
        coins.moneyAnimation = screens.Coins;
        var level = managers.AddComponent<LevelManager>();
        level.singleplayerLevels = assets.Content.Singleplayer;
        level.multiplayerLevels = assets.Content.Multiplayer;
        level.allSkins = SkinFactory.CreateAll(assets.Content.Skins.AllSkins, assets.Art);
        level.onlyBotSkins = SkinFactory.CreateAll(assets.Content.Skins.OnlyBotSkins, assets.Art);
        level.cameraEffect = field.Animator;
        level.camRotate = field.Rotate;
        level.framing = field.Framing;
        level.input = field.Input;
        level.singleplayerController = singleplayer;
        screens.AssignTo(level);
        var ads = managers.AddComponent<AdsManager>();
        ads.reloadBannersIfNotLoaded = true;
        ads.NotAvailableWindow = screens.Screens[ScreenStage.VideoNotAvailable];
        if (start is not null)
        {
            managers.AddComponent(new LevelStarter { start = start });
        }

        yield return 1f;
    }
}

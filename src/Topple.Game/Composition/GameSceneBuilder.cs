using Topple.Game.Achievements;
using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Multiplayer;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.UI;
using Topple.Platform.Ads;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition;

/// <summary>
/// The one composition of the game scene, used alike by the App, the tests and the benchmarks. It builds in
/// steps, so the loading screen's bar moves: with the pictures and sounds at hand, the managers and the field
/// (sun, camera rig, touch surface), then the interface with every screen, are set up and wired together.
/// </summary>
public sealed class GameSceneBuilder(IGameAssets assets, LevelStart? start = null, string? advertRequest = null)
{
    public const string SceneName = "Game";

    public SceneDefinition Definition => new(SceneName, Build);

    private IEnumerable<float> Build(Scene scene)
    {
        // The pictures and sounds are made while the window opens, so they are mostly there by now; every step
        // costs a frame of the loading screen, so the quick ones share one.
        _ = assets.Pictures;
        _ = assets.Sounds;
        var managers = GameManagers.Build(scene, assets);
        var field = FieldStage.Build(scene, assets.Sky);
        yield return 0.6f;

        var frame = InterfaceFrame.Build(scene, assets, GameScreens.All);
        var ui = frame.Screens;
        managers.Coins.moneyAnimation = frame.Coins;
        var level = managers.Level;
        level.cameraEffect = field.Animator;
        level.camRotate = field.Rotate;
        level.framing = field.Framing;
        level.input = field.Input;
        field.Input.maxDistanceError = assets.Content.Tuning.Gameplay.MaxDistanceError;
        (field.Framing.maxCloseUp, field.Framing.closeUpStep) = (assets.Content.Tuning.Gameplay.MaxCloseUp, assets.Content.Tuning.Gameplay.CloseUpStep);
        var hud = Required<MultiplayerGameplayScreen>()?.GetComponent<MultiplayerGameplayScreen>();
        managers.Multiplayer.gameplayScreen = hud;
        ((MultiplayerFlow)level.FlowOf(EnGameMode.MULTIPLAYER)).nicks = hud;
        managers.Multiplayer.resultScreen = Required<MultiplayerResultScreen>()?.GetComponent<MultiplayerResultScreen>();
        if (Required<GiftsScreen>()?.GetComponent<GiftsScreen>() is { } gifts)
        {
            AchievementsManagerBuilder.WatchGifts(managers.Achievements, gifts);
        }

        var cover = managers.Root.AddComponent<FieldCover>();
        cover.fieldCamera = field.Animator.GameObject.GetComponent<Camera>();
        cover.background = frame.Background;
        // In the player's colour, as the level's card paints it, so the card and the advert share one picture.
        var thumbnails = new LevelThumbnails(assets.Pictures);
        AdSimulator.Of(scene.Engine).Creatives = new HouseAdverts(
            scene.Engine, level.allSkins, assets.Content.Singleplayer, assets.Content.Texts, shown => thumbnails.For(shown, level.PlayerSkin?.material.Color));
        var ads = managers.Root.AddComponent<AdsManager>();
        ads.reloadBannersIfNotLoaded = true;
        ads.interstitialGate = assets.Content.Tuning.Ads.InterstitialGate();
        ads.bannersCheckTime = assets.Content.Tuning.Ads.BannersCheckTime;
        ads.NotAvailableWindow = Required<VideoNotAvailableWindow>();
        if (advertRequest is not null)
        {
            managers.Root.AddComponent(new AdvertRequest { kind = advertRequest });
        }

        if (start is not null)
        {
            level.menuMusicAtStart = false;
            managers.Root.AddComponent(new LevelStarter { start = start });
        }

        yield return 1f;

        GameObject? Required<T>()
            where T : Component
        {
            if (ui.Screens.Find<T>() is { } screen)
            {
                return screen;
            }

            scene.Engine.Log.Error($"The game scene was built without a {typeof(T).Name}.");
            return null;
        }
    }
}

using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.Services;
using Topple.Game.Sound;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition;

/// <summary>
/// The managers of the game scene, each registered as its type's instance as it is added: deferred calls, sound,
/// texts, the field's spawner and platforms, the single-player controller, the screen's wakefulness and frame-rate
/// overlay, the coins, and the level flow with the content.
/// </summary>
public sealed record GameManagers(GameObject Root, MoneyManager Coins, LevelManager Level)
{
    public static GameManagers Build(Scene scene, IGameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var root = scene.CreateObject("Managers");
        Add<Instruments>(root);
        var sound = Add<SoundManager>(root);
        sound.sounds = [.. assets.Sounds.Sounds];
        sound.groups = [.. assets.Sounds.Groups];
        root.AddComponent<SoundFall>().key = SoundFall.DominoFallGroup;
        Add<LocalizationManager>(root);
        Add<LocalizationBase>(root).elements = [.. assets.Content.Texts];
        var tuning = assets.Content.Tuning;
        var domino = assets.DominoTemplate();
        domino.GetComponent<Domino>()!.torqueForce = tuning.Gameplay.TorqueForce;
        Add<Spawner>(root).dominoTemplate = domino;
        Add<PlatformsManager>(scene.CreateObject("Platforms")).cutPlatforms = assets.Platforms;
        var singleplayer = scene.CreateObject("Singleplayer").AddComponent<SingleplayerController>();
        root.AddComponent<UtilitieDontSleepMode>();
        root.AddComponent(new FPSDisplayToggle { display = scene.CreateObject("Frame rate").AddComponent<FPSDisplay>() });
        var coins = Add<MoneyManager>(root);
        coins.startMoney = tuning.Economy.StartMoney;

        var level = Add<LevelManager>(root);
        level.singleplayerLevels = [.. assets.Content.Singleplayer];
        level.multiplayerLevels = [.. assets.Content.Multiplayer];
        level.allSkins = [.. assets.Content.Skins.AllSkins.Select(assets.Skin)];
        level.onlyBotSkins = [.. assets.Content.Skins.OnlyBotSkins.Select(assets.Skin)];
        level.singleplayerController = singleplayer;
        level.rivalContrast = tuning.Gameplay.RivalContrast;
        (level.levelDisableSkip, level.maxTimeLevel) = (tuning.Gameplay.LevelDisableSkip, tuning.Gameplay.MaxTimeLevel);
        return new GameManagers(root, coins, level);
    }

    private static T Add<T>(GameObject holder)
        where T : Singleton<T>, new() => Singleton<T>.Register(holder.AddComponent<T>());
}

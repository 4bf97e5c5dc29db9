/*
 * Creates the scene's managers in one pass and fills them from the loaded content and tuning,
 * before the camera and the screens exist. Objects that others need come first: the controllers
 * precede the achievements and the level flows that receive them. The returned record hands
 * GameSceneBuilder the managers it still has to join to the field and the interface.
 */
using Topple.Game.Achievements;
using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.Multiplayer;
using Topple.Game.Multiplayer.Names;
using Topple.Game.Services;
using Topple.Game.Sound;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition;

/// <summary>
/// The managers of the game scene, each registered as its type's instance as it is added: deferred calls, sound,
/// texts, the field's spawner and platforms, the controllers of both modes with the opponents' nicknames, the
/// screen's wakefulness and frame-rate overlay, the analytics, the achievements, the coins, and the level flow with the content and a flow for each mode.
/// </summary>
public sealed record GameManagers(GameObject Root, MoneyManager Coins, LevelManager Level, MultiplayerController Multiplayer, AchievementsManager Achievements)
{
    public static GameManagers Build(Scene scene, IGameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var root = scene.CreateObject("Managers");
        Add<Instruments>(root);
        var sound = Add<SoundManager>(root);
        // The spread copies the table into a new collection, so a change to the manager's own
        // collection leaves the assets' list as it was.
        sound.sounds = [.. assets.Sounds.Sounds];
        sound.groups = [.. assets.Sounds.Groups];
        root.AddComponent<SoundFall>().key = SoundFall.DominoFallGroup;
        Add<LocalizationManager>(root);
        Add<LocalizationBase>(root).elements = [.. assets.Content.Texts];
        var tuning = assets.Content.Tuning;
        var domino = assets.DominoTemplate();
        // The template must carry a Domino, or this line throws. The force is set before the
        // spawner is given the template.
        domino.GetComponent<Domino>()!.torqueForce = tuning.Gameplay.TorqueForce;
        Add<Spawner>(root).dominoTemplate = domino;
        Add<PlatformsManager>(scene.CreateObject("Platforms")).cutPlatforms = assets.Platforms;
        var singleplayer = scene.CreateObject("Singleplayer").AddComponent<SingleplayerController>();
        var multiplayer = scene.CreateObject("Multiplayer").AddComponent<MultiplayerController>();
        multiplayer.rules = tuning.Multiplayer;
        // Add makes the component itself, so it cannot pass initial values; here the object is
        // built with its groups already set, then attached and registered by hand.
        Singleton<NickGenerator>.Register((NickGenerator)root.AddComponent(new NickGenerator { groups = assets.Content.Nicknames.Groups() }));
        Singleton<NameGenerator>.Register((NameGenerator)root.AddComponent(new NameGenerator { namesSourceClass = assets.Content.Nicknames.NamesSource }));
        root.AddComponent<UtilitieDontSleepMode>();
        root.AddComponent(new FPSDisplayToggle { display = scene.CreateObject("Frame rate").AddComponent<FPSDisplay>() });
        scene.CreateObject("Analytics").AddComponent<Analytics>();
        var achievements = AchievementsManagerBuilder.Build(scene, assets.Content.Achievements, multiplayer);
        var coins = Add<MoneyManager>(root);
        coins.startMoney = tuning.Economy.StartMoney;

        var level = Add<LevelManager>(root);
        level.singleplayerLevels = [.. assets.Content.Singleplayer];
        level.multiplayerLevels = [.. assets.Content.Multiplayer];
        // Each definition is turned into a Skin here, at once and in the catalogue's order.
        level.allSkins = [.. assets.Content.Skins.AllSkins.Select(assets.Skin)];
        level.onlyBotSkins = [.. assets.Content.Skins.OnlyBotSkins.Select(assets.Skin)];
        // GameSceneBuilder later casts the MULTIPLAYER flow to MultiplayerFlow to give it the
        // nickname display, so a replacement must keep that type.
        level.modes = [new SingleplayerFlow(level, singleplayer), new MultiplayerFlow(level) { multiplayerController = multiplayer }];
        level.rivalContrast = tuning.Gameplay.RivalContrast;
        (level.levelDisableSkip, level.maxTimeLevel) = (tuning.Gameplay.LevelDisableSkip, tuning.Gameplay.MaxTimeLevel);
        return new GameManagers(root, coins, level, multiplayer, achievements);
    }

    /// <summary>
    /// The constraint admits only types that are their own Singleton, so Register receives the same
    /// T that was attached.
    /// </summary>
    private static T Add<T>(GameObject holder)
        where T : Singleton<T>, new() => Singleton<T>.Register(holder.AddComponent<T>());
}

/*
 * Assembles in code the objects and references a single-player level needs, so that a benchmark
 * can run the game flow without assets. The constructor loads the scene through Build and steps
 * the host once before a caller gets the field. Callers then advance time through Host and reach
 * the game through Level. Build makes the camera, input and controller first, because LevelManager
 * is handed references to them at the end.
 */
using System.Numerics;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Mathematics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Bench;

/// <summary>
/// A headless game scene with the real field, physics, level flow and screen manager, but no art or sound,
/// playing the one level it is given.
/// </summary>
internal sealed class GameField
{
    public GameField(LevelDataSingleplayer level)
    {
        Host = new HeadlessHost();
        Host.Load(scene => Build(scene, level));
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public LevelManager Level
    {
        get
        {
            // LevelManager.Instance is static while a process can hold several hosts, so this
            // field's engine is made current before the instance is read.
            Host.Engine.MakeCurrent();
            return LevelManager.Instance;
        }
    }

    /// <summary>
    /// Skins differ by name alone: each has a white material and a 1×1 picture.
    /// </summary>
    private static Skin SkinOf(string name) => new(new Material(name, Color.White), new Sprite(name, new Picture(1, 1)));

    private static void Build(Scene scene, LevelDataSingleplayer level)
    {
        var managers = scene.CreateObject("Managers");
        var spawner = managers.AddComponent<Spawner>();
        spawner.dominoTemplate = FieldTemplates.Domino(null, null);
        managers.AddComponent<PlatformsManager>().platforms = [FieldTemplates.Platform("Platform", new Vector2(8, 10))];
        var singleplayer = managers.AddComponent<SingleplayerController>();
        managers.AddComponent<LocalizationBase>().elements = [new LocalizationBase.LocElement("Level", "Уровень", "Level")];

        var rig = scene.CreateObject("Camera rig");
        var rotate = rig.AddComponent<CameraRotate>();
        var eye = scene.CreateObject("Main Camera", rig);
        eye.Tag = Camera.MainCameraTag;
        eye.LocalPosition = new Vector3(0, 8, -4);
        // From (0, 8, -4) the direction back to the rig's origin is (0, -8, 4), so the camera
        // looks down at the rig it hangs from.
        eye.LocalRotation = Rotations.LookRotation(-eye.LocalPosition, Vector3.UnitY);
        eye.AddComponent<Camera>();
        var animator = eye.AddComponent<CameraRigAnimator>();
        var input = scene.CreateObject("Input surface").AddComponent<PlayerInput>();

        var screens = scene.CreateObject("Screens");
        GameObject Screen(string name)
        {
            var screen = scene.CreateObject(name, screens);
            // Screens start inactive, so none is up until the game flow activates it.
            screen.SetActive(false);
            return screen;
        }

        var ui = managers.AddComponent<UIManager>();
        ui.mainScreen = Screen("main");
        var notification = Screen("notification");
        scene.CreateObject("label", notification).AddComponent<Topple.Platform.UI.Text>();
        ui.notification = notification;

        var board = managers.AddComponent<LevelManager>();
        // The given level is the only entry, so it is started by index 0.
        board.singleplayerLevels = [level];
        board.allSkins = [.. Enumerable.Range(0, 4).Select(i => SkinOf("skin " + i))];
        board.onlyBotSkins = [SkinOf("bot a"), SkinOf("bot b"), SkinOf("bot c")];
        board.cameraEffect = animator;
        board.camRotate = rotate;
        board.input = input;
        board.singleplayerController = singleplayer;
        board.singleplayerGameplayScreen = Screen("hud");
        board.fallAnimationScreen = Screen("fall");
        board.singleplayerWinScreen = Screen("win result");
        board.singleplayerLoseScreen = Screen("lose result");
    }
}

using Topple.App.Scenes;
using Topple.Game.Composition;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Editing;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Desktop;
using Topple.Platform.Diagnostics;
using Topple.Platform.Scenes;

namespace Topple.App.Editing;

/// <summary>
/// One run of the level editor: the level being edited and the view of it, which outlive the editor's scene
/// while the level is played in the game scene and come back unchanged when the round is left.
/// </summary>
public sealed class EditorSession
{
    public const string SceneName = "Editor";

    private readonly GameContent content;
    private readonly GameAssets assets;

    private EditorSession(LevelEditor editor, string contentRoot, GameContent content)
    {
        Editor = editor;
        ContentRoot = contentRoot;
        this.content = content;
        assets = new GameAssets(content);
    }

    public LevelEditor Editor { get; }

    /// <summary>The content folder a new level is saved into.</summary>
    public string ContentRoot { get; }

    public EditorViewport Viewport { get; } = new();

    /// <summary>Whether the view has been fitted to the platform yet: it is once, then the author's pan and zoom stay.</summary>
    public bool Fitted { get; set; }

    /// <summary>True from the play button until the game scene runs: the editor says the round is being set up.</summary>
    public bool StartingPlay { get; private set; }

    public SceneDefinition Scene => SceneDefinition.FromAction(SceneName, Build);

    /// <summary>
    /// Opens the file, or a new single-player level without one; a file with a faulty field is named with the
    /// field in the log and the editor does not open.
    /// </summary>
    public static EditorSession? Open(string? file, string contentRoot, GameContent content, ILog log)
    {
        var botColours = content.Skins.OnlyBotSkins.Count;
        try
        {
            var editor = file is null
                ? new LevelEditor(LevelDocument.New(EnGameMode.SINGLEPLAYER), null, botColours)
                : LevelEditor.Open(file, botColours);
            return new EditorSession(editor, contentRoot, content);
        }
        catch (ContentException e)
        {
            log.Error(e.Message);
            return null;
        }
        catch (IOException e)
        {
            log.Error($"The level file '{file}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Plays the level in the game scene, unless it breaks a rule (the editor then shows which).</summary>
    public void Play(Engine engine)
    {
        if (StartingPlay || Editor.PlayableLevel() is not { } level)
        {
            return;
        }

        var played = level is LevelDataMultiplayer multiplayer
            ? content with { Multiplayer = [multiplayer] }
            : content with { Singleplayer = [(LevelDataSingleplayer)level] };
        var mode = level is LevelDataMultiplayer ? EnGameMode.MULTIPLAYER : EnGameMode.SINGLEPLAYER;
        var game = new GameSceneBuilder(new EditorPlayAssets(assets, played), new LevelStart(0, Autoplay: false, mode)).Definition;
        StartingPlay = true;
        engine.LoadSceneAsync(new SceneDefinition(game.Name, scene => PlaySteps(scene, game)));
    }

    /// <summary>
    /// The window closes: unsaved work is kept in the data folder, since a closed editor can no longer offer to
    /// save it, and the log says where.
    /// </summary>
    public void KeepUnsaved(Engine engine)
    {
        var folder = ApplicationInfo.Of(engine).DataFolder;
        try
        {
            if (Editor.KeepUnsaved(folder) is { } kept)
            {
                engine.Log.Info($"The window closed on unsaved changes to {Editor.FilePath ?? "a new level"}; they are kept in {kept}: open it with edit, or copy it over the level.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"The window closed on unsaved changes to {Editor.FilePath ?? "a new level"}, and they could not be kept in {folder}: {e.Message}");
        }
    }

    /// <summary>Leaves the round for the editor, where the level is as it was left.</summary>
    public void Return(Engine engine) => engine.LoadSceneAsync(Scene);

    private IEnumerable<float> PlaySteps(Scene scene, SceneDefinition game)
    {
        foreach (var progress in game.Build(scene))
        {
            yield return progress * 0.99f;
        }

        scene.CreateObject("Back to the editor").AddComponent(new EditorPlayReturn { session = this });
        StartingPlay = false;
        yield return 1f;
    }

    private void Build(Scene scene)
    {
        // The key store lives across scenes; the game scene the play button opens reads and writes through it.
        if (scene.Engine.FindFirst<SaveManager>() is null)
        {
            scene.CreateObject("Save manager").AddComponent(new SaveManager { nameProject = LoadingScene.SaveProject });
        }

        scene.CreateObject("Level editor").AddComponent(new EditorView { session = this });
    }
}

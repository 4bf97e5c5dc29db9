using Topple.Game.Foundation;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Platform.Events;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>
/// Owns the current level: builds it on a fresh platform, gives every participant a colour, hands taps to the
/// mode's controller, pushes all start dominoes at once and tears the level down again. The round's end and
/// its scoring live in the other half of this class.
/// </summary>
public sealed partial class LevelManager : Singleton<LevelManager>
{
    public List<LevelDataSingleplayer> singleplayerLevels = [];
    public List<LevelDataMultiplayer> multiplayerLevels = [];

    /// <summary>Colours kept for single-player bots.</summary>
    public List<Skin> onlyBotSkins = [];

    /// <summary>How far the bots' colours must stand from the player's; the composition sets the authored figures.</summary>
    public RivalContrast rivalContrast = new(0, 0);

    /// <summary>Every colour of the game; the player's skin indexes into it.</summary>
    public List<Skin> allSkins = [];

    /// <summary>The camera rig's animations, with the triggers "move" and "reset".</summary>
    public CameraRigAnimator? cameraEffect;

    public CameraRotate? camRotate;

    /// <summary>Frames each level's field in the view; on the camera rig.</summary>
    public FieldFraming? framing;
    public PlayerInput? input;

    /// <summary>The ways to play, one flow per mode; each brings its controller, its screens and its progress.</summary>
    public List<IModeFlow> modes = [];


    /// <summary>Single-player levels below this index offer the skip button instead of the coins; authored in content/tuning.json.</summary>
    public int levelDisableSkip;

    /// <summary>Whether the menu's music starts with the game; not when the game opens straight into a level, whose own music it would only hold up.</summary>
    public bool menuMusicAtStart = true;

    private int playerSkinIndex;
    private IModeFlow? currentFlow;

    public EnGameMode CurrentMode => CurrentFlow.Mode;

    /// <summary>The flow of the level being played, or of the last one played.</summary>
    public IModeFlow CurrentFlow
    {
        get => currentFlow ?? FlowOf(EnGameMode.SINGLEPLAYER);
        private set => currentFlow = value;
    }

    public int IndexCurrentLevel { get; private set; }

    /// <summary>How many levels have been stood this session, so a screen can tell that one was played since it last showed.</summary>
    public int LevelsStood { get; private set; }

    /// <summary>A level stands and its start dominoes are still being chosen: its fall has not begun.</summary>
    public bool IsChoosing { get; private set; }

    public string CurrentNameMusic { get; set; } = "";

    /// <summary>Raised when the player's skin changes.</summary>
    public GameEvent UpdatePlayerSkin { get; } = new();

    /// <summary>Every domino of the field in spawn order; split pieces leave it and their halves join at the end.</summary>
    public List<Domino> Bones { get; } = [];

    /// <summary>The end pieces of the rows, in spawn order.</summary>
    public List<Domino> ExtremeBones { get; } = [];

    /// <summary>The start dominoes of this round in the order they were chosen.</summary>
    public List<Domino> StartBones { get; } = [];

    /// <summary>The colour of each participant of the level; the player is always first.</summary>
    public List<Skin> PlayersOnCurrentLevel { get; } = [];

    /// <summary>Raised every time any domino takes a colour.</summary>
    public GameEvent ChangeColorBones { get; } = new();

    /// <summary>Raised with the number of start dominoes the player has placed so far.</summary>
    public IntEvent PlayerAddPoint { get; } = new();

    public int PlayerSkinIndex
    {
        get => playerSkinIndex;
        set
        {
            playerSkinIndex = value;
            SaveKeys.PlayerSkinIndex.Set(value);
            UpdatePlayerSkin.Invoke();
        }
    }

    /// <summary>The skin the player chose; null only while no skins are loaded.</summary>
    public Skin? PlayerSkin => playerSkinIndex >= 0 && playerSkinIndex < allSkins.Count ? allSkins[playerSkinIndex] : null;

    /// <summary>Starts a single-player level; an index beyond the shipped levels opens the nearest one.</summary>
    public void StartSingleplayerGame(int index) => FlowOf(EnGameMode.SINGLEPLAYER).Start(index);

    /// <summary>Builds a multiplayer level and looks for opponents.</summary>
    public void StartLoadMultiplayerGame(int index) => FlowOf(EnGameMode.MULTIPLAYER).Start(index);

    /// <summary>The opponents are found: the match begins.</summary>
    public void StartMultiplayerGame() => FlowOf(EnGameMode.MULTIPLAYER).Begin();

    /// <summary>The flow of a mode; a mode the scene was composed without is a fault of the composition.</summary>
    public IModeFlow FlowOf(EnGameMode mode) =>
        modes.Find(m => m.Mode == mode) ?? throw new MissingManagerException($"The level flow was composed without the {mode} mode.");

    /// <summary>Starts the level of the mode's controller and gives it the player's taps.</summary>
    public void HandTapsTo(IGameMode? controller)
    {
        controller?.StartLevel(IndexCurrentLevel);
        if (input is not null)
        {
            input.gameMode = controller;
        }
    }

    public void SetLevel(int index, EnGameMode mode)
    {
        CurrentFlow = FlowOf(mode);
        IndexCurrentLevel = index;
        LevelsStood++;
        var level = GetLevel(index, mode);
        PlatformsManager.Instance.ChangePlatform(FieldSettings.ForLevel(Spawner.Instance.settings, level).PlatformSize);
        CreateLevel(level);
        framing?.Frame(Bones);
        IsChoosing = true;
        var music = SoundManager.SwapMusic("Fon", "musicGame", SoundManager.EnTypePlay.RANDOM);
        CurrentNameMusic = music.Clip?.Name ?? "";
    }

    public void CreateLevel(LevelData level)
    {
        NeighborRegion.ForgetField(Bones);
        foreach (var creator in level.creators)
        {
            Spawner.Instance.Spawn(creator);
        }

        FindNeighborBones();

        // A linked piece splits when a colour reaches it, a junction's worth in one frame; its halves are copied now.
        foreach (var bone in Bones)
        {
            if (bone.Neighbors.Count > 0)
            {
                bone.PrepareHalves();
            }
        }
    }

    public void FindNeighborBones()
    {
        foreach (var extreme in ExtremeBones)
        {
            extreme.FindNeighbor();
        }
    }

    /// <summary>
    /// The player first, then a distinct colour for every bot or opponent of the level; the fall screen's lines are
    /// then made ready for them while the level stands, so the tap that starts the fall only shows them.
    /// </summary>
    public void SetPlayersSkins()
    {
        PlayersOnCurrentLevel.Clear();
        PlayersOnCurrentLevel.Add(allSkins[playerSkinIndex]);
        CurrentFlow.AddOpponentSkins(PlayersOnCurrentLevel);
        UIManager.Instance.Screens.Find<FillAnimationScreen>()?.GetComponent<FillAnimationScreen>()?.Prepare();
    }

    public LevelData GetLevel(int index, EnGameMode mode) => FlowOf(mode).Levels[index];

    public LevelData GetCurrentLevel() => CurrentFlow.Levels[IndexCurrentLevel];

    /// <summary>Lists a start domino of the round; its halves are copied now, before the last pick splits it.</summary>
    public void AddStartBone(Domino domino)
    {
        StartBones.Add(domino);
        domino.PrepareHalves();
    }

    /// <summary>Pushes every start domino at once: each splits into two halves falling both ways.</summary>
    public void StartGame()
    {
        CurrentFlow.FallStarts(IndexCurrentLevel);
        UIManager.Instance.ShowScreen<FillAnimationScreen>();
        foreach (var start in StartBones.ToArray())
        {
            start.SplitBones();
        }

        IsChoosing = false;

        // The glide in starts from wherever the player's close-up left the camera and ends at the framing's.
        cameraEffect?.SetTrigger("move");
        framing?.EndCloseUp();
        camRotate?.StartRotate();
        IsTimer = true;
        TimerErrorLevel = 0;
    }

    public void RestartLevel()
    {
        DeleteLevel(true);
        CurrentFlow.Start(IndexCurrentLevel);
    }

    public void NextLevel()
    {
        DeleteLevel(false);
        CurrentFlow.Next(IndexCurrentLevel);
    }

    /// <summary>
    /// Clears the field; does nothing at all when there is no field. A removed level is over: its round stops
    /// (no finish check, no score, no stored progress) and a pending result screen is cancelled.
    /// </summary>
    public void DeleteLevel(bool destroyPlatform)
    {
        if (Bones.Count == 0)
        {
            return;
        }

        IsTimer = false;
        IsChoosing = false;
        StopRoutine(resultRoutine);
        resultRoutine = null;

        foreach (var domino in Bones)
        {
            GameObject.Destroy(domino.GameObject);
        }

        Bones.Clear();
        ExtremeBones.Clear();
        StartBones.Clear();
        foreach (var mode in modes)
        {
            mode.Controller?.ResetData();
        }

        if (camRotate is not null && camRotate.GameObject.LocalRotation != System.Numerics.Quaternion.Identity)
        {
            cameraEffect?.SetTrigger("reset");
        }

        camRotate?.StopRotate();
        if (destroyPlatform)
        {
            PlatformsManager.Instance.DestroyAllChildObjects();
        }
    }

    protected override void Awake()
    {
        var stored = SaveKeys.PlayerSkinIndex.Get();
        if (stored < 0 || (allSkins.Count > 0 && stored >= allSkins.Count))
        {
            Engine.Log.Error($"The saved skin {stored} does not exist; the player gets the first skin.");
            stored = 0;
        }

        PlayerSkinIndex = stored;
    }

    protected override void Start()
    {
        ChangeColorBones.AddListener(CheckFinish);
        if (menuMusicAtStart)
        {
            SoundManager.PlayLoop("Fon");
            CurrentNameMusic = "Fon";
        }
    }
}

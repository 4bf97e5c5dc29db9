using System.Collections;
using Topple.Game.Foundation;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Localization;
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
    public SingleplayerController? singleplayerController;
    public IMultiplayerMode? multiplayerController;

    public GameObject? singleplayerGameplayScreen;
    public GameObject? multiplayerGameplayScreen;
    public GameObject? fallAnimationScreen;
    public GameObject? singleplayerWinScreen;
    public GameObject? singleplayerLoseScreen;
    public GameObject? multiplayerResultScreen;
    public GameObject? playerSearchWindow;

    /// <summary>Single-player levels below this index offer the skip button instead of the coins; authored in content/tuning.json.</summary>
    public int levelDisableSkip;

    private int playerSkinIndex;

    public EnGameMode CurrentMode { get; private set; }

    public int IndexCurrentLevel { get; private set; }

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

    /// <summary>Starts a single-player level; an index beyond the shipped levels opens the nearest one.</summary>
    public void StartSingleplayerGame(int index)
    {
        var shipped = Math.Clamp(index, 0, Math.Max(0, singleplayerLevels.Count - 1));
        if (shipped != index)
        {
            Engine.Log.Error($"There is no single-player level {index + 1}; level {shipped + 1} opens instead.");
            index = shipped;
        }

        SetLevel(index, EnGameMode.SINGLEPLAYER);
        SetPlayersSkins();
        singleplayerController?.StartLevel(index);
        if (input is not null)
        {
            input.gameMode = singleplayerController;
        }

        var money = index < levelDisableSkip ? EnTypeViewMoney.SHOW_SKIP_BUTTON : EnTypeViewMoney.HIDE;
        UIManager.Instance.ShowScreen(singleplayerGameplayScreen, EnTypeViewBack.HOME, UIManager.EnTypeBackground.NONE, money, true);
        UIManager.Instance.ShowNotification(string.Format("{0} {1}", LocalizationBase.GetTranslate("Level"), IndexCurrentLevel + 1));
    }

    public void StartLoadMultiplayerGame(int index)
    {
        SetLevel(index, EnGameMode.MULTIPLAYER);
        SetPlayersSkins();
        UIManager.Instance.ShowWindow(playerSearchWindow, false);
    }

    public void StartMultiplayerGame()
    {
        UIManager.Instance.HideWindow();
        multiplayerController?.StartLevel(IndexCurrentLevel);
        if (input is not null)
        {
            input.gameMode = multiplayerController;
        }

        UIManager.Instance.ShowScreen(multiplayerGameplayScreen, EnTypeViewBack.HOME, UIManager.EnTypeBackground.NONE, EnTypeViewMoney.HIDE, false);
    }

    public void SetLevel(int index, EnGameMode mode)
    {
        CurrentMode = mode;
        IndexCurrentLevel = index;
        var level = GetLevel(index, mode);
        PlatformsManager.Instance.ChangePlatform(FieldSettings.ForLevel(Spawner.Instance.settings, level).PlatformSize);
        CreateLevel(level);
        framing?.Frame(Bones);
        var music = SoundManager.SwapMusic("Fon", "musicGame", SoundManager.EnTypePlay.RANDOM);
        CurrentNameMusic = music.Clip?.Name ?? "";
    }

    public void CreateLevel(LevelData level)
    {
        foreach (var creator in level.creators)
        {
            Spawner.Instance.Spawn(creator);
        }

        FindNeighborBones();
    }

    public void FindNeighborBones()
    {
        foreach (var extreme in ExtremeBones)
        {
            extreme.FindNeighbor();
        }
    }

    /// <summary>The player first, then a distinct colour for every bot or opponent of the level.</summary>
    public void SetPlayersSkins()
    {
        PlayersOnCurrentLevel.Clear();
        PlayersOnCurrentLevel.Add(allSkins[playerSkinIndex]);
        if (CurrentMode == EnGameMode.SINGLEPLAYER)
        {
            var bots = ((LevelDataSingleplayer)GetCurrentLevel()).botsStartPoints.Count;
            var drawn = BotSkins.Draw(onlyBotSkins, allSkins[playerSkinIndex], bots, rivalContrast, Engine.Random);
            if (drawn.Count < bots)
            {
                Engine.Log.Error($"Single-player level {IndexCurrentLevel + 1} has more bots than there are bot colours.");
            }

            PlayersOnCurrentLevel.AddRange(drawn);
            return;
        }

        PlayersOnCurrentLevel.AddRange(OpponentSkins.Draw(allSkins, playerSkinIndex, multiplayerController?.CountBots ?? 0, Engine.Random));
    }

    public LevelData GetLevel(int index, EnGameMode mode) =>
        mode == EnGameMode.MULTIPLAYER ? multiplayerLevels[index] : singleplayerLevels[index];

    public LevelData GetCurrentLevel() => GetLevel(IndexCurrentLevel, CurrentMode);

    /// <summary>Pushes every start domino at once: each splits into two halves falling both ways.</summary>
    public void StartGame()
    {
        if (IndexCurrentLevel == 0 && CurrentMode == EnGameMode.SINGLEPLAYER)
        {
            SaveKeys.TutorialInGame.Set(0);
        }

        UIManager.Instance.ShowScreen(fallAnimationScreen, EnTypeViewBack.NONE, UIManager.EnTypeBackground.NONE, EnTypeViewMoney.HIDE, false);
        foreach (var start in StartBones.ToArray())
        {
            start.SplitBones();
        }

        cameraEffect?.SetTrigger("move");
        camRotate?.StartRotate();
        IsTimer = true;
        TimerErrorLevel = 0;
    }

    public void RestartLevel()
    {
        DeleteLevel(true);
        if (CurrentMode == EnGameMode.MULTIPLAYER)
        {
            StartLoadMultiplayerGame(IndexCurrentLevel);
        }
        else
        {
            StartSingleplayerGame(IndexCurrentLevel);
        }
    }

    public void NextLevel()
    {
        DeleteLevel(false);
        if (CurrentMode == EnGameMode.SINGLEPLAYER)
        {
            StartRoutine(NextSingleplayerLevel());
        }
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
        StopRoutine(resultRoutine);
        resultRoutine = null;

        foreach (var domino in Bones)
        {
            GameObject.Destroy(domino.GameObject);
        }

        Bones.Clear();
        ExtremeBones.Clear();
        StartBones.Clear();
        singleplayerController?.ResetData();
        multiplayerController?.ResetData();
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
        SoundManager.PlayLoop("Fon");
        CurrentNameMusic = "Fon";
    }

    private IEnumerator NextSingleplayerLevel()
    {
        yield return null;
        var next = IndexCurrentLevel + 1;
        if (next < singleplayerLevels.Count)
        {
            StartSingleplayerGame(next);
        }
        else
        {
            UIManager.Instance.ButtonBack();
        }

        singleplayerWinScreen?.GetComponent<SingleplayerWinScreen>()?.Rate();
    }
}

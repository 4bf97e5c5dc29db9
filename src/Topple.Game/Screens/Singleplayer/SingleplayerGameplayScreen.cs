using System.Collections;
using System.Numerics;
using Topple.Game.Ads;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Sound;
using Topple.Platform.Routines;
using Topple.Platform.Scenes;
using Topple.Platform.Tweens;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// The heads-up display while the player chooses start dominoes: a centred row of domino icons in the player's
/// colour, one per start domino still to place, that shrink away one by one while the rest slide back to the
/// centre; the first level's tap hint; and the skip through a rewarded video.
/// </summary>
public sealed class SingleplayerGameplayScreen : Component
{
    /// <summary>Frames the remaining icons take to slide back to the centre.</summary>
    public const int SlideFrames = 5;

    /// <summary>Seconds a placed icon takes to shrink away.</summary>
    public const float ShrinkSeconds = 0.3f;

    /// <summary>The skip button whose click this screen handles (the top bar's skip slot).</summary>
    public Button? buttonSkip;

    /// <summary>At least as many as the largest start-domino count of a level.</summary>
    public List<Image> dominoIcons = [];

    public float spaceBetweenIcons = 115f;

    /// <summary>The first level's tap hint.</summary>
    public GameObject? tutorialTap;

    private Routine? sliding;

    // Counts the row's rebuilds, so a shrunk icon's late deactivation never hides an icon of a newer round.
    private int round;

    /// <summary>The x of each of n icons in a row centred on zero.</summary>
    public static float[] TargetPositions(int count, float space)
    {
        var targets = new float[count];
        for (var i = 0; i < count; i++)
        {
            targets[i] = count == 1 ? 0f : (space * (1 - count) * 0.5f) + (space * i);
        }

        return targets;
    }

    /// <summary>After the player's placement number <paramref name="_count"/>: the placed icons go, the rest close up.</summary>
    public void UpdateView(int _count)
    {
        var thisRound = round;
        var remaining = new List<RectTransform>();
        for (var i = 0; i < dominoIcons.Count; i++)
        {
            var icon = dominoIcons[i].GameObject;
            if (!icon.ActiveSelf)
            {
                continue;
            }

            if (i < _count)
            {
                icon.ScaleTo(0f, ShrinkSeconds);
                Instruments.Invoke(
                    () =>
                    {
                        if (round == thisRound)
                        {
                            icon.SetActive(false);
                        }
                    },
                    ShrinkSeconds);
            }
            else
            {
                remaining.Add(icon.Rect());
            }
        }

        StopRoutine(sliding);
        sliding = StartRoutine(MoveIcons(remaining));
    }

    /// <summary>Slides the icons to their centred places in <see cref="SlideFrames"/> frames, whatever the frame rate.</summary>
    public IEnumerator MoveIcons(List<RectTransform> _icons)
    {
        if (_icons.Count == 0)
        {
            yield break;
        }

        var targets = TargetPositions(_icons.Count, spaceBetweenIcons);
        var speed = MathF.Abs(_icons[0].anchoredPosition.X - targets[0]) / SlideFrames;

        // A hair of slack, so float rounding never adds a sixth frame.
        var reach = speed * 1.0001f;
        while (_icons[0].anchoredPosition.X != targets[0])
        {
            for (var i = 0; i < _icons.Count; i++)
            {
                var at = _icons[i].anchoredPosition;
                var left = targets[i] - at.X;
                _icons[i].anchoredPosition = new Vector2(MathF.Abs(left) <= reach ? targets[i] : at.X + (MathF.Sign(left) * speed), at.Y);
            }

            yield return null;
        }
    }

    /// <summary>Skips the level for a rewarded video; nothing happens unless the video is watched to the end.</summary>
    public void ButtonSkip()
    {
        SoundManager.Play("Tap");
        AdMob.ShowRewardedVideo(OpenLevel);
    }

    /// <summary>The skip's reward: the next level opens and starts.</summary>
    public void OpenLevel()
    {
        var level = LevelManager.Instance;
        SoundManager.DeleteMusic(level.CurrentNameMusic);
        SaveKeys.SingleplayerLevel[level.IndexCurrentLevel + 1].Set(1);
        level.NextLevel();
    }

    protected override void OnEnable()
    {
        round++;
        var level = LevelManager.Instance;
        tutorialTap?.SetActive(SaveKeys.TutorialInGame.Get() == 1 && level.IndexCurrentLevel == 0);
        StopAllRoutines();
        sliding = null;
        var count = level.singleplayerLevels.Count > 0 ? level.GetCurrentLevel().countStartPoints : 0;
        var skin = level.allSkins.Count > 0 ? level.allSkins[level.PlayerSkinIndex] : null;
        var shown = new List<RectTransform>();
        for (var i = 0; i < dominoIcons.Count; i++)
        {
            var icon = dominoIcons[i];
            icon.GameObject.StopTweens();
            icon.GameObject.LocalScale = Vector3.One;
            icon.GameObject.SetActive(i < count);
            icon.sprite = skin?.icon ?? icon.sprite;
            if (i < count)
            {
                shown.Add(icon.Rect());
            }
        }

        var targets = TargetPositions(shown.Count, spaceBetweenIcons);
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].anchoredPosition = new Vector2(targets[i], shown[i].anchoredPosition.Y);
        }
    }

    protected override void Start()
    {
        LevelManager.Instance.PlayerAddPoint.AddListener(UpdateView);
        buttonSkip?.onClick.AddListener(ButtonSkip);
    }
}

using System.Runtime.CompilerServices;
using Topple.Game.Gameplay;
using Topple.Platform.Scenes;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// The screen while the dominoes fall, in both modes: one line per participant with its live share of the field,
/// refreshed once at the end of every frame in which a domino changed colour. A junction can colour hundreds of
/// pieces in one frame, and recounting the field for each of them cost more than the rest of that frame.
/// </summary>
public sealed class FillAnimationScreen : Component
{
    /// <summary>One per possible participant; line i belongs to colour index i.</summary>
    public List<FallView> views = [];

    private readonly List<int> counts = [];

    private bool recountDue;

    /// <summary>
    /// Recounts every participant's share of the field. Compiled optimised from the first call: it first runs in the
    /// fall's busiest frames, and the runtime's switch from quick code to optimised code in the middle of its loop
    /// stalled those frames by 12–17 ms.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UpdateView()
    {
        var level = LevelManager.Instance;
        var bones = level.Bones;
        counts.Clear();
        for (var i = 0; i < level.PlayersOnCurrentLevel.Count; i++)
        {
            counts.Add(0);
        }
        foreach (var bone in bones)
        {
            if (bone.IndexColor >= 0 && bone.IndexColor < counts.Count)
            {
                counts[bone.IndexColor]++;
            }
        }

        for (var i = 0; i < counts.Count && i < views.Count; i++)
        {
            views[i].UpdateView(bones.Count == 0 ? 0f : counts[i] / (float)bones.Count);
        }
    }

    /// <summary>
    /// Wakes the hidden screen's lines once and counts the field, without showing anything, so that the tap which
    /// starts the fall only shows them: waking the lines and the first count took 3–5 ms of that frame. The level
    /// calls it once it stands and its participants are known; a screen on show is left alone.
    /// </summary>
    public void Prepare()
    {
        if (GameObject.ActiveSelf)
        {
            return;
        }

        GameObject.SetActive(true);
        GameObject.SetActive(false);
        UpdateView();
    }

    protected override void Awake() => LevelManager.Instance.ChangeColorBones.AddListener(RecountLater);

    protected override void LateUpdate()
    {
        if (recountDue)
        {
            recountDue = false;
            UpdateView();
        }
    }

    /// <summary>Sets up the lines; the shares follow at the end of the next frame with a colour change.</summary>
    protected override void OnEnable()
    {
        var level = LevelManager.Instance;
        var players = level.PlayersOnCurrentLevel;
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            view.GameObject.SetActive(i < players.Count);
            if (i >= players.Count)
            {
                continue;
            }

            view.SetIcon(players[i].icon);
            view.SetColor(players[i].material.Color);
            view.SetNick(level.CurrentFlow.NameOf(i));
        }
    }

    private void RecountLater() => recountDue = true;
}

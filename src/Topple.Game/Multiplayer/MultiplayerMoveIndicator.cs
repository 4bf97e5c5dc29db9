using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.Tweens;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Typography;

namespace Topple.Game.Multiplayer;

/// <summary>
/// One participant in the match HUD: its colour, its nickname and a domino icon per turn still to come. A used
/// turn takes the last icon away; a turn that ran out leaves a skip mark where it stood.
/// </summary>
public sealed class MultiplayerMoveIndicator : Component
{
    /// <summary>Seconds an icon takes to shrink away or a skip mark to settle.</summary>
    public const float IconSeconds = 0.2f;

    /// <summary>The indicator's size while its participant has the turn.</summary>
    public const float SelectedScale = 1.3f;

    public Image? icon;
    public Text? nameView;

    /// <summary>At least as many as the largest start-point count of a level.</summary>
    public List<GameObject> bonesIcons = [];

    /// <summary>One per domino icon, at the same places.</summary>
    public List<GameObject> skippingIcons = [];

    public UiFont normalFont = UiFont.Regular;
    public UiFont selectedFont = UiFont.Bold;

    /// <summary>The turns the participant still has.</summary>
    public int countBones;

    public void SetValues(Sprite? iconSprite, string nick, int countMove)
    {
        ResetAll();
        if (icon is not null)
        {
            icon.sprite = iconSprite;
        }

        if (nameView is not null)
        {
            nameView.text = nick;
        }

        countBones = countMove;
        SetCountBones(countMove);
    }

    public void ResetAll()
    {
        GameObject.StopTweens();
        GameObject.LocalScale = Vector3.One;
        if (nameView is not null)
        {
            nameView.font = normalFont;
        }

        foreach (var bone in bonesIcons)
        {
            bone.StopTweens();
            bone.LocalScale = Vector3.One;
        }

        foreach (var mark in skippingIcons)
        {
            mark.SetActive(false);
        }
    }

    /// <summary>Shrinks away every icon from place <paramref name="count"/> on.</summary>
    public void SetCountBones(int count)
    {
        for (var i = Math.Max(0, count); i < bonesIcons.Count; i++)
        {
            if (bonesIcons[i].LocalScale != Vector3.Zero)
            {
                bonesIcons[i].ScaleTo(0f, IconSeconds);
            }
        }
    }

    public void RemoveBone(bool skipping)
    {
        countBones--;
        if (skipping && countBones >= 0 && countBones < skippingIcons.Count)
        {
            var mark = skippingIcons[countBones];
            mark.LocalScale = new Vector3(1.2f);
            mark.ScaleTo(1f, IconSeconds);
            mark.SetActive(true);
        }

        SetCountBones(countBones);
    }

    public void SelectIndicator(bool state)
    {
        if (nameView is not null)
        {
            nameView.font = state ? selectedFont : normalFont;
        }

        GameObject.ScaleTo(state ? SelectedScale : 1f, 0.3f);
    }
}

using Topple.Game.Achievements;
using Topple.Game.Foundation;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Desktop;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Services;

/// <summary>
/// Asks for a rating with a row of stars. The tapped star and those before it light up; a moment later a rating
/// at or above <see cref="minCountStars"/> opens the game's store page, and the window closes either way.
/// </summary>
public sealed class AndroidRateWindow : Window
{
    /// <summary>The lit pictures of the stars, star 1 first; each lies over its unlit outline.</summary>
    public List<Button> stars = [];
    public int minCountStars;

    private bool rated;

    public void ButtonStar(int _countStars)
    {
        // A second tap while the first rating closes the window would close the window beneath it too.
        if (rated)
        {
            return;
        }

        rated = true;
        for (var i = 0; i < stars.Count; i++)
        {
            if (i < _countStars && stars[i].GameObject.GetComponent<Image>() is { } image)
            {
                image.color = Color.White;
            }
        }

        Instruments.Invoke(
            () =>
            {
                if (_countStars >= minCountStars)
                {
                    AddressLinks.Open(Engine, AddressLinks.StorePage(Engine));
                    AchievementsManager.SetLevel(AchievementIds.RateUs, 1);
                }

                UIManager.Instance.HideWindow();
            },
            0.3f);
    }

    protected override void Awake() => AddressOpener.Of(Engine).Allow(AddressLinks.StorePage(Engine));

    protected override void Start()
    {
        base.Start();
        for (var i = 0; i < stars.Count; i++)
        {
            var count = i + 1;
            stars[i].onClick.AddListener(() => ButtonStar(count));
        }
    }

    protected override void OnEnable()
    {
        rated = false;
        foreach (var star in stars)
        {
            if (star.GameObject.GetComponent<Image>() is { } image)
            {
                image.color = Color.White.WithAlpha(0);
            }
        }
    }
}

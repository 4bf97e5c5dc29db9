using Topple.Game.UI.Menu;
using Topple.Platform.Scenes;

namespace Topple.Game.Multiplayer;

/// <summary>The list of multiplayer levels, one card each; it can be opened centred on a given level.</summary>
public sealed class SelectMultiplayerLevelScreen : Component
{
    public HorizontalScroll? scroll;

    /// <summary>The level to centre at the next opening; −1 keeps the list where it was.</summary>
    public int StartElement { get; set; } = -1;

    protected override void OnEnable()
    {
        if (scroll is null)
        {
            return;
        }

        if (scroll.CreatedElements.Count == 0)
        {
            scroll.ShowElements(Gameplay.LevelManager.Instance.multiplayerLevels.Count, StartElement == -1 ? 0 : StartElement);
        }
        else
        {
            if (StartElement != -1)
            {
                scroll.SetStartIndexElement(StartElement);
            }

            foreach (var card in scroll.GameObject.Children)
            {
                card.GetComponent<MultiplayerLevelElement>()?.UpdateView();
            }
        }

        StartElement = -1;
    }
}

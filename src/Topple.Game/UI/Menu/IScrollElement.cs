namespace Topple.Game.UI.Menu;

/// <summary>One element object of a <see cref="HorizontalScroll"/>: it draws whichever item the list hands it.</summary>
public interface IScrollElement
{
    /// <summary>The element now shows item <paramref name="index"/>; it keeps the list to ask which item is centred.</summary>
    void SetElement(int index, HorizontalScroll parentScroll);

    /// <summary>Redraws the element from the current state of its item.</summary>
    void UpdateView();
}

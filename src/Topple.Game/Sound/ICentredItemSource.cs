using Topple.Game.Foundation;

namespace Topple.Game.Sound;

/// <summary>
/// A list that centres one item at a time, such as the level carousel; <see cref="SoundForScroll"/> clicks on its
/// changes without knowing the list itself, so the sound stays below the interface.
/// </summary>
public interface ICentredItemSource
{
    /// <summary>Raised with the index of the item that came to the centre.</summary>
    IntEvent ChangeCenterElement { get; }
}

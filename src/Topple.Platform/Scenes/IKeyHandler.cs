using Topple.Platform.Input;

namespace Topple.Platform.Scenes;

/// <summary>
/// A component that hears the keys no focused text input took: the game's keyboard shortcuts. Every live
/// handler hears every such key, in the order the handlers came to life.
/// </summary>
public interface IKeyHandler
{
    void OnKey(InputEvent e);
}

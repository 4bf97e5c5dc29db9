using Topple.Platform.Input;

namespace Topple.Platform.Scenes;

/// <summary>
/// A component that hears the keys no text input took. Handlers are asked in the order they came to life, and
/// the first that answers true takes the key, so one press never does two things.
/// </summary>
public interface IKeyHandler
{
    bool OnKey(Key key);
}

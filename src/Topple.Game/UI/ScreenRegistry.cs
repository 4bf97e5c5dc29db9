using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>
/// The screens and windows of the scene by their type, filled when the scene is built; code names a screen by
/// its type, never by a text.
/// </summary>
public sealed class ScreenRegistry
{
    private readonly Dictionary<Type, Component> screens = [];

    public IEnumerable<Type> Types => screens.Keys;

    public void Add(Component screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (!screens.TryAdd(screen.GetType(), screen))
        {
            throw new InvalidOperationException($"The scene already has a {screen.GetType().Name}.");
        }
    }

    public T? Find<T>()
        where T : Component => screens.GetValueOrDefault(typeof(T)) as T;
}

using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>
/// The screens and windows of the scene, each known by the type of its screen component and filled when the scene
/// is built; code names a screen by that type, never by a text.
/// </summary>
public sealed class ScreenRegistry
{
    private readonly Dictionary<Type, GameObject> screens = [];
    private readonly Dictionary<GameObject, ScreenPresentation> presentations = [];

    public IEnumerable<Type> Types => screens.Keys;

    /// <summary>Adds a screen with the presentation it declares; a window has none.</summary>
    public void Add(Type screenType, GameObject screen, ScreenPresentation? presentation = null)
    {
        ArgumentNullException.ThrowIfNull(screenType);
        ArgumentNullException.ThrowIfNull(screen);
        if (!screens.TryAdd(screenType, screen))
        {
            throw new InvalidOperationException($"The scene already has a {screenType.Name}.");
        }

        if (presentation is not null)
        {
            presentations.Add(screen, presentation);
        }
    }

    /// <summary>The presentation the screen declares, or null for a window or an object that is no screen of the scene.</summary>
    public ScreenPresentation? PresentationOf(GameObject screen) => presentations.GetValueOrDefault(screen);

    /// <summary>The object of the screen of type T, or null when the scene was built without one.</summary>
    public GameObject? Find<T>()
        where T : Component => Find(typeof(T));

    /// <summary>The object of the screen of the given component type, or null when the scene was built without one.</summary>
    public GameObject? Find(Type screenType) => screens.GetValueOrDefault(screenType);
}

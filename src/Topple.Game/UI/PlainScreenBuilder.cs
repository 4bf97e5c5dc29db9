using Topple.Game.Composition;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI;

/// <summary>
/// A screen whose look is not built yet: an empty box filling its layer, known by its screen type. The screen's
/// own builder, when it has one, replaces this in <see cref="GameScreens"/> and adds the component with its parts.
/// </summary>
public sealed class PlainScreenBuilder<TScreen>(string name, ScreenKind kind = ScreenKind.Screen, ScreenPresentation? presentation = null) : IScreenBuilder
    where TScreen : Component
{
    public Type Screen => typeof(TScreen);

    public ScreenPresentation? Presentation => presentation;

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var screen = Ui.Box(context.Layer(kind), name).Fill().GameObject;
        screen.SetActive(false);
        return screen;
    }
}

using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Composition.Screens;

/// <summary>A screen that fills its layer and draws nothing yet of its own: an empty box carrying its component.</summary>
public sealed class PlainScreenBuilder<TScreen>(string name, ScreenKind kind = ScreenKind.Screen) : IScreenBuilder
    where TScreen : Component, new()
{
    public Component Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var screen = Ui.Box(context.Layer(kind), name).Fill().GameObject;
        screen.SetActive(false);
        return screen.AddComponent<TScreen>();
    }
}

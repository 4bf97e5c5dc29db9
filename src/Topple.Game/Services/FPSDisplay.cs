using System.Globalization;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Game.Services;

/// <summary>
/// A developer overlay at the top left of the window with the smoothed frame time and the frame rate it gives,
/// sized from the window's height (2%) when it starts.
/// </summary>
public sealed class FPSDisplay : Component, IImmediateGui
{
    public float deltaTime;
    public GuiStyle style = new();
    public UiRect rect;

    /// <summary>The overlay's text; a frame rate is shown only once a frame time has been measured.</summary>
    public string Text => string.Format(
        CultureInfo.InvariantCulture,
        "{0:0.0} ms ({1:0.} fps)",
        deltaTime * 1000f,
        deltaTime > 0 ? 1f / deltaTime : 0f);

    public void OnGui(ImmediateGui gui) => gui.Label(rect, Text, style);

    protected override void OnEnable() => ImmediateGui.Of(Engine).Register(this);

    protected override void OnDisable() => ImmediateGui.Of(Engine).Unregister(this);

    protected override void Start()
    {
        var w = (int)Engine.ScreenSize.X;
        var h = (int)Engine.ScreenSize.Y;
        var size = h * 2 / 100;
        rect = new UiRect(0, 0, w, size);
        style.alignment = TextAnchor.UpperLeft;
        style.fontSize = size;
        style.textColor = new Color(0, 0, 0.5f, 1);
    }

    protected override void Update() => deltaTime += (Engine.Time.UnscaledDeltaTime - deltaTime) * 0.1f;
}

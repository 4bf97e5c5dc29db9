/*
 * Sets up a scene for UI tests and turns pointer gestures into input for it. The constructor
 * builds the canvas and an object that records world touches, then steps the host once; tests add
 * buttons, convert canvas positions to pixels, and tap or drag there. Each gesture steps the host
 * before returning, so a test can check the click list or the recorder straight afterwards.
 */
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tests.UI;

/// <summary>A headless engine with one canvas in a window of the given size, and a world-touch recorder.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(float width = 540, float height = 960)
    {
        Host.Engine.ScreenSize = new Vector2(width, height);
        Canvas = Ui.Canvas(Host.Scene, "Canvas");
        World = Host.Scene.CreateObject("Field").AddComponent<WorldTouches>();
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public Canvas Canvas { get; }

    public WorldTouches World { get; }

    public GameObject Root => Canvas.GameObject;

    /// <summary>A pixel position from canvas units measured from the centre, y up.</summary>
    public Vector2 Screen(float x, float y) => Vector2.Transform(new Vector2(x, y), Canvas.CanvasToScreen(Host.Engine.ScreenSize));

    public Button Button(string name, float x, float y, List<string>? clicks = null, GameObject? parent = null)
    {
        // Each click appends the button's name, so the list shows both order and repeats; without
        // a list, clicks leave no record.
        var button = Ui.Button(parent ?? Root, name, Color.White, onClick: () => clicks?.Add(name));
        button.Rect().Place(x, y, 200, 100);
        return button;
    }

    public void Tap(Vector2 at)
    {
        Host.Tap(at);
        Host.Step();
    }

    public void Drag(Vector2 from, Vector2 to, int moves)
    {
        // The whole gesture is queued before the single step, so press, moves and release reach
        // the engine together.
        var input = Host.Engine.Input;
        input.Push(new Input.InputEvent(Input.InputEventKind.PointerDown, from));
        for (var i = 1; i <= moves; i++)
        {
            // The float division keeps the fractions: with 4 moves they are 0.25, 0.5, 0.75 and 1,
            // so the last move lands on the release point. With 0 moves only press and release are
            // sent.
            input.Push(new Input.InputEvent(Input.InputEventKind.PointerMove, Vector2.Lerp(from, to, i / (float)moves)));
        }

        input.Push(new Input.InputEvent(Input.InputEventKind.PointerUp, to));
        Host.Step();
    }

    internal sealed class WorldTouches : Component, IWorldTouchHandler
    {
        public List<Vector2> Touches { get; } = [];

        public List<(Vector2 From, Vector2 To)> Drags { get; } = [];

        public List<(Vector2 At, float Notches)> Wheels { get; } = [];

        public void OnWorldTouch(Vector2 screenPosition) => Touches.Add(screenPosition);

        public void OnWorldDrag(Vector2 from, Vector2 to) => Drags.Add((from, to));

        public void OnWorldWheel(Vector2 screenPosition, float notches) => Wheels.Add((screenPosition, notches));
    }

    public void Dispose() => Host.Dispose();
}

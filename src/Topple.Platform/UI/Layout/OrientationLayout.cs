using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Layout;

/// <summary>
/// The arrangements of one object that depend on how its canvas stands: each runs with the orientation at once
/// when it is added, and again whenever the object is enabled or updated in the other orientation than the one
/// last applied, so a window resized from portrait to landscape (or back) looks as one started that way. Builders
/// reach it through <see cref="RectTransformExtensions.InLandscape(RectTransform, System.Action{RectTransform})"/>
/// and <see cref="RectTransformExtensions.ArrangeByOrientation(GameObject, System.Action{UiOrientation})"/>.
/// A copy of an object (a list entry made from a template) keeps the arrangements; those given the object they
/// arrange act on the copy, those that captured the template's parts go on acting on the template.
/// </summary>
public sealed class OrientationLayout : Component
{
    private readonly List<Action<GameObject, UiOrientation>> arrangements = [];
    private Canvas? canvas;
    private UiOrientation? applied;

    /// <summary>Adds an arrangement and runs it now for the orientation the canvas stands in.</summary>
    public void Add(Action<UiOrientation> arrange)
    {
        ArgumentNullException.ThrowIfNull(arrange);
        Add((_, orientation) => arrange(orientation));
    }

    /// <summary>Adds an arrangement of the object it is given (this one, or a copy of it) and runs it now.</summary>
    public void Add(Action<GameObject, UiOrientation> arrange)
    {
        ArgumentNullException.ThrowIfNull(arrange);
        arrangements.Add(arrange);
        var now = Current();
        applied = now;
        arrange(GameObject, now);
    }

    /// <summary>Runs every arrangement again when the canvas has turned since they last ran.</summary>
    public void Refresh()
    {
        var now = Current();
        if (now == applied)
        {
            return;
        }

        applied = now;
        foreach (var arrange in arrangements)
        {
            arrange(GameObject, now);
        }
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void Update() => Refresh();

    private UiOrientation Current()
    {
        canvas ??= Canvas.Above(GameObject);
        return canvas?.Orientation ?? UiOrientation.Portrait;
    }
}

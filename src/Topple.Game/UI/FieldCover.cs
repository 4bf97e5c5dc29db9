using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI;

/// <summary>
/// While the screen manager's background is up (the menus, the result screens) it hides the whole field, so the
/// camera is switched off and the field costs nothing to draw; it comes back the frame the background goes.
/// </summary>
public sealed class FieldCover : Component
{
    /// <summary>The field's camera.</summary>
    public Camera? fieldCamera;

    /// <summary>The screen manager's full-screen background.</summary>
    public Image? background;

    public bool FieldHidden => background is not null && background.GameObject.ActiveInHierarchy;

    protected override void LateUpdate()
    {
        if (fieldCamera is not null && fieldCamera.Enabled == FieldHidden)
        {
            fieldCamera.Enabled = !FieldHidden;
        }
    }
}

using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// Makes the button on its object answer the pointer with its size as well as its tint: a little larger under
/// the mouse, a little smaller while held, eased over a few frames of real time.
/// </summary>
public sealed class PressScale : Component
{
    public float hoverScale = 1.05f;
    public float pressedScale = 0.94f;

    /// <summary>How quickly the size follows, per second.</summary>
    public float speed = 18f;

    private Button? button;

    public float Target => button is null ? 1f : button.IsPressed ? pressedScale : button.IsHovered ? hoverScale : 1f;

    protected internal override void Awake() => button = GameObject.GetComponent<Button>();

    protected internal override void OnDisable() => GameObject.LocalScale = Vector3.One;

    protected internal override void LateUpdate()
    {
        var now = GameObject.LocalScale.X;
        var target = Target;
        if (now == target)
        {
            return;
        }

        var step = 1f - MathF.Exp(-speed * Engine.Time.UnscaledDeltaTime);
        var next = MathF.Abs(target - now) < 0.002f ? target : now + ((target - now) * step);
        GameObject.LocalScale = new Vector3(next, next, 1f);
    }
}

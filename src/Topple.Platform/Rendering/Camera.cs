using System.Numerics;
using Topple.Platform.Mathematics;
using Topple.Platform.Scenes;

namespace Topple.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+z) axis. It turns screen points into rays for
/// picking and gives the renderer its view and projection.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    public float nearClip = 0.05f;

    public float farClip = 200f;

    /// <summary>The colour the frame is cleared to behind everything.</summary>
    public Color backgroundColor = new(0.55f, 0.75f, 0.95f, 1f);

    /// <summary>When set, the background fades from <see cref="backgroundColor"/> at the bottom to this at the top.</summary>
    public Color? backgroundTopColor;

    /// <summary>The camera tagged "MainCamera", or else the first active camera of the scene.</summary>
    public static Camera? Main
    {
        get
        {
#pragma warning disable RS0030 // The main camera is a static lookup of the running engine.
            var engine = Engine.Current;
#pragma warning restore RS0030
            if (engine is null)
            {
                return null;
            }

            var cameras = engine.Global<RenderRegistry>().Cameras;
            foreach (var camera in cameras)
            {
                if (camera.GameObject.Tag == MainCameraTag)
                {
                    return camera;
                }
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = GameObject.Position;
            var rotation = GameObject.Rotation;
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            return Matrix4x4.CreateLookAt(position, position + forward, up);
        }
    }

    protected internal override void OnEnable() => Engine.Global<RenderRegistry>().Cameras.Add(this);

    protected internal override void OnDisable() => Engine.Global<RenderRegistry>().Cameras.Remove(this);

    public Matrix4x4 ProjectionMatrix(Vector2 screenSize) =>
        Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * Rotations.DegToRad, screenSize.X / MathF.Max(1f, screenSize.Y), nearClip, farClip);

    /// <summary>The ray from the camera through a screen point (pixels from the top left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var ndc = new Vector2((2f * screenPoint.X / screenSize.X) - 1f, 1f - (2f * screenPoint.Y / screenSize.Y));
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix(screenSize), out var inverse);
        var near = Vector4.Transform(new Vector4(ndc, 0f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(ndc, 1f, 1f), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }

    /// <summary>The ray through a window pixel of the view above the reserved bottom strip, where the field is drawn.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, Engine.ViewSize);

    /// <summary>Where a world point lands on the screen, in pixels from the top left; z is the depth in [0, 1].</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(screenSize));
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1f) * 0.5f * screenSize.X, (1f - ndc.Y) * 0.5f * screenSize.Y, ndc.Z);
    }
}

using System.Numerics;
using Topple.Game.Gameplay;
using Topple.Platform.Mathematics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition;

/// <summary>The 3D side of the game scene: the sun, the camera on its turning rig and the touch surface.</summary>
public sealed record FieldStage(CameraRotate Rotate, CameraRigAnimator Animator, FieldFraming Framing, PlayerInput Input)
{
    /// <summary>
    /// The camera's direction from the field: high behind the near edge, looking down the field like a phone held
    /// upright. Each level moves it nearer or farther along this line to frame its field.
    /// </summary>
    public static readonly Vector3 CameraRest = new(0f, 6.3f, -3.6f);

    public static FieldStage Build(Scene scene, SkyColours sky)
    {
        var sun = scene.CreateObject("Sun");
        sun.Rotation = Rotations.LookRotation(new Vector3(-0.45f, -1f, 0.55f), Vector3.UnitY);
        sun.AddComponent<DirectionalLight>();

        var rig = scene.CreateObject("Camera rig");
        var rotate = rig.AddComponent<CameraRotate>();
        rotate.speed = 0.12f;
        var eye = scene.CreateObject("Main Camera", rig);
        eye.Tag = Camera.MainCameraTag;
        eye.LocalPosition = CameraRest;
        eye.LocalRotation = Rotations.LookRotation(new Vector3(0f, 0f, 0.35f) - CameraRest, Vector3.UnitY);
        var lens = eye.AddComponent<Camera>();
        lens.fieldOfView = 50f;
        lens.farClip = 60f;
        lens.backgroundColor = sky.Horizon;
        lens.backgroundTopColor = sky.Top;
        var animator = eye.AddComponent<CameraRigAnimator>();
        animator.zoom = 0.12f;
        animator.tilt = 8f;
        var framing = rig.AddComponent<FieldFraming>();
        framing.lens = lens;
        framing.animator = animator;

        var input = scene.CreateObject("Touch surface").AddComponent<PlayerInput>();
        return new FieldStage(rotate, animator, framing, input);
    }
}

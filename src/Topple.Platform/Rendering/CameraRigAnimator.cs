using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.Rendering;

/// <summary>
/// The camera's animation controller. It sits on the camera, a child of the rig whose origin is the middle of the
/// field, and blends the camera between two poses on named triggers: "move" glides it closer and lowers it
/// towards the table, so the falling rows are seen more from the side, "reset" glides it back to the pose it was authored with. A trigger fired
/// mid-glide starts the new glide from wherever the camera is, so the motion never jumps.
/// </summary>
public sealed class CameraRigAnimator : Component
{
    public const string MoveTrigger = "move";
    public const string ResetTrigger = "reset";

    /// <summary>The share of the distance to the rig's origin the camera closes in the "move" pose.</summary>
    public float zoom = 0.22f;

    /// <summary>
    /// Degrees the "move" pose swings the camera about the rig's x axis. For a camera behind the field (−z),
    /// negative lowers it towards the table and positive raises it to look down more steeply.
    /// </summary>
    public float tilt = -12f;

    /// <summary>Seconds a glide takes.</summary>
    public float duration = 1.2f;

    /// <summary>Glide in real time, unaffected by the game's time scale.</summary>
    public bool useUnscaledTime;

    private Vector3 restPosition;
    private Quaternion restRotation = Quaternion.Identity;
    private Vector3 fromPosition;
    private Quaternion fromRotation = Quaternion.Identity;
    private bool hasRestPose;
    private float elapsed;

    /// <summary>"rest" or "move": the pose the camera is at or gliding to.</summary>
    public string State { get; private set; } = "rest";

    public bool IsInTransition { get; private set; }

    /// <summary>How far the current glide has come, from 0 to 1 (1 when still).</summary>
    public float Progress => IsInTransition ? Math.Clamp(elapsed / MathF.Max(duration, 1e-4f), 0f, 1f) : 1f;

    /// <summary>Starts the glide a trigger names; an unknown name is logged and ignored.</summary>
    public void SetTrigger(string trigger)
    {
        var target = trigger switch
        {
            MoveTrigger => "move",
            ResetTrigger => "rest",
            _ => null,
        };
        if (target is null)
        {
            Engine.Log.Error($"The camera has no animation trigger '{trigger}'; it knows \"{MoveTrigger}\" and \"{ResetTrigger}\".");
            return;
        }

        CaptureRestPose();
        if (target == State)
        {
            return;
        }

        State = target;
        fromPosition = GameObject.LocalPosition;
        fromRotation = GameObject.LocalRotation;
        elapsed = 0f;
        IsInTransition = true;
    }

    protected internal override void Start() => CaptureRestPose();

    protected internal override void LateUpdate()
    {
        if (!IsInTransition)
        {
            return;
        }

        elapsed += useUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        var t = Progress;
        var eased = t * t * t * ((t * ((t * 6f) - 15f)) + 10f);
        var (toPosition, toRotation) = State == "move" ? MovePose() : (restPosition, restRotation);
        GameObject.LocalPosition = Vector3.Lerp(fromPosition, toPosition, eased);
        GameObject.LocalRotation = Quaternion.Slerp(fromRotation, toRotation, eased);
        if (t >= 1f)
        {
            IsInTransition = false;
        }
    }

    /// <summary>
    /// Moves the pose the camera rests at (the "move" pose follows it). A still camera takes its pose at once; a
    /// gliding one glides on to the new pose.
    /// </summary>
    public void SetRestPose(Vector3 position, Quaternion rotation)
    {
        hasRestPose = true;
        restPosition = position;
        restRotation = rotation;
        if (!IsInTransition)
        {
            (GameObject.LocalPosition, GameObject.LocalRotation) = State == "move" ? MovePose() : (restPosition, restRotation);
        }
    }

    /// <summary>The "move" pose: the rest pose swung about the rig's origin by the tilt and drawn in by the zoom.</summary>
    public (Vector3 Position, Quaternion Rotation) MovePose()
    {
        CaptureRestPose();
        var swing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180f);
        return (Vector3.Transform(restPosition, swing) * (1f - zoom), Quaternion.Normalize(swing * restRotation));
    }

    private void CaptureRestPose()
    {
        if (hasRestPose)
        {
            return;
        }

        hasRestPose = true;
        restPosition = GameObject.LocalPosition;
        restRotation = GameObject.LocalRotation;
    }
}

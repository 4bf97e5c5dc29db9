using System.Numerics;
using Topple.Platform.Mathematics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>
/// Frames each level from where its pieces stand, at any window shape. The rig (the turning axis) moves to the
/// middle of the field, and the camera keeps its authored direction but stands just far enough away that the
/// circle the field sweeps while the rig turns fits the narrower side of the view, with a margin: the picture
/// is the same at every angle of the turn, so the whole field stays in view. The distance is for the camera's
/// closest pose, the glide in of the fall.
/// </summary>
public sealed class FieldFraming : Component
{
    /// <summary>The share of the field's radius left free around it.</summary>
    public float margin = 0.2f;

    /// <summary>How far beyond its standing point a piece reaches once it has fallen (about its height).</summary>
    public float pieceReach = 0.25f;

    public Camera? lens;
    public CameraRigAnimator? animator;

    private Vector3 viewDirection;
    private float radius;
    private Vector2 framedView;

    /// <summary>The radius, around the turning axis, the view keeps in sight; 0 before the first level.</summary>
    public float Radius => radius;

    /// <summary>Frames the field of these pieces: called once a level's pieces stand.</summary>
    public void Frame(IReadOnlyList<Domino> pieces)
    {
        if (pieces.Count == 0 || lens is null)
        {
            return;
        }

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var piece in pieces)
        {
            var at = piece.GameObject.Position;
            min = Vector2.Min(min, new Vector2(at.X, at.Z));
            max = Vector2.Max(max, new Vector2(at.X, at.Z));
        }

        var centre = (min + max) * 0.5f;
        var farthest = 0f;
        foreach (var piece in pieces)
        {
            var at = piece.GameObject.Position;
            farthest = MathF.Max(farthest, Vector2.Distance(centre, new Vector2(at.X, at.Z)));
        }

        GameObject.Position = new Vector3(centre.X, GameObject.Position.Y, centre.Y);
        radius = (farthest + pieceReach) * (1f + margin);
        Apply();
    }

    protected override void LateUpdate()
    {
        // A resized window changes which side is narrower.
        if (radius > 0 && Engine.ViewSize != framedView)
        {
            Apply();
        }
    }

    private void Apply()
    {
        if (lens is null)
        {
            return;
        }

        if (viewDirection == Vector3.Zero)
        {
            viewDirection = Vector3.Normalize(lens.GameObject.LocalPosition);
        }

        framedView = Engine.ViewSize;
        var verticalHalf = lens.fieldOfView * Rotations.DegToRad * 0.5f;
        var horizontalHalf = MathF.Atan(MathF.Tan(verticalHalf) * framedView.X / MathF.Max(1f, framedView.Y));
        var distance = radius / MathF.Sin(MathF.Min(verticalHalf, horizontalHalf));
        var closest = 1f - (animator?.zoom ?? 0f);
        var position = viewDirection * (distance / closest);
        var rotation = Rotations.LookRotation(-viewDirection, Vector3.UnitY);
        if (animator is not null)
        {
            animator.SetRestPose(position, rotation);
        }
        else
        {
            lens.GameObject.LocalPosition = position;
            lens.GameObject.LocalRotation = rotation;
        }

        lens.farClip = MathF.Max(lens.farClip, (distance / closest) + (2f * radius));
    }
}

using System.Numerics;
using Topple.Platform.Mathematics;
using Topple.Platform.Physics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>
/// Frames each level from where its pieces stand, at any window shape. The rig (the turning axis) moves to the
/// middle of the field, and the camera keeps its authored direction but stands just far enough away that the
/// circle the field sweeps while the rig turns fits the narrower side of the view, with a margin: the picture
/// is the same at every angle of the turn, so the whole field stays in view. The distance is for the camera's
/// closest pose, the glide in of the fall. While the player chooses, a close-up can draw the camera nearer, toward
/// a point of the field, and slide it over the field, never past the field's edge; the fall starts from the framing.
/// </summary>
public sealed class FieldFraming : Component
{
    /// <summary>The share of the field's radius left free around it.</summary>
    public float margin = 0.2f;

    /// <summary>How far beyond its standing point a piece reaches once it has fallen (about its height).</summary>
    public float pieceReach = 0.25f;

    /// <summary>The close-up's nearest view: this many times nearer than the framing.</summary>
    public float maxCloseUp = 1f;

    /// <summary>How many times nearer one notch of the wheel draws the close-up.</summary>
    public float closeUpStep = 1f;

    public Camera? lens;
    public CameraRigAnimator? animator;

    private Vector3 viewDirection;
    private float radius;
    private Vector2 framedView;
    private float closeUp = 1f;
    private Vector2 lookOffset;

    /// <summary>The radius, around the turning axis, the view keeps in sight; 0 before the first level.</summary>
    public float Radius => radius;

    /// <summary>How many times nearer than the framing the camera stands: 1 when framed.</summary>
    public float CloseUp => closeUp;

    /// <summary>How far, on the field, the close-up looks from the field's middle.</summary>
    public Vector2 LookOffset => lookOffset;

    /// <summary>Draws the close-up nearer (positive notches) or back, keeping the point of the field under the pointer in place.</summary>
    public void ZoomAt(Vector2 screenPoint, float notches)
    {
        if (radius <= 0 || GroundUnder(screenPoint) is not { } before)
        {
            return;
        }

        closeUp = Math.Clamp(closeUp * MathF.Pow(closeUpStep, notches), 1f, MathF.Max(1f, maxCloseUp));
        Apply();
        if (GroundUnder(screenPoint) is { } after)
        {
            lookOffset += before - after;
        }

        LimitAndApply();
    }

    /// <summary>Slides the close-up so the point of the field under the pointer follows it from one pixel to the other.</summary>
    public void Pan(Vector2 fromScreen, Vector2 toScreen)
    {
        if (radius > 0 && GroundUnder(fromScreen) is { } from && GroundUnder(toScreen) is { } to)
        {
            lookOffset += from - to;
            LimitAndApply();
        }
    }

    /// <summary>Back to the framing of the whole field.</summary>
    public void EndCloseUp()
    {
        closeUp = 1f;
        lookOffset = Vector2.Zero;
        Apply();
    }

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
        EndCloseUp();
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
        var position = (viewDirection * (distance / closest / closeUp)) + new Vector3(lookOffset.X, 0, lookOffset.Y);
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

    /// <summary>
    /// Keeps the point looked at over the field: the nearer the view, the further it may slide, up to the field's
    /// edge when the view is as near as it goes.
    /// </summary>
    private void LimitAndApply()
    {
        var reach = radius / (1f + margin) * (1f - (1f / closeUp));
        if (lookOffset.Length() > reach)
        {
            lookOffset = reach <= 0 ? Vector2.Zero : Vector2.Normalize(lookOffset) * reach;
        }

        Apply();
    }

    /// <summary>Where the ray through the window pixel meets the plane the pieces stand on, across the field (x, z).</summary>
    private Vector2? GroundUnder(Vector2 screenPoint)
    {
        if (lens is null)
        {
            return null;
        }

        var ray = lens.ScreenPointToRay(screenPoint);
        if (MathF.Abs(ray.Direction.Y) < 1e-5f)
        {
            return null;
        }

        var along = (DominoPhysics.PlatformTop - ray.Origin.Y) / ray.Direction.Y;
        if (along <= 0)
        {
            return null;
        }

        var at = ray.Origin + (ray.Direction * along);
        return new Vector2(at.X, at.Z);
    }
}

using System.Numerics;

namespace Topple.Platform.Scenes;

/// <summary>An object's place in the world: its local pose and the world pose made from its parents.</summary>
public sealed partial class GameObject
{
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            localMatrixStale = true;
            worldStale = true;
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            localMatrixStale = true;
            worldStale = true;
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            localMatrixStale = true;
            worldStale = true;
        }
    }

    /// <summary>The local pose as a matrix: scale, then rotation, then translation.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (localMatrixStale)
            {
                localMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localMatrixStale = false;
            }

            return localMatrix;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.WorldMatrix);
        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }

            LocalPosition = Vector3.Transform(value, parent.WorldInverse);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }

        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>The object's local +x axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The object's local +y axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The object's local +z axis in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Turns the object about its own axis by the given degrees.</summary>
    public void RotateLocal(Vector3 axis, float degrees) =>
        LocalRotation = localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);

    /// <summary>The inverse of the world matrix, worked out once for each world pose.</summary>
    private Matrix4x4 WorldInverse
    {
        get
        {
            RefreshWorld();
            if (inverseStamp != worldStamp)
            {
                Matrix4x4.Invert(worldMatrix, out worldInverse);
                inverseStamp = worldStamp;
            }

            return worldInverse;
        }
    }

    /// <summary>
    /// Brings the kept world pose up to date: it is made again only when the local pose changed, the parent is
    /// another one, or the parent's own world pose was made again since (its stamp moved). A field of pieces under
    /// a parent that stands still then costs one matrix each, however often their world pose is read.
    /// </summary>
    private void RefreshWorld()
    {
        if (parent is null)
        {
            if (worldStale || worldParent is not null)
            {
                worldMatrix = LocalMatrix;
                worldRotation = localRotation;
                worldParent = null;
                worldStale = false;
                worldStamp++;
            }

            return;
        }

        parent.RefreshWorld();
        if (worldStale || worldParent != parent || worldParentStamp != parent.worldStamp)
        {
            worldMatrix = LocalMatrix * parent.worldMatrix;
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldParent = parent;
            worldParentStamp = parent.worldStamp;
            worldStale = false;
            worldStamp++;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }
}

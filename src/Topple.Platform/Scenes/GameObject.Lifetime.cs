using System.Numerics;

namespace Topple.Platform.Scenes;

/// <summary>Copying objects from templates and removing them from their scene.</summary>
public sealed partial class GameObject
{
    /// <summary>Removes the object, its children and their components at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        if (target.Scene?.Engine is { } engine)
        {
            engine.QueueDestroy(target);
        }
        else
        {
            target.DestroyNow();
        }
    }

    /// <summary>
    /// Copies a template (or any object) with its children, components and their field values. References that
    /// point inside the copied tree are redirected to the copies; everything else is shared.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, GameObject? parent = null) =>
        PrepareCopy(template).Place(position, rotation, parent);

    /// <summary>
    /// Copies a template as <see cref="Instantiate(GameObject, Vector3, Quaternion, GameObject?)"/> does, but leaves the
    /// copy out of every scene until <see cref="PreparedCopy.Place"/> puts it in: the copying is done now, when it
    /// costs nothing that shows, and the placing does only what joining the scene takes. The copy is of the
    /// template as it is now; a change to the template after this is not in it.
    /// </summary>
    public static PreparedCopy PrepareCopy(GameObject template) => new(ObjectCopier.CopyTree(template), template.Scene?.Engine);

    /// <summary>Puts a copy no scene holds yet under its parent at its pose, then into the scene, where its components wake.</summary>
    internal static GameObject Place(GameObject copy, Engine? templateEngine, Vector3 position, Quaternion rotation, GameObject? parent)
    {
#pragma warning disable RS0030 // A template in no scene is copied into the engine building it.
        var engine = parent?.Scene?.Engine ?? templateEngine ?? Engine.Current
#pragma warning restore RS0030
            ?? throw new InvalidOperationException("Instantiate needs a running engine.");

        // The copy takes its place before it joins the scene, so its components wake where it stands: a collider
        // joining the physics world at the template's pose would first overlap every other copy made there.
        if (parent is not null)
        {
            copy.parent = parent;
            parent.children.Add(copy);
        }

        copy.Position = position;
        copy.Rotation = rotation;
        copy.MoveToScene(parent?.Scene ?? engine.ActiveScene);
        copy.RefreshActiveInHierarchy();
        return copy;
    }

    public static GameObject Instantiate(GameObject template, GameObject? parent = null) =>
        Instantiate(template, template.LocalPosition, template.LocalRotation, parent);

    internal void AddCopiedComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void AddCopiedChild(GameObject child)
    {
        child.parent = this;
        children.Add(child);
    }

    internal void CopyPoseAndFlagsFrom(GameObject source)
    {
        Tag = source.Tag;
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        localMatrixStale = true;
        worldStale = true;
        activeSelf = source.activeSelf;
        ActiveInHierarchy = activeSelf;
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        var lifecycle = IsLive ? Scene!.Engine!.Lifecycle : null;
        foreach (var child in children.ToArray())
        {
            child.DestroyNow();
        }

        foreach (var c in components)
        {
            lifecycle?.Destroy(c);
            c.MarkDestroyed();
        }

        if (parent is not null)
        {
            parent.children.RemoveSame(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        IsDestroyed = true;
        ActiveInHierarchy = false;
    }
}

using System.Numerics;

namespace Topple.Platform.Scenes;

/// <summary>
/// One object of a scene: a name, a tag, an active flag, a place in the hierarchy, a local pose and the
/// components that give it behaviour. An object that belongs to no scene is a template: it is never updated,
/// and <see cref="Instantiate"/> copies it into the scene.
/// </summary>
public sealed class GameObject
{
    public const string UntaggedTag = "Untagged";

    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private GameObject? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Every body's pose is read through its parent's matrix before each physics step, and a parent seldom moves.
    private Matrix4x4 localMatrix;
    private bool localMatrixStale = true;
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = UntaggedTag;

    /// <summary>The scene the object lives in; null for a template.</summary>
    public Scene? Scene { get; private set; }

    public GameObject? Parent => parent;

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and through every parent: only such objects run their components.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>True once <see cref="Destroy"/> was asked for, even before the end of the frame removes it.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Set by <see cref="Engine.KeepAcrossSceneLoads"/>: the object is not torn down when another scene loads.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    internal bool IsLive => Scene is { IsLive: true } && !IsDestroyed;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            localMatrixStale = true;
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            localMatrixStale = true;
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            localMatrixStale = true;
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

    public Matrix4x4 WorldMatrix => parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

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

            Matrix4x4.Invert(parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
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

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        components.Add(component);
        if (IsLive && ActiveInHierarchy)
        {
            Scene!.Engine!.Lifecycle.Activate(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class => components.OfType<T>();

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }

        foreach (var c in components.OfType<T>())
        {
            yield return c;
        }

        foreach (var child in children)
        {
            foreach (var c in child.GetComponentsInChildren<T>(includeInactive))
            {
                yield return c;
            }
        }
    }

    /// <summary>Finds a child by name, looking at direct children only.</summary>
    public GameObject? FindChild(string name) => children.FirstOrDefault(c => c.Name == name);

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves the object under a new parent (null: to the scene's root), keeping its world pose when asked.</summary>
    public void SetParent(GameObject? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent)
        {
            return;
        }

        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'.");
            }
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            if (newParent.Scene != Scene)
            {
                MoveToScene(newParent.Scene);
            }
        }
        else
        {
            Scene?.AddRoot(this);
        }

        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }

        RefreshActiveInHierarchy();
    }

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
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, GameObject? parent = null)
    {
        var engine = parent?.Scene?.Engine ?? template.Scene?.Engine ?? Engine.Current
            ?? throw new InvalidOperationException("Instantiate needs a running engine.");
        var copy = ObjectCopier.CopyTree(template);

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

    public override string ToString() => Name;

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
        activeSelf = source.activeSelf;
        ActiveInHierarchy = activeSelf;
    }

    /// <summary>Joins a scene (or leaves every scene, for null) together with the whole subtree.</summary>
    internal void MoveToScene(Scene? target)
    {
        var wasLive = IsLive;
        if (parent is null)
        {
            Scene?.RemoveRoot(this);
        }

        SetSceneRecursive(target);
        if (parent is null)
        {
            target?.AddRoot(this);
        }

        if (!wasLive && IsLive)
        {
            RefreshActiveInHierarchy(forceNotify: true);
        }
    }

    internal void NotifySceneWentLive() => RefreshActiveInHierarchy(forceNotify: true);

    private void SetSceneRecursive(Scene? target)
    {
        Scene = target;
        foreach (var child in children)
        {
            child.SetSceneRecursive(target);
        }
    }

    private void RefreshActiveInHierarchy(bool forceNotify = false)
    {
        var now = activeSelf && (parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy && !forceNotify)
        {
            return;
        }

        ActiveInHierarchy = now;
        if (IsLive)
        {
            var lifecycle = Scene!.Engine!.Lifecycle;
            foreach (var c in components.ToArray())
            {
                if (now)
                {
                    lifecycle.Activate(c);
                }
                else
                {
                    lifecycle.Deactivate(c);
                }
            }
        }

        foreach (var child in children.ToArray())
        {
            child.RefreshActiveInHierarchy(forceNotify);
        }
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
            parent.children.Remove(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        IsDestroyed = true;
        ActiveInHierarchy = false;
    }
}

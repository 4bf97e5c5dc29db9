using System.Numerics;

namespace Topple.Platform.Scenes;

/// <summary>
/// One object of a scene: a name, a tag, an active flag, a place in the hierarchy, a local pose and the
/// components that give it behaviour. An object that belongs to no scene is a template: it is never updated,
/// and <see cref="Instantiate"/> copies it into the scene.
/// </summary>
public sealed partial class GameObject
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

    // The world pose is kept too (see RefreshWorld): each piece's is read by the renderer every frame and by the
    // physics before and after each step.
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldStale = true;
    private int worldStamp;
    private GameObject? worldParent;
    private int worldParentStamp;
    private Matrix4x4 worldInverse;
    private int inverseStamp = -1;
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
            parent.children.RemoveSame(this);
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

    public override string ToString() => Name;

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

}

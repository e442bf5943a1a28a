namespace Quenfold.Engine.Scenes;

/// <summary>An object's place in the tree and in space: x is right, y up, z away from the viewer.</summary>
public class Transform : ISceneMember
{
    readonly List<Transform> children = [];
    Matrix4x4 toWorld;
    bool isStale = true;

    public SceneObject SceneObject { get; private set; } = null!;
    public bool IsDestroyed => SceneObject.IsDestroyed;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public Transform Root => Parent?.Root ?? this;

    public virtual Vector3 LocalPosition { get; set => Change(ref field, value); }
    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 LocalAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of all scales up to the root.</summary>
    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.Facing(value);
    }

    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (isStale)
            {
                toWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                toWorld.Translation = LocalPosition;
                toWorld = Parent is null ? toWorld : toWorld * Parent.ToWorld;
                isStale = false;
            }
            return ref toWorld;
        }
    }

    /// <summary>The place among the parent's children. On a canvas, later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    List<Transform> Siblings => Parent?.children ?? Stage.Roots;

    /// <summary>The first direct child of that name, hidden or not.</summary>
    public Transform? FindChild(string name) => children.Find(child => child.SceneObject.Name == name);

    /// <summary>A direct child that must be there.</summary>
    public Transform Child(string name) =>
        FindChild(name) ?? throw new InvalidOperationException($"\"{SceneObject}\" has no child \"{name}\".");

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    /// <summary>Along an axis of scale 0, where every point is the same, the answer is 0.</summary>
    public Vector3 PointToLocal(Vector3 world)
    {
        var offset = (Parent?.PointToLocal(world) ?? world) - LocalPosition;
        return Divide(Vector3.Transform(offset, Quaternion.Conjugate(LocalRotation)), LocalScale, Vector3.Zero);
    }

    /// <param name="keepWorldPlacement">When false, the local position, rotation and scale are kept instead.</param>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        // A late callback must not put a destroyed object back into the tree.
        if (IsDestroyed)
            return;

        for (var above = parent; above is not null; above = above.Parent)
        {
            if (above == this)
                throw new InvalidOperationException($"\"{SceneObject}\" cannot be put under itself.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Leave();
        Join(SceneObject, parent);
        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = Divide(scale, parent?.WorldScale ?? Vector3.One, LocalScale);
        }
        SceneObject.RefreshActivity();
    }

    internal void Join(SceneObject owner, Transform? parent)
    {
        SceneObject = owner;
        Parent = parent;
        Siblings.Add(this);
        MarkStale();
    }

    internal void Leave() => Siblings.Remove(this);

    /// <summary>Sets a value that the placement of this object or of its children depends on.</summary>
    protected void Change<T>(ref T field, T value)
    {
        field = value;
        MarkStale();
    }

    void MarkStale()
    {
        // A child is never fresher than its parent.
        if (isStale)
            return;

        isStale = true;
        foreach (var child in children)
            child.MarkStale();
    }

    static Vector3 Divide(Vector3 value, Vector3 by, Vector3 whereFlat) =>
        Vector3.ConditionalSelect(Vector3.LessThan(Vector3.Abs(by), new Vector3(1e-6f)), whereFlat, value / by);
}

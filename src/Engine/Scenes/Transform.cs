using System.Numerics;

namespace Wordspan.Engine;

/// <summary>
/// Place, rotation and scale of a scene object, relative to its parent. World values are derived from the
/// chain of parents and cached until a local value along that chain changes.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vec3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vec3 localScale = Vec3.One;
    Matrix4x4 localToWorld;
    bool dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vec3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return; // setting the same value each frame would recompute the whole subtree
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return; // setting the same value each frame would recompute the whole subtree
            localRotation = value;
            MarkDirty();
        }
    }

    public Vec3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return; // setting the same value each frame would recompute the whole subtree
            localScale = value;
            MarkDirty();
        }
    }

    public Vec3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The scale in world space, the product of the scales up the chain (rotations ignored).</summary>
    public Vec3 LossyScale => Parent is null ? localScale : Vec3.Scale(Parent.LossyScale, localScale);

    public Vec3 Forward => Rotation.Rotate(Vec3.Forward);
    public Vec3 Up => Rotation.Rotate(Vec3.Up);
    public Vec3 Right => Rotation.Rotate(Vec3.Right);

    /// <summary>
    /// The world matrix, by reference: code compiled ahead of time copies a matrix returned by value through a
    /// slow path, about 65 ns a read, and physics and the renderer read one per collider and per drawing.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty) Recompute();
            return ref localToWorld;
        }
    }

    void Recompute()
    {
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        dirty = false;
    }

    public Vec3 TransformPoint(Vec3 local) => Vector3.Transform(local, LocalToWorld);

    public Vec3 InverseTransformPoint(Vec3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vec3.Zero;

    /// <summary>Moves this transform under <paramref name="parent"/> (or to the scene root), by default keeping its world place.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");

        var (position, rotation, scale) = (Position, Rotation, LossyScale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            localRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
            localScale = parent is null ? scale : Divide(scale, parent.LossyScale);
            MarkDirty();
            Position = position;
        }
        else MarkDirty();
    }

    /// <summary>Sets the world place of the children's chain to recompute on the next read.</summary>
    void MarkDirty()
    {
        if (dirty && children.Count == 0) return;
        dirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    static Vec3 Divide(Vec3 a, Vec3 b) => new(Div(a.x, b.x), Div(a.y, b.y), Div(a.z, b.z));
    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }
}

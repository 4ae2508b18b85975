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

    /// <summary>
    /// Scale, rotation and translation, then the parent's matrix: Matrix4x4's own products, written out for the
    /// affine matrices that transforms make. Code compiled ahead copies each 64-byte matrix that a product takes
    /// or returns through a slow path, and physics recomputes every moving piece's matrix on every step.
    /// </summary>
    void Recompute()
    {
        var (q, s, p) = (localRotation, localScale, localPosition);
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, wz = q.Z * q.W, xz = q.Z * q.X, wy = q.Y * q.W, yz = q.Y * q.Z, wx = q.X * q.W;
        // The rotation's rows, each scaled by its axis.
        float a11 = (1 - 2 * (yy + zz)) * s.x, a12 = 2 * (xy + wz) * s.x, a13 = 2 * (xz - wy) * s.x;
        float a21 = 2 * (xy - wz) * s.y, a22 = (1 - 2 * (zz + xx)) * s.y, a23 = 2 * (yz + wx) * s.y;
        float a31 = 2 * (xz + wy) * s.z, a32 = 2 * (yz - wx) * s.z, a33 = (1 - 2 * (yy + xx)) * s.z;
        if (Parent is null)
        {
            localToWorld = new Matrix4x4(a11, a12, a13, 0, a21, a22, a23, 0, a31, a32, a33, 0, p.x, p.y, p.z, 1);
        }
        else
        {
            ref readonly var m = ref Parent.LocalToWorld;
            localToWorld = new Matrix4x4(
                a11 * m.M11 + a12 * m.M21 + a13 * m.M31, a11 * m.M12 + a12 * m.M22 + a13 * m.M32, a11 * m.M13 + a12 * m.M23 + a13 * m.M33, 0,
                a21 * m.M11 + a22 * m.M21 + a23 * m.M31, a21 * m.M12 + a22 * m.M22 + a23 * m.M32, a21 * m.M13 + a22 * m.M23 + a23 * m.M33, 0,
                a31 * m.M11 + a32 * m.M21 + a33 * m.M31, a31 * m.M12 + a32 * m.M22 + a33 * m.M32, a31 * m.M13 + a32 * m.M23 + a33 * m.M33, 0,
                p.x * m.M11 + p.y * m.M21 + p.z * m.M31 + m.M41, p.x * m.M12 + p.y * m.M22 + p.z * m.M32 + m.M42,
                p.x * m.M13 + p.y * m.M23 + p.z * m.M33 + m.M43, 1);
        }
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

using System.Numerics;

namespace Wordspan.Engine;

/// <summary>
/// A builder of object trees: <see cref="World.Instantiate{T}(Template{T}, Transform?)"/> makes a fresh root
/// with these default transform values and hands it to the build function, which adds and wires the
/// components and children and returns the component that callers hold.
/// </summary>
public sealed class Template<T> where T : class
{
    readonly Func<SceneObject, T> build;

    public Template(string name, Func<SceneObject, T> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }
    public Vec3 LocalPosition { get; init; } = Vec3.Zero;
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vec3 LocalScale { get; init; } = Vec3.One;

    internal T BuildInto(SceneObject root) => build(root);
}

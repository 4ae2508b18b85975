using System.Numerics;
using Wordspan.Engine;

namespace Wordspan.Desktop.Rendering;

/// <summary>Draws live particles as soft round dots that always face the camera.</summary>
internal sealed class ParticleDrawer(SpriteLibrary sprites)
{
    static readonly Sprite Soft = new("soft");

    /// <summary><paramref name="right"/> and <paramref name="up"/> are the camera's axes in raylib's space.</summary>
    public void Draw(ParticleEffect effect, Vector3 right, Vector3 up)
    {
        var particles = effect.Particles;
        if (particles.Length == 0) return;
        Quads.Begin(sprites.Get(Soft).Id, Raylib_cs.Color.White, world: true);
        foreach (ref readonly var particle in particles)
        {
            if (particle.Size <= 0 || particle.Color.a <= 0) continue;
            var half = particle.Size / 2;
            Quads.Tint(RaylibSpace.Color(particle.Color));
            Quads.AddBillboard(RaylibSpace.Point(particle.Position), right * half, up * half);
        }
        Quads.End();
    }
}

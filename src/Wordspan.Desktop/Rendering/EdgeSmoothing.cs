using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// The world is drawn into an offscreen picture the size of the framebuffer, then copied to the screen through
/// a fast approximate anti-aliasing filter that softens the stair-steps along the tiles' edges. Multisampling
/// would do the same at about twice the cost of the whole frame on a software renderer; the interface, drawn
/// after, stays sharp.
/// <para>Text in the world must stay sharp too, so its pixels are marked in the picture's alpha channel, which
/// nothing else needs: it starts at 1, everything else leaves it alone and text lowers it by its coverage. The
/// filter leaves every pixel next to a marked one as it is.</para>
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    // OpenGL's blend factors and equation.
    const int Zero = 0, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, Add = 0x8006;

    /// <summary>How far from a pixel the filter reads, in pixels, with room to spare: its reach along an edge is 4.5.</summary>
    const float Reach = 8;

    readonly Shader filter;
    readonly int texelLocation;
    /// <summary>The world as drawn, and as filtered: each kept from frame to frame, and drawn again only where it changed.</summary>
    RenderTexture2D target, smoothed;

    public EdgeSmoothing()
    {
        filter = LoadShaderFromMemory(null, Shaders.EdgeSmoothingFragment);
        texelLocation = GetShaderLocation(filter, "texel");
    }

    public Texture2D Picture => target.Texture;
    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;

    /// <summary>Makes the offscreen pictures the framebuffer's size; true when they were made anew, blank.</summary>
    public bool Fit()
    {
        var (width, height) = (Math.Max(1, GetRenderWidth()), Math.Max(1, GetRenderHeight()));
        if (width == Width && height == Height) return false;
        Unload();
        target = LoadRenderTexture(width, height);
        // The filter reads between pixels, and past the edge reads the edge: not the far side, as wrapping would.
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        smoothed = LoadColourOnly(width, height);
        return true;
    }

    /// <summary>A picture to draw into without a depth buffer, which the filtered picture never needs: a framebuffer's worth of memory less.</summary>
    static unsafe RenderTexture2D LoadColourOnly(int width, int height)
    {
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        var picture = new RenderTexture2D
        {
            Id = Rlgl.LoadFramebuffer(),
            Texture = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, Format, 1), Width = width, Height = height, Mipmaps = 1, Format = Format },
        };
        Rlgl.FramebufferAttach(picture.Id, picture.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (Rlgl.FramebufferComplete(picture.Id)) return picture;
        // A driver that will not draw without one gets raylib's own kind.
        UnloadRenderTexture(picture);
        return LoadRenderTexture(width, height);
    }

    /// <summary>Starts drawing the picture anew inside <paramref name="region"/>, the rest kept as it is.</summary>
    public void Begin(PixelBox region)
    {
        BeginTextureMode(target);
        Scissor(region);
        Smoothed();
    }

    /// <summary>Ends drawing the picture and filters what the region's new pixels reach.</summary>
    public void End(PixelBox region)
    {
        Rlgl.SetBlendMode(BlendMode.Alpha);
        EndScissorMode();
        EndTextureMode();
        BeginTextureMode(smoothed);
        Scissor(region.Grown(Reach, Width, Height));
        SetShaderValue(filter, texelLocation, new Vector2(1f / Width, 1f / Height), ShaderUniformDataType.Vec2);
        BeginShaderMode(filter);
        Copy(target.Texture, Width, Height);
        EndShaderMode();
        EndScissorMode();
        EndTextureMode();
    }

    static void Scissor(PixelBox box) => BeginScissorMode((int)box.X0, (int)box.Y0, (int)(box.X1 - box.X0), (int)(box.Y1 - box.Y0));

    /// <summary>Blending for what may be smoothed: colour as usual, the mark untouched.</summary>
    public static void Smoothed() => Blend(Zero, One);

    /// <summary>Blending for what must stay sharp (text): colour as usual, the mark lowered by its coverage.</summary>
    public static void Sharp() => Blend(Zero, OneMinusSourceAlpha);

    static void Blend(int sourceAlpha, int destinationAlpha)
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, sourceAlpha, destinationAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Lays the filtered picture over the whole screen.</summary>
    public void Present(int screenWidth, int screenHeight)
    {
        // While a resize is under way the framebuffer may not have its new size yet: clear what the picture
        // might not cover, rather than show the last frame there.
        ClearBackground(Color.Black);
        Copy(smoothed.Texture, screenWidth, screenHeight);
    }

    /// <summary>
    /// Lays <paramref name="picture"/> over the whole target as it is: every pixel it brings is opaque, so without
    /// blending, which would read back what is under it for nothing.
    /// </summary>
    void Copy(Texture2D picture, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Offscreen pictures are stored bottom row first.
        DrawTexturePro(picture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    void Unload()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        if (smoothed.Id != 0) UnloadRenderTexture(smoothed);
    }

    public void Dispose()
    {
        Unload();
        UnloadShader(filter);
    }
}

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

    readonly Shader filter;
    readonly int texelLocation;
    RenderTexture2D target;

    public EdgeSmoothing()
    {
        filter = LoadShaderFromMemory(null, Shaders.EdgeSmoothingFragment);
        texelLocation = GetShaderLocation(filter, "texel");
    }

    public Texture2D Picture => target.Texture;
    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;

    /// <summary>Starts drawing into the offscreen picture, remade whenever the framebuffer changes size.</summary>
    public void Begin()
    {
        var (width, height) = (Math.Max(1, GetRenderWidth()), Math.Max(1, GetRenderHeight()));
        if (width != Width || height != Height)
        {
            if (target.Id != 0) UnloadRenderTexture(target);
            target = LoadRenderTexture(width, height);
            // The filter reads between pixels.
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        BeginTextureMode(target);
        Smoothed();
    }

    /// <summary>Blending for what may be smoothed: colour as usual, the mark untouched.</summary>
    public static void Smoothed() => Blend(Zero, One);

    /// <summary>Blending for what must stay sharp (text): colour as usual, the mark lowered by its coverage.</summary>
    public static void Sharp() => Blend(Zero, OneMinusSourceAlpha);

    static void Blend(int sourceAlpha, int destinationAlpha)
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, sourceAlpha, destinationAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends the offscreen drawing and lays the filtered picture over the whole screen.</summary>
    public void Present(int screenWidth, int screenHeight)
    {
        Rlgl.SetBlendMode(BlendMode.Alpha);
        EndTextureMode();
        // While a resize is under way the framebuffer may not have its new size yet: clear what the picture
        // might not cover, rather than show the last frame there.
        ClearBackground(Color.Black);
        SetShaderValue(filter, texelLocation, new Vector2(1f / Width, 1f / Height), ShaderUniformDataType.Vec2);
        BeginShaderMode(filter);
        // Offscreen pictures are stored bottom row first.
        DrawTexturePro(target.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, screenWidth, screenHeight),
            Vector2.Zero, 0, Color.White);
        EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        UnloadShader(filter);
    }
}

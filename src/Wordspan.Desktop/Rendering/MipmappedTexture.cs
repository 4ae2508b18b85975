using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// Textures uploaded with their mipmap levels made on the CPU. Asking the driver for them instead cost a software
/// renderer a shader compile for each pixel format, some 80 to 100 ms each, all inside the first frame.
/// </summary>
internal static class MipmappedTexture
{
    /// <summary>Gives <paramref name="image"/> every mipmap level; pure CPU work, so any thread may do it.</summary>
    public static void AddLevels(ref Image image) => ImageMipmaps(ref image);

    /// <summary>Uploads <paramref name="image"/> with its levels, sampled trilinearly, and unloads the image.</summary>
    public static Texture2D Upload(Image image)
    {
        if (image.Mipmaps <= 1) AddLevels(ref image);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}

using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop.Tests;

/// <summary>The tests that share the one real window of the test process, and so run one after another.</summary>
[CollectionDefinition(nameof(WindowFixture))]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>;

/// <summary>One real window in the test process, shared by the tests of <see cref="WindowCollection"/>.</summary>
public sealed class WindowFixture : IDisposable
{
    readonly bool open;

    public WindowFixture()
    {
        // Fixtures are made even when every test of the class is skipped.
        if (!Display.IsAvailable()) return;
        GameWindow.Open();
        open = true;
    }

    /// <summary>Resizes the window and waits (a few frames at most) until its framebuffer has the new size.</summary>
    public void Resize(int width, int height)
    {
        // Raylib takes the screen size at once but the framebuffer's only when the window system confirms it.
        SetWindowSize(width, height);
        for (var frame = 0; frame < 30 && (GetRenderWidth(), GetRenderHeight()) != (width, height); frame++)
        {
            BeginDrawing();
            EndDrawing();
        }
        Assert.Equal((width, height), (GetScreenWidth(), GetScreenHeight()));
    }

    /// <summary>Draws one frame of <paramref name="world"/>, as the host does, and returns its pixels; saved as a PNG too, when asked.</summary>
    internal static PixelImage Draw(World world, SceneRenderer renderer, string? saveAs = null)
    {
        world.Screen.Resize(GetScreenWidth(), GetScreenHeight());
        BeginDrawing();
        renderer.Draw(world);
        var picture = PixelImage.FromScreen();
        if (saveAs is not null) Assert.True(Screenshot.Save(saveAs, world.Log), $"{saveAs} was not written");
        EndDrawing();
        return picture;
    }

    public void Dispose()
    {
        if (open) GameWindow.Close();
    }
}

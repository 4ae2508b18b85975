using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// A frame's drawing written down before it is drawn: the sky, the camera, then items (a mesh, a see-through
/// sprite or text, a particle effect), each a run of commands with every value it draws with, and the box of the
/// picture it covers. Two lists that hold the same numbers draw the same pixels, so only what differs from the
/// last frame's list needs drawing again: <see cref="Changed"/> says where. <see cref="Replay"/> draws it.
/// Kept from frame to frame: once it has grown to a frame's size, writing it allocates nothing.
/// </summary>
internal sealed unsafe class DrawList
{
    enum Op { Sky, Camera, Item, Mesh, SeeThrough, Blend, Begin, Vertex2, Vertex3, Tint, End, PushFrame, PopFrame }

    /// <summary>One item: where its commands are, their fingerprint, and the pixels they may touch.</summary>
    record struct Written(int Start, int Length, ulong Hash, PixelBox Box);

    /// <summary>Past the box of a vertex, for the rasteriser's rounding and the smooth edges of pictures.</summary>
    const float Slack = 2;

    int[] data = new int[4096];
    int count;
    Written[] items = new Written[256];
    int itemCount;
    /// <summary>The commands before the first item: the sky and the camera, which every item depends on.</summary>
    int headerLength = -1;

    // Where the item being written lands in the picture.
    Matrix4x4 viewProjection = Matrix4x4.Identity, frame = Matrix4x4.Identity;
    float pictureWidth, pictureHeight;
    int itemStart = -1;
    PixelBox itemBox;

    // The last frame's matches, kept between frames: no allocation once grown.
    readonly Dictionary<ulong, int> firstWithHash = [];
    int[] nextWithHash = new int[256];
    bool[] matched = new bool[256];

    public void Clear()
    {
        count = 0;
        itemCount = 0;
        headerLength = -1;
        itemStart = -1;
        frame = Matrix4x4.Identity;
        viewProjection = Matrix4x4.Identity;
    }

    /// <summary>The sky over the whole picture: cleared to <paramref name="clear"/>, then a vertical gradient.</summary>
    public void Sky(int width, int height, Color clear, Color top, Color bottom)
    {
        (pictureWidth, pictureHeight) = (width, height);
        Put(Op.Sky);
        Put(width);
        Put(height);
        Put(clear);
        Put(top);
        Put(bottom);
    }

    /// <summary>The camera that sees the items after it, as raylib's 3D mode projects onto the picture.</summary>
    public void Camera(Camera3D camera, float near, float far)
    {
        Put(Op.Camera);
        Put(camera.Position);
        Put(camera.Target);
        Put(camera.Up);
        Put(camera.FovY);
        Put(near);
        Put(far);
        viewProjection = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up)
            * Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * MathF.PI / 180, pictureWidth / MathF.Max(1, pictureHeight), near, far);
    }

    /// <summary>
    /// Starts an item; the last one ends. <paramref name="sharp"/> is text's blending (it stays sharp), and
    /// <paramref name="order"/> whatever else places it among the others that its commands do not say.
    /// </summary>
    public void Item(bool sharp, int order)
    {
        EndItem();
        if (headerLength < 0) headerLength = count;
        itemStart = count;
        itemBox = PixelBox.Empty;
        Put(Op.Item);
        Put(sharp ? 1 : 0);
        Put(order);
    }

    /// <summary>Ends the list's last item.</summary>
    public void Finish() => EndItem();

    void EndItem()
    {
        if (itemStart < 0) return;
        if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
        items[itemCount++] = new Written(itemStart, count - itemStart, Fingerprint(data.AsSpan(itemStart, count - itemStart)), itemBox);
        itemStart = -1;
    }

    /// <summary>
    /// One part of a lit mesh (<see cref="MeshDrawer"/> numbers them) in its colour and gloss, placed by
    /// <paramref name="model"/> (raylib's space, System.Numerics' layout); <paramref name="min"/> and
    /// <paramref name="max"/> bound the part's own vertices.
    /// </summary>
    public void Mesh(int part, Color color, float gloss, in Matrix4x4 model, Vector3 min, Vector3 max)
    {
        Put(Op.Mesh);
        Put(part);
        Put(color);
        Put(gloss);
        // DrawMesh takes raylib's matrix layout, the transpose of System.Numerics'.
        Put(Matrix4x4.Transpose(model));
        for (var corner = 0; corner < 8; corner++)
            Cover(Vector3.Transform(new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z), model));
    }

    /// <summary>What follows is see-through: tested against the meshes' depth, hiding nothing. An item of its own, on no pixel.</summary>
    public void SeeThrough()
    {
        Item(sharp: false, order: 0);
        Put(Op.SeeThrough);
    }

    public void Begin(uint texture, Color tint)
    {
        Put(Op.Begin);
        Put((int)texture);
        Put(tint);
    }

    /// <summary>A vertex on the screen.</summary>
    public void Vertex(float x, float y, float u, float v)
    {
        Put(Op.Vertex2);
        Put(u);
        Put(v);
        Put(x);
        Put(y);
    }

    /// <summary>A vertex in the world, in the frame pushed last, if any.</summary>
    public void Vertex(Vector3 p, float u, float v)
    {
        Put(Op.Vertex3);
        Put(u);
        Put(v);
        Put(p);
        Cover(Vector3.Transform(p, frame));
    }

    public void Tint(Color tint)
    {
        Put(Op.Tint);
        Put(tint);
    }

    public void End() => Put(Op.End);

    /// <summary>A flat frame (<see cref="RaylibSpace.FlatFrame"/>) for the vertices up to <see cref="PopFrame"/>.</summary>
    public void PushFrame(in Matrix4x4 flatFrame)
    {
        Put(Op.PushFrame);
        Put(flatFrame);
        frame = flatFrame;
    }

    public void PopFrame()
    {
        Put(Op.PopFrame);
        frame = Matrix4x4.Identity;
    }

    /// <summary>Widens the item's box to where a world point shows; a point behind the eye may show anywhere.</summary>
    void Cover(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        if (clip.W <= 1e-4f)
        {
            itemBox = new PixelBox(0, 0, pictureWidth, pictureHeight);
            return;
        }
        var (x, y) = ((clip.X / clip.W + 1) / 2 * pictureWidth, (1 - clip.Y / clip.W) / 2 * pictureHeight);
        itemBox = itemBox.With(x - Slack, y - Slack).With(x + Slack, y + Slack);
    }

    /// <summary>
    /// The pixels that this list draws otherwise than <paramref name="last"/>: the whole picture if their sky or
    /// camera differ, else the boxes of the items that either holds and the other does not, and of those now
    /// drawn before an item they came after; empty if none.
    /// </summary>
    public PixelBox Changed(DrawList last)
    {
        var whole = new PixelBox(0, 0, pictureWidth, pictureHeight);
        var header = headerLength < 0 ? count : headerLength;
        var lastHeader = last.headerLength < 0 ? last.count : last.headerLength;
        if (!data.AsSpan(0, header).SequenceEqual(last.data.AsSpan(0, lastHeader))) return whole;

        firstWithHash.Clear();
        if (nextWithHash.Length < last.itemCount) nextWithHash = new int[last.items.Length];
        if (matched.Length < last.itemCount) matched = new bool[last.items.Length];
        for (var i = last.itemCount - 1; i >= 0; i--)
        {
            nextWithHash[i] = firstWithHash.TryGetValue(last.items[i].Hash, out var next) ? next : -1;
            firstWithHash[last.items[i].Hash] = i;
            matched[i] = false;
        }
        var changed = PixelBox.Empty;
        var latest = -1;
        for (var i = 0; i < itemCount; i++)
        {
            var item = items[i];
            var found = -1;
            for (var j = firstWithHash.GetValueOrDefault(item.Hash, -1); j >= 0 && found < 0; j = nextWithHash[j])
                if (!matched[j] && Commands(item).SequenceEqual(last.Commands(last.items[j]))) found = j;
            if (found >= 0) matched[found] = true;
            // New, or drawn before something it followed: over what it overlaps, the order changed.
            if (found < latest || found < 0) changed = changed.Union(item.Box);
            else latest = found;
        }
        for (var j = 0; j < last.itemCount; j++)
            if (!matched[j]) changed = changed.Union(last.items[j].Box);
        return changed;
    }

    ReadOnlySpan<int> Commands(Written item) => data.AsSpan(item.Start, item.Length);

    static ulong Fingerprint(ReadOnlySpan<int> commands)
    {
        var hash = 14695981039346656037UL;
        foreach (var value in commands) hash = (hash ^ (uint)value) * 1099511628211UL;
        return hash;
    }

    /// <summary>Swaps contents with <paramref name="other"/>: this frame's list becomes the last one without a copy.</summary>
    public void Swap(DrawList other)
    {
        (data, other.data) = (other.data, data);
        (count, other.count) = (other.count, count);
        (items, other.items) = (other.items, items);
        (itemCount, other.itemCount) = (other.itemCount, itemCount);
        (headerLength, other.headerLength) = (other.headerLength, headerLength);
        (pictureWidth, other.pictureWidth) = (other.pictureWidth, pictureWidth);
        (pictureHeight, other.pictureHeight) = (other.pictureHeight, pictureHeight);
    }

    /// <summary>Draws the list. A camera's 3D mode, and see-through drawing, are left on for the caller to end.</summary>
    public void Replay(MeshDrawer meshes)
    {
        var at = 0;
        var sharp = false;
        while (at < count)
        {
            switch ((Op)data[at++])
            {
                case Op.Sky:
                    var (width, height, clear, top, bottom) = (data[at++], data[at++], ColorAt(ref at), ColorAt(ref at), ColorAt(ref at));
                    Raylib.ClearBackground(clear);
                    Raylib.DrawRectangleGradientV(0, 0, width, height, top, bottom);
                    break;
                case Op.Camera:
                    var camera = new Camera3D
                    {
                        Position = Vector3At(ref at), Target = Vector3At(ref at), Up = Vector3At(ref at), FovY = FloatAt(ref at),
                        Projection = CameraProjection.Perspective,
                    };
                    Rlgl.SetClipPlanes(FloatAt(ref at), FloatAt(ref at));
                    Raylib.BeginMode3D(camera);
                    meshes.BeginFrame(camera);
                    break;
                case Op.Item:
                    var itemSharp = data[at++] != 0;
                    at++; // its order, drawn as it stands
                    if (itemSharp == sharp) break;
                    if (sharp = itemSharp) EdgeSmoothing.Sharp();
                    else EdgeSmoothing.Smoothed();
                    break;
                case Op.Mesh:
                    var (part, color, gloss) = (data[at++], ColorAt(ref at), FloatAt(ref at));
                    meshes.DrawPart(part, color, gloss, MatrixAt(ref at));
                    break;
                case Op.SeeThrough:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableDepthMask();
                    Rlgl.DisableBackfaceCulling();
                    break;
                case Op.Begin:
                    Rlgl.SetTexture((uint)data[at++]);
                    Rlgl.Begin(DrawMode.Quads);
                    SetColor(ColorAt(ref at));
                    break;
                case Op.Vertex2:
                    Rlgl.TexCoord2f(FloatAt(ref at), FloatAt(ref at));
                    Rlgl.Vertex2f(FloatAt(ref at), FloatAt(ref at));
                    break;
                case Op.Vertex3:
                    Rlgl.TexCoord2f(FloatAt(ref at), FloatAt(ref at));
                    Rlgl.Vertex3f(FloatAt(ref at), FloatAt(ref at), FloatAt(ref at));
                    break;
                case Op.Tint:
                    SetColor(ColorAt(ref at));
                    break;
                case Op.End:
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                    break;
                case Op.PushFrame:
                    var flatFrame = MatrixAt(ref at);
                    Rlgl.PushMatrix();
                    Rlgl.MultMatrixf(&flatFrame.M11);
                    break;
                case Op.PopFrame:
                    Rlgl.PopMatrix();
                    break;
            }
        }
        if (sharp) EdgeSmoothing.Smoothed();
    }

    static void SetColor(Color c) => Rlgl.Color4ub(c.R, c.G, c.B, c.A);

    void Put(Op op) => Put((int)op);

    void Put(int value)
    {
        if (count == data.Length) Array.Resize(ref data, data.Length * 2);
        data[count++] = value;
    }

    // Floats are kept as their bits, so that matching is exact: -0 is not 0 and NaN matches itself.
    void Put(float value) => Put(BitConverter.SingleToInt32Bits(value));

    void Put(Color c) => Put(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    void Put(Vector3 v)
    {
        Put(v.X);
        Put(v.Y);
        Put(v.Z);
    }

    void Put(in Matrix4x4 m)
    {
        foreach (var value in MemoryMarshal.CreateReadOnlySpan(in m.M11, 16)) Put(value);
    }

    float FloatAt(ref int at) => BitConverter.Int32BitsToSingle(data[at++]);

    Color ColorAt(ref int at)
    {
        var c = data[at++];
        return new Color((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
    }

    Vector3 Vector3At(ref int at) => new(FloatAt(ref at), FloatAt(ref at), FloatAt(ref at));

    Matrix4x4 MatrixAt(ref int at)
    {
        var m = new Matrix4x4();
        var values = MemoryMarshal.CreateSpan(ref m.M11, 16);
        for (var i = 0; i < 16; i++) values[i] = FloatAt(ref at);
        return m;
    }
}

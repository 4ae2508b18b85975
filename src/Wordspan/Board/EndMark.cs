using Wordspan.Engine;

namespace Wordspan.Board;

/// <summary>
/// The starting cell's look. Blockers and the start and end letters are made from one template; it shows a
/// flat stone until the board names it the start or the end, when it becomes a letter tile with a frame and a
/// tag that says which, so that "join start to end" has something to point at.
/// </summary>
public sealed class EndMark : Component
{
    public const string StartCaption = "START", EndCaption = "END";

    public MeshRenderer tile = null!;
    public Vec3 tileScale;
    public Rgba body, face;
    public SceneObject frame = null!;
    public SceneObject tag = null!;
    public TextLabel caption = null!;

    public string? Caption { get; private set; }

    public void Show(string caption)
    {
        Caption = caption;
        tile.Transform.LocalScale = tileScale;
        var materials = tile.Materials;
        (materials[0].Color, materials[1].Color) = (body, face);
        frame.SetActive(true);
        tag.SetActive(true);
        this.caption.Text = caption;
    }
}

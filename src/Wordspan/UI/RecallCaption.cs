using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>The Shuffle button's caption reads Recall while a piece of the tray stands out on the board, where a press takes them all back.</summary>
public sealed class RecallCaption : Behaviour
{
    public const string Shuffle = "Shuffle", Recall = "Recall";

    TextLabel caption = null!;

    protected override void Start() => caption = SceneObject.GetComponentInChildren<TextLabel>()!;

    protected override void Update()
    {
        var text = Game.GameManager.Instance._letterSpawner.HasPieceOut ? Recall : Shuffle;
        if (!ReferenceEquals(caption.Text, text)) caption.Text = text;
    }
}

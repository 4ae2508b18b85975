using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.UI;

/// <summary>The scene dressing of the saved skin: one background object and one colour ramp per skin.</summary>
public sealed class BackgroundManager : Singleton<BackgroundManager>
{
    public SceneObject[] backgrounds = [];

    /// <summary>One ramp per skin, in the order of <see cref="backgrounds"/>; never empty.</summary>
    public ColorRamp[] skinColors = [];

    protected override void Start() => SetBackGround();

    public void SetBackGround()
    {
        foreach (var background in backgrounds) background.SetActive(false);
        if (backgrounds.Length == 0) return;
        var k = GameManager.Instance.UnlockedSkinIndex % backgrounds.Length;
        backgrounds[k < 0 ? k + backgrounds.Length : k].SetActive(true);
    }

    public Sprite? GetSprite(int i) => backgrounds[i].GetComponent<SpriteRenderer>()?.Sprite;
}

using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>One entry of a skin picker: a button with the skin's picture, locked or unlocked.</summary>
public sealed class SkinDisplay : Behaviour
{
    public Rgba selectedColor = Rgba.White;
    public Button background = null!;
    public Image image = null!;
    public Sprite? unlocked;
    public Sprite? locked;

    public void Unlock()
    {
        background.Interactable = true;
        image.Sprite = unlocked;
    }

    public void Lock()
    {
        background.Interactable = false;
        image.Sprite = locked;
    }

    public void Selected() => Tint(selectedColor);

    public void DeSelect() => Tint(Rgba.White);

    void Tint(Rgba color)
    {
        if (background.SceneObject.GetComponent<Image>() is { } own) own.Color = color;
    }
}

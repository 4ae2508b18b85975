using System.Collections;
using Wordspan.Engine;
using Wordspan.Rewards;

namespace Wordspan.UI;

/// <summary>
/// The game-over card's gift: once the bar is full, the gift is given and saved (<see cref="PlayerRewards.OpenGift"/>),
/// and only then shown: a card pops up over the bar with the new skin or the power-ups, stays a moment and goes,
/// and the bar drains to 0 to start again.
/// </summary>
public sealed class GiftReveal : Behaviour
{
    public const float PopTime = 0.35f, HoldTime = 2.4f;

    /// <summary>The reveal card, hidden until a gift; its title, its line, and the new skin's sky and horizon.</summary>
    public SceneObject card = null!;
    public TextLabel title = null!, detail = null!;

    /// <summary>How far right of the middle the lines stand when the sky is shown.</summary>
    public float textBesideSky;
    public Image sky = null!, horizon = null!;

    /// <summary>The gift bar and its percent, which start again once the gift has shown.</summary>
    public Image bar = null!;
    public TextLabel percent = null!;

    /// <summary>Each skin's name and its sky and horizon colours, in skin order.</summary>
    public string[] skinNames = [];
    public Rgba[] skies = [], horizons = [];

    /// <summary>The gift given on this card, or null.</summary>
    public Gift? Given { get; private set; }

    /// <summary>Gives the gift of a full bar, saved before anything of it shows, then reveals it.</summary>
    public void Give()
    {
        Given = PlayerRewards.Of(World).OpenGift(skinNames.Length);
        StartSequence(Reveal(Given));
    }

    IEnumerator Reveal(Gift gift)
    {
        var skin = gift.Skin is { } s && s < skinNames.Length ? s : (int?)null;
        title.Text = skin is null ? "GIFT: POWER-UPS" : "GIFT: NEW SKIN";
        detail.Text = skin is { } k ? $"{skinNames[k]}, worn from the next level" : gift.Bundle.Text;
        sky.SceneObject.SetActive(skin is not null);
        if (skin is { } shown) (sky.Color, horizon.Color) = (skies[shown], horizons[shown]);
        // The lines stand beside the sky, or in the middle without one.
        foreach (var line in (ReadOnlySpan<TextLabel>)[title, detail])
            line.Transform.LocalPosition = line.Transform.LocalPosition with { x = skin is null ? 0 : textBesideSky };
        card.SetActive(true);
        card.Transform.LocalScale = Vec3.Zero;
        card.Transform.TweenScale(1f, PopTime).SetEase(Ease.OutBack);
        yield return Wait.Seconds(PopTime + HoldTime);
        card.Transform.TweenScale(0f, 0.2f).OnComplete(() => card.SetActive(false));
        yield return Wait.Seconds(0.2f);
        bar.TweenFill(0, 0.35f);
        percent.Text = "0%";
    }
}

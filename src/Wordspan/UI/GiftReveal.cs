using System.Collections;
using Wordspan.Engine;
using Wordspan.Rewards;

namespace Wordspan.UI;

/// <summary>
/// What the game-over card gives: once the bar is full, the gift is given and saved (<see cref="PlayerRewards.OpenGift"/>),
/// and only then shown: a card pops up over the bar with the new skin or the power-ups, stays a moment and goes,
/// and the bar drains to 0 to start again. A daily that reaches a streak milestone pops up its bundle the same way.
/// </summary>
public sealed class GiftReveal : Behaviour
{
    public const float PopTime = 0.35f, HoldTime = 4f;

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

    /// <summary>The streak milestone the daily of this card reached, or null.</summary>
    public StreakMilestone? Reached { get; private set; }

    readonly Queue<Show> shows = [];

    /// <summary>One pop-up: its lines, the skin whose sky it shows, and what follows it.</summary>
    readonly record struct Show(string Title, string Detail, int? Skin, Action? After);

    /// <summary>Gives the gift of a full bar, saved before anything of it shows; its card comes with <see cref="Reveal"/>.</summary>
    public void Give()
    {
        var gift = Given = PlayerRewards.Of(World).OpenGift(skinNames.Length);
        var skin = gift.Skin is { } s && s < skinNames.Length ? s : (int?)null;
        shows.Enqueue(skin is { } k
            ? new Show("GIFT: NEW SKIN", $"{skinNames[k]}, worn from the next level", k, StartBarAgain)
            : new Show("GIFT: POWER-UPS", gift.Bundle.Text, null, StartBarAgain));
    }

    /// <summary>A streak milestone reached, already given; its card comes with <see cref="Reveal"/>.</summary>
    public void Milestone(StreakMilestone milestone)
    {
        Reached = milestone;
        shows.Enqueue(new Show($"{milestone.Day}-DAY STREAK!", milestone.Bundle.Text, null, null));
    }

    /// <summary>Pops up what this card gave, one after the other.</summary>
    public void Reveal()
    {
        if (shows.Count > 0) StartSequence(RevealAll());
    }

    void StartBarAgain()
    {
        bar.TweenFill(0, 0.35f);
        percent.Text = "0%";
    }

    IEnumerator RevealAll()
    {
        while (shows.TryDequeue(out var show))
        {
            (title.Text, detail.Text) = (show.Title, show.Detail);
            sky.SceneObject.SetActive(show.Skin is not null);
            if (show.Skin is { } k) (sky.Color, horizon.Color) = (skies[k], horizons[k]);
            // The lines stand beside the sky, or in the middle without one.
            foreach (var line in (ReadOnlySpan<TextLabel>)[title, detail])
                line.Transform.LocalPosition = line.Transform.LocalPosition with { x = show.Skin is null ? 0 : textBesideSky };
            card.SetActive(true);
            card.Transform.LocalScale = Vec3.Zero;
            card.Transform.TweenScale(1f, PopTime).SetEase(Ease.OutBack);
            yield return Wait.Seconds(PopTime + HoldTime);
            card.Transform.TweenScale(0f, 0.2f).OnComplete(() => card.SetActive(false));
            yield return Wait.Seconds(0.2f);
            show.After?.Invoke();
        }
    }
}

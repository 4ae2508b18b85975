using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>The cards that show meanings: the HUD's for the word the board offers, and those of the game-over list and the statistics.</summary>
static class MeaningCards
{
    /// <summary>A card of <paramref name="size"/>, its heading above its glosses; a tap on it closes it if asked.</summary>
    public static MeaningCard Card(SceneObject parent, string name, Vec2 anchor, Vec2 offset, Vec2 size, float glossSize, int glossCount,
        bool closesOnTap = true)
    {
        var o = parent.Ui(name, anchor, offset, size).Hidden();
        o.Image("rounded", Look.Ink);
        var card = o.AddComponent<MeaningCard>();
        if (closesOnTap) o.AddComponent<Button>().OnClick.AddListener(card.Hide);
        var inner = size.x - 44;
        var headingY = 10 + glossSize;
        var glossTop = headingY + glossSize + 2;
        var glossHeight = size.y - glossTop - 8;
        card._heading = o.Ui("Heading", Make.Top, new Vec2(0, headingY), new Vec2(inner, glossSize + 10)).Text("", glossSize + 4, Rgba.White, bold: true, TextAlign.Left);
        card._glosses = o.Ui("Glosses", Make.Top, new Vec2(0, glossTop + glossHeight / 2), new Vec2(inner, glossHeight))
            .Text("", glossSize, Rgba.White.WithAlpha(0.9f), align: TextAlign.Left);
        card._glosses.Wrap = true;
        card._glosses.MaxLines = Math.Max(1, (int)(glossHeight / (glossSize * TextWrap.LineSpacing)));
        card.glossCount = glossCount;
        return card;
    }

    /// <summary>
    /// The "Meaning" button, under Restart in the top band (the score panel fills the band's middle), and its
    /// card over the band, which it covers while shown.
    /// </summary>
    public static void ForPlay(SceneObject hud)
    {
        var meaning = hud.AddComponent<CurrentWordMeaning>();
        meaning._button = hud.Button("Meaning", Make.TopRight, new Vec2(-66, 92), new Vec2(104, 34), "Meaning", Look.Panel, Look.Ink, TextSizes.Least, meaning.Toggle);
        meaning._button.Interactable = false;
        meaning._card = Card(hud, "Meaning Card", Make.Top, new Vec2(0, 66), new Vec2(508, 124), TextSizes.Least, glossCount: 1);
    }
}

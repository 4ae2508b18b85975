/*
 * Fills one results row from plain values through SetUp, which needs all four widget fields
 * assigned beforehand.
 */
using System.Globalization;
using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>One row of the results table: place, flag, name and points.</summary>
public sealed class LeaderBoardEntry : Behaviour
{
    public TextLabel _name = null!;
    public TextLabel _place = null!;
    public TextLabel _points = null!;
    public Image _flag = null!;

    public void SetUp(string name, int place, int points, Sprite flag)
    {
        _name.Text = name;
        // The invariant culture keeps a number's text independent of the player's locale: 1234
        // becomes "1234", without separators.
        _place.Text = place.ToString(CultureInfo.InvariantCulture);
        _points.Text = points.ToString(CultureInfo.InvariantCulture);
        _flag.Sprite = flag;
    }
}

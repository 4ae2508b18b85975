using System.Globalization;
using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// A row of level badges: the block of five levels (1–5, 6–10, …) that holds a level, its badge enlarged.
/// Every fifth level is a boss level and every level ending in 8 a bonus level; their numbers give way to
/// the boss and bonus markers, which stay where they were laid out (on the fifth and third badges). The current
/// level's badge wears a ring of its own, so that a marker never reads as the level being played.
/// </summary>
public sealed class LevelDisplay : Behaviour
{
    public Display[] displays = [];
    public SceneObject bonus = null!;
    public SceneObject Boss = null!;

    /// <summary>The ring round a badge, and round the current level's: the one mark in the strip that says "you are here".</summary>
    public Rgba edge, here;

    /// <summary>One badge: its number on a background that grows while it is the current level's.</summary>
    public struct Display
    {
        const float SelectedScale = 1.2f;

        public TextLabel text;
        public Image background;

        public readonly void Select() => background.Transform.TweenScale(SelectedScale, 0.1f);

        /// <summary>Back to size at once, stopping a growth still under way, which would otherwise finish it.</summary>
        public readonly void Deselect()
        {
            var transform = background.Transform;
            transform.SceneObject.World.Tweens.Kill(transform);
            transform.LocalScale = Vec3.One;
        }

        /// <summary>A finished level's badge looks like any other.</summary>
        public readonly void Complited() { }
    }

    public void OnLevelLoaded(int levelNumber) => SetUp(levelNumber);

    /// <summary>Lays the strip out for <paramref name="level"/>, the 1-based level number the player sees.</summary>
    public void SetUp(int level)
    {
        bonus.SetActive(false);
        var q = level / 5;
        // In long: next to the largest level number, the strip's later badges lie beyond an int.
        var start = level % 5 != 0 ? 5L * q : 5L * (Math.Max(q, 1) - 1);
        for (var i = 0; i < displays.Length; i++)
        {
            var badge = displays[i];
            var n = start + i + 1;
            badge.Deselect();
            badge.text.Text = n.ToString(CultureInfo.InvariantCulture);
            badge.background.Color = n == level ? here : edge;
            if (n == level) badge.Select();
            var number = badge.text.SceneObject;
            if (IsBonus(n))
            {
                number.SetActive(false);
                bonus.SetActive(true);
            }
            else number.SetActive(true);
            if (IsBoss(n))
            {
                Boss.SetActive(true);
                number.SetActive(false);
            }
        }
    }

    public static bool IsBonus(long level) => (level + 2) % 10 == 0;

    public static bool IsBoss(long level) => level % 5 == 0;
}

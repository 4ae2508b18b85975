using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Journey;

/// <summary>
/// Level records drawn from a place on the difficulty scale: <c>t</c> = 0 is just past the teaching levels,
/// 1 the end of the pack. Everything that makes a level harder for the bot grows with t: a taller and wider
/// board, start and end further apart (never in one row or column), more blockers, fewer multipliers, fewer
/// vowels and more of the consonants that only longer words place. The level maker proposes the pack with it,
/// and the daily puzzle takes its board from it.
/// </summary>
public static class LevelShape
{
    const string Vowels = "aeiou";

    // Consonants by how readily they join words: the easy ones fill early trays, the rest arrive with t.
    const string Easy = "rstlndc", Middle = "mpbghfyw", Hard = "kvzxjq";

    public static LevelRecord Propose(double t, string name, GameRandom random)
    {
        var width = 7 + (t > 0.3 ? 1 : 0) + (t > 0.65 ? 1 : 0);
        var height = Math.Clamp(8 + (int)Math.Round(6 * t) + random.Range(-1, 2), 8, 14);

        // Start near a bottom corner, the end up and across: the share of the board between them grows with t.
        var share = Math.Clamp(0.55 + 0.45 * t + random.Range(-0.05f, 0.05f), 0.3, 1);
        var left = random.Range(0, 2) == 0;
        var start = new Int2(left ? 1 : width - 2, height - 2);
        var across = Math.Max(1, (int)Math.Round(share * (width - 3)));
        var up = Math.Max(1, (int)Math.Round(share * (height - 3)));
        var end = new Int2(left ? start.x + across : start.x - across, start.y - up);

        var blockers = (int)Math.Round(2 + 8 * t) + random.Range(0, 2);
        var multipliers = Math.Max(1, (int)Math.Round(5 - 3 * t) + random.Range(-1, 1));
        var startLetters = new[] { Pick(t < 0.5 ? "sctpbmdr" : "sctpbmdrfghw", random), Pick(t < 0.5 ? "tsedrnly" : "tsedrnlykgh", random) };
        return new LevelRecord
        {
            name = name,
            gridDimentions = new Int2(width, height),
            startLetterPos = [start, end],
            startLetter = startLetters,
            startLetterCount = 2,
            avilableWords = [.. Chunks(Letters(t, width * height, random), random)],
            letterCont = 7,
            blockerCount = blockers,
            multiplierCount = multipliers,
            swapLettersCount = 2,
            chooseLetterCount = 2,
            addPontsCount = 2,
        };
    }

    /// <summary>The level's letter queue, a board's worth: fewer vowels and more hard consonants as t grows.</summary>
    static string Letters(double t, int count, GameRandom random)
    {
        var vowelShare = 0.42 - 0.16 * t;
        var (middleShare, hardShare) = (0.15 + 0.25 * t, 0.02 + 0.12 * t);
        var letters = new char[count];
        for (var i = 0; i < count; i++)
        {
            var roll = random.Range(0f, 1f);
            letters[i] = roll < vowelShare ? Pick(Vowels, random)[0]
                : roll < vowelShare + hardShare ? Pick(Hard, random)[0]
                : roll < vowelShare + hardShare + middleShare ? Pick(Middle, random)[0]
                : Pick(Easy, random)[0];
        }
        return new string(letters);
    }

    /// <summary>The queue cut into the short groups the level records keep their letters in.</summary>
    static IEnumerable<string> Chunks(string letters, GameRandom random)
    {
        for (var i = 0; i < letters.Length;)
        {
            var n = Math.Min(random.Range(3, 7), letters.Length - i);
            yield return letters.Substring(i, n);
            i += n;
        }
    }

    static string Pick(string from, GameRandom random) => from[random.Range(0, from.Length)].ToString();
}

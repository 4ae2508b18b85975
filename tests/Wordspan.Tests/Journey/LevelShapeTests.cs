/*
 * Draws many level records from LevelShape.Propose and checks them singly and as a group. Shapes
 * makes one record for each seed at a given place t on the difficulty scale, and the tests share
 * those batches. Rules that must hold for every record are checked one by one, while bounds and
 * trends are checked on the lowest, highest and average of a batch. The last test covers
 * repeatability: the same place, name and seed must give the same record.
 */
using System.Text.Json;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;

namespace Wordspan.Tests.Journey;

/// <summary>The pack's and the daily's records as the shape draws them: sound, and harder in every way as the place grows.</summary>
public sealed class LevelShapeTests
{
    /// <summary>
    /// Large enough for both ends of each range to turn up, which the bounds test relies on.
    /// </summary>
    const int Seeds = 300;

    /// <summary>
    /// Every seed gets a fresh GameRandom, so a record does not depend on how many were drawn
    /// before it.
    /// </summary>
    static List<LevelRecord> Shapes(double t) => [.. Enumerable.Range(0, Seeds).Select(s => LevelShape.Propose(t, "Shape", new GameRandom((ulong)s)))];

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(0.31)]
    [InlineData(0.65)]
    [InlineData(0.66)]
    [InlineData(1.0)]
    [InlineData(1.2)] // the maker's easier retries and spread reach past the end
    public void Every_shape_is_a_sound_record_whose_start_and_end_share_no_row_or_column_and_whose_letters_fill_the_board(double t)
    {
        var shapes = Shapes(t);
        for (var i = 0; i < Seeds; i++)
        {
            var r = shapes[i];
            // The return value, if any, is not looked at, so an unsound record fails the test by
            // an exception.
            LevelRules.Check(r, i);
            var (start, end) = (r.startLetterPos[0], r.startLetterPos[1]);
            Assert.True(start.x != end.x && start.y != end.y, $"{start} {end}");
            var letters = string.Concat(r.avilableWords);
            // One letter for each cell: a board of 7 by 8 needs words totalling 56 letters.
            Assert.Equal(r.gridDimentions.x * r.gridDimentions.y, letters.Length);
            // The last chunk is exempt from the length range, as the total has to come out at
            // exactly the cell count.
            Assert.All(r.avilableWords.SkipLast(1), chunk => Assert.InRange(chunk.Length, 3, 6));
            // From 0.5 on, f, g, h, w and k join the letters allowed at the start and end.
            Assert.All(r.startLetter, letter => Assert.Contains(letter, t < 0.5 ? "sctpbmdr" + "tsedrnly" : "sctpbmdrfghw" + "tsedrnlykgh"));
            Assert.Equal((2, 7, 2, 2, 2), (r.startLetterCount, r.letterCont, r.swapLettersCount, r.chooseLetterCount, r.addPontsCount));
        }
    }

    [Theory]
    [InlineData(0.0, 7, 8, 9, 2, 3, 4, 5)]
    [InlineData(0.3, 7, 9, 11, 4, 5, 3, 4)]
    [InlineData(0.31, 8, 9, 11, 4, 5, 3, 4)]
    [InlineData(0.66, 9, 11, 13, 7, 8, 2, 3)]
    [InlineData(1.0, 9, 13, 14, 10, 11, 1, 2)]
    public void The_board_and_its_marks_stand_within_the_place_s_bounds(double t, int width, int lowest, int highest, int fewestBlockers, int mostBlockers, int fewestBadges, int mostBadges)
    {
        var shapes = Shapes(t);

        Assert.All(shapes, r => Assert.Equal(width, r.gridDimentions.x));
        // Compares the extremes exactly, so a range that has become narrower fails as well as one
        // that has become wider.
        Assert.Equal((lowest, highest), (shapes.Min(r => r.gridDimentions.y), shapes.Max(r => r.gridDimentions.y)));
        Assert.Equal((fewestBlockers, mostBlockers), (shapes.Min(r => r.blockerCount), shapes.Max(r => r.blockerCount)));
        Assert.Equal((fewestBadges, mostBadges), (shapes.Min(r => r.multiplierCount), shapes.Max(r => r.multiplierCount)));
    }

    [Fact]
    public void Further_on_the_scale_the_ends_stand_further_apart_on_a_bigger_board_with_more_stones_fewer_badges_and_harder_letters()
    {
        static double Average(List<LevelRecord> shapes, Func<LevelRecord, double> of) => shapes.Average(of);
        static double Share(LevelRecord r, string of) => (double)string.Concat(r.avilableWords).Count(of.Contains) / string.Concat(r.avilableWords).Length;
        var places = new[] { 0.0, 0.5, 1.0 }.Select(Shapes).ToList();

        // Every measure must rise along the scale. Those that should fall are negated: a vowel
        // share going from 0.42 to 0.26 becomes -0.42 to -0.26, which rises.
        Func<LevelRecord, double>[] growing =
        [
            r => r.gridDimentions.x * r.gridDimentions.y,
            r => Math.Abs(r.startLetterPos[0].x - r.startLetterPos[1].x) + Math.Abs(r.startLetterPos[0].y - r.startLetterPos[1].y),
            r => r.blockerCount,
            r => -r.multiplierCount,
            r => -Share(r, "aeiou"),
            r => Share(r, "kvzxjq"),
            r => Share(r, "mpbghfyw"),
        ];
        foreach (var (measure, i) in growing.Select((m, i) => (m, i)))
        {
            // Averages are compared because single records of neighbouring places may overlap.
            var averages = places.Select(shapes => Average(shapes, measure)).ToList();
            Assert.True(averages[0] < averages[1] && averages[1] < averages[2], $"measure {i}: {string.Join(" < ", averages)}");
        }
        // The ends part by a share of the board that grows from about half to the whole of it.
        static double Apart(LevelRecord r) => (double)Math.Abs(r.startLetterPos[0].y - r.startLetterPos[1].y) / (r.gridDimentions.y - 3);
        // The start stands on row height - 2, so an end on row 1 is height - 3 rows away and gives
        // a share of 1. On a board 8 high that is 5 / 5.
        Assert.InRange(Average(places[0], Apart), 0.45, 0.65);
        Assert.InRange(Average(places[2], Apart), 0.9, 1.0);
        Assert.InRange(Average(places[0], r => Share(r, "aeiou")), 0.39, 0.45); // about 42 % vowels just past the teaching levels
        Assert.InRange(Average(places[2], r => Share(r, "aeiou")), 0.23, 0.29); // and 26 % at the end
    }

    [Fact]
    public void A_seed_draws_one_record_and_the_start_stands_by_either_side_one_row_in()
    {
        // Compares records by their serialized contents, so two separate objects holding equal
        // lists count as the same.
        static string Text(LevelRecord r) => JsonSerializer.Serialize(r);
        var first = LevelShape.Propose(0.5, "Same", new GameRandom(42));

        Assert.Equal(Text(first), Text(LevelShape.Propose(0.5, "Same", new GameRandom(42))));
        Assert.NotEqual(Text(first), Text(LevelShape.Propose(0.5, "Same", new GameRandom(43))));
        var shapes = Shapes(0.5);
        Assert.All(shapes, r => Assert.Equal(r.gridDimentions.y - 2, r.startLetterPos[0].y));
        // Both columns must occur among the seeds, and no other. The first shape's width stands
        // for the whole batch.
        Assert.Equal([1, shapes[0].gridDimentions.x - 2], shapes.Select(r => r.startLetterPos[0].x).Distinct().Order());
    }
}

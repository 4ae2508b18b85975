/*
 * Checks the opponents' names and the flag pictures that ship inside the game's assembly. Both
 * tests read from one static resource store: the first loads the names through a fresh UserData
 * and counts them, the second takes the flags from the results table's shared data and loads each
 * picture's bytes by name.
 */
using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.UI;

public sealed class NameListTests
{
    static readonly ResourceStore Shipped = new(typeof(SceneList).Assembly);

    [Fact]
    public void The_shipped_names_are_578_of_566_kinds_with_twelve_listed_twice()
    {
        var names = new UserData(Shipped, new GameRandom(1)).NAME_LIST;

        Assert.Equal(578, names.Count);
        Assert.Equal(566, names.Distinct().Count());
        var counts = names.CountBy(n => n).ToArray();
        // 554 names listed once and 12 listed twice make 566 kinds, and 554 + 24 = 578 entries.
        Assert.Equal(12, counts.Count(c => c.Value == 2));
        Assert.DoesNotContain(counts, c => c.Value > 2);
        Assert.All(names, n => Assert.InRange(n.Length, 3, 17));
        Assert.All(names, n => Assert.Equal(n.Trim(), n));
        Assert.DoesNotContain("YOU", names); // the player's own rows read YOU
        Assert.Contains(names, n => n.Any(c => char.IsDigit(c) || c == '_'));
        Assert.Contains(names, n => n.Contains(' ') && n == n.ToUpperInvariant());
        Assert.True(names.Count(n => char.IsUpper(n[0]) && n.All(char.IsLetter)) > names.Count / 2, "mostly capitalised first names");
    }

    [Fact]
    public void Every_flag_of_the_table_is_a_shipped_picture()
    {
        using var world = new World([_ => { }], resources: new ResourceStore(typeof(SceneList).Assembly));
        var data = ResultsTable.SharedData(world);
        byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

        Assert.True(data.flags.Length >= 12);
        Assert.Equal(data.flags.Length, data.flags.Distinct().Count());
        // If TryLoadBytes gives null, the slice is null too and differs from the signature, so a
        // missing picture fails here as a wrong one does.
        Assert.All(data.flags.Append(ResultsTable.PlayerFlag), flag => Assert.Equal(signature, Shipped.TryLoadBytes(flag.Name)?[..4]));
    }
}

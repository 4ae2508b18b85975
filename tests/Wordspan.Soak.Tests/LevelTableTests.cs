using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Scenes;

namespace Wordspan.Soak.Tests;

/// <summary>
/// docs/levels.csv says how often the bot wins each level. Any change to the levels, the bot or the game's draws
/// can change that, so the table is checked against the count that <c>play-levels</c> makes: the same function,
/// at its full count of seeds (about two and a half minutes), level by level.
/// </summary>
public sealed class LevelTableTests
{
    const int Seeds = 100;

    static string Root()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Directory.Build.props"))) folder = folder.Parent!;
        return folder.FullName;
    }

    [Fact]
    public void The_level_tables_bot_wins_are_what_play_levels_counts_today()
    {
        var table = Csv.Read(File.ReadAllText(Path.Combine(Root(), "docs/levels.csv")));
        var (level, wins) = (table.Column("level"), table.Column("bot_wins"));
        var written = table.Rows.ToDictionary(row => int.Parse(row[level], System.Globalization.CultureInfo.InvariantCulture), row => row[wins]);

        var counted = LevelTrials.Check(new ResourceStore(typeof(SceneList).Assembly), Seeds)
            .ToDictionary(trial => trial.Level + 1, trial => trial.Won.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(counted.Keys.Order(), written.Keys.Order());
        var differing = counted.Where(c => written[c.Key] != c.Value).Select(c => $"level {c.Key}: the table says {written[c.Key]}, play-levels {c.Value}").ToList();
        Assert.True(differing.Count == 0, $"docs/levels.csv is out of date (tools/levels/make.sh writes it):\n{string.Join('\n', differing)}");
    }

    /// <summary>The table as the level maker writes it: a header, then rows; a field in quotes may hold commas.</summary>
    sealed record Csv(IReadOnlyList<string> Header, IReadOnlyList<string[]> Rows)
    {
        public int Column(string name) =>
            Header.ToList().IndexOf(name) is var i and >= 0 ? i : throw new InvalidDataException($"docs/levels.csv has no column '{name}'.");

        public static Csv Read(string text)
        {
            var lines = text.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return new Csv(Fields(lines[0]), [.. lines.Skip(1).Select(Fields)]);
        }

        static string[] Fields(string line)
        {
            var fields = new List<string>();
            var field = new System.Text.StringBuilder();
            var quoted = false;
            foreach (var c in line)
            {
                if (c == '"') quoted = !quoted;
                else if (c == ',' && !quoted) { fields.Add(field.ToString()); field.Clear(); }
                else field.Append(c);
            }
            fields.Add(field.ToString());
            return [.. fields];
        }
    }
}

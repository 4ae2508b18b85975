using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan;
using Wordspan.LevelMaker;

// The level pack's maker. "propose FIRST LAST OUT" proposes records for pack levels FIRST to LAST (level numbers),
// measures each with the bot and keeps the one nearest the curve that the bot wins; "measure FIRST LAST OUT"
// measures the game's own records instead (the teaching levels); "assemble PARTS…" writes the level data, the
// measurements (docs/levels.csv) and the plot (docs/levels.png). make.sh runs them all.
const int Candidates = 4, TrialSeeds = 40, CheckSeeds = 100;
const double EnoughWins = 0.97;

var root = Pack.Root;
var levelsFile = Pack.LevelsFile;
var packSize = Pack.Size;
var store = new ResourceStore(typeof(WordspanGame).Assembly);
var json = new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
// A proposed record as the level data hold one: the fields it sets, none left at a new record's default.
var recordJson = new JsonSerializerOptions { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

switch (args)
{
    case ["propose", var first, var last, var output]:
        Write(output, Propose(int.Parse(first, CultureInfo.InvariantCulture), int.Parse(last, CultureInfo.InvariantCulture)));
        return 0;
    case ["measure", var first, var last, var output]:
        Write(output, MeasureOwn(int.Parse(first, CultureInfo.InvariantCulture), int.Parse(last, CultureInfo.InvariantCulture)));
        return 0;
    case ["puzzles", var first, var last, var output]:
        Write(output, Puzzles(int.Parse(first, CultureInfo.InvariantCulture), int.Parse(last, CultureInfo.InvariantCulture)));
        return 0;
    case ["assemble", .. var parts] when parts.Length > 0:
        Assemble(parts);
        return 0;
    case ["layout"]:
        Console.Out.WriteLine($"{Pack.TeachingLevels} {packSize - 1}");
        return 0;
    default:
        Console.Error.WriteLine("Usage: Wordspan.LevelMaker propose|measure|puzzles FIRST LAST OUT | assemble PART… | layout");
        return 2;
}

// The teaching levels as they ship, and the endless record, which every measurement's level data end with.
(List<JsonNode> Teaching, JsonNode Endless) Shipped()
{
    var data = JsonNode.Parse(File.ReadAllText(levelsFile))!;
    var levels = data["levels"]!.AsArray().Select(n => n!.DeepClone()).ToList();
    var endless = levels[(int)data["randomLevelIndex"]!];
    return (levels.Take(Pack.TeachingLevels).ToList(), endless);
}

// One store for the whole run, so that the word lists and the move generator's graph are built once.
ResourceStore Resources(IEnumerable<JsonNode> records, JsonNode endless)
{
    store.AddText(LevelData.ResourceName, Pack.Data(records.Append(endless)).ToJsonString());
    return store;
}

IEnumerable<JsonObject> Propose(int first, int last)
{
    var (teaching, endless) = Shipped();
    for (var level = first; level <= last; level++)
    {
        var t = Pack.Place(level, packSize);
        var target = DifficultyCurve.TargetWords(t);
        var random = new GameRandom((ulong)level * 7919);
        (JsonObject Record, Measurement M)? best = null;
        // A place whose candidates the bot cannot win reliably is tried again a little easier.
        for (var easier = 0.0; best is null && easier < 0.5; easier += 0.1)
        {
            for (var c = 0; c < Candidates; c++)
            {
                // Candidates spread a little either side of the place, so that one lands near the curve.
                var place = Math.Clamp(t - easier + (c - (Candidates - 1) / 2.0) * 0.1, 0, 1.2);
                var record = JsonSerializer.SerializeToNode(LevelShape.Propose(place, DifficultyCurve.Name(level - Pack.TeachingLevels), random), recordJson)!.AsObject();
                if (WordspanGame.CheckLevels(Pack.Data(teaching.Append(record).Append(endless)).ToJsonString()) is not null) continue;
                var m = Measurement.Of(Resources(teaching.Append(record), endless), Pack.TeachingLevels, TrialSeeds);
                Console.Error.WriteLine($"level {level} candidate {c}: won {m.Wins}/{m.Runs}, {m.Words:F1} words (target {target:F1})");
                if (m.WinShare < EnoughWins) continue;
                if (best is null || Math.Abs(m.Words - target) < Math.Abs(best.Value.M.Words - target)) best = (record, m);
            }
        }
        if (best is not { } chosen) throw new InvalidOperationException($"No record for level {level} is won often enough.");
        // The check on seeds of its own, as play-levels counts them: this sets the par.
        var check = Measurement.Of(Resources(teaching.Append(chosen.Record), endless), Pack.TeachingLevels, CheckSeeds);
        yield return new JsonObject { ["level"] = level, ["target"] = Math.Round(target, 2), ["record"] = chosen.Record, ["measured"] = check.ToJson() };
    }
}

// Each level's puzzle: its seed, par and three-star line, chosen by the search for the person's curve.
IEnumerable<JsonObject> Puzzles(int first, int last)
{
    var data = JsonNode.Parse(File.ReadAllText(levelsFile))!.AsObject();
    for (var level = first; level <= last; level++)
    {
        var t = Pack.Place(level, packSize);
        var teaching = level < Pack.TeachingLevels;
        var target = teaching ? 0 : DifficultyCurve.PersonWords(t);
        var (seed, r) = PuzzleChoice.Choose(store, data, level, target, teaching ? 0 : t >= 0.75 ? 5 : 2);
        yield return new JsonObject
        {
            ["level"] = level, ["seed"] = seed, ["par"] = r.Targets?.TwoStars ?? 0, ["threeStarLine"] = r.Targets?.ThreeStars ?? 0,
            ["personTarget"] = Math.Round(target, 2), ["personWins"] = r.PersonWins, ["personWords"] = Math.Round(r.PersonWords, 2),
            ["personFewest"] = r.PersonFewest, ["bestPoints"] = r.BestPoints, ["bestWords"] = r.BestWords,
        };
    }
}

IEnumerable<JsonObject> MeasureOwn(int first, int last)
{
    var (teaching, endless) = Shipped();
    var resources = Resources(teaching, endless);
    for (var level = first; level <= last; level++)
        yield return new JsonObject { ["level"] = level, ["record"] = teaching[level].DeepClone(), ["measured"] = Measurement.Of(resources, level, CheckSeeds).ToJson() };
}

void Write(string output, IEnumerable<JsonObject> lines)
{
    using var writer = new StreamWriter(output);
    foreach (var line in lines)
    {
        writer.WriteLine(line.ToJsonString());
        writer.Flush();
    }
}

void Assemble(string[] parts)
{
    var (_, endless) = Shipped();
    var rows = parts.SelectMany(File.ReadAllLines).Where(l => l.Length > 0).Select(l => JsonNode.Parse(l)!).OrderBy(n => (int)n["level"]!).ToList();
    var levels = new List<JsonNode>();
    foreach (var row in rows)
    {
        var record = row["record"]!.AsObject().DeepClone().AsObject();
        record["par"] = Measurement.FromJson(row["measured"]!).Par;
        levels.Add(record);
    }
    var data = Pack.Data(levels.Append(endless));
    File.WriteAllText(levelsFile, data.ToJsonString(json) + "\n");

    var table = rows.Select(r => (Level: (int)r["level"]!, Target: (double?)r["target"], M: Measurement.FromJson(r["measured"]!), Record: r["record"]!)).ToList();
    using (var csv = new StreamWriter(Path.Combine(root, "docs/levels.csv")))
    {
        csv.WriteLine("level,name,board,distance,blockers,multipliers,vowels,target_words,bot_wins,bot_words,bot_power_ups,par,bot_at_par,bot_three_stars");
        foreach (var (level, target, m, r) in table)
        {
            var size = r["gridDimentions"]!;
            // Start and end drawn as the level starts have no distance of their own.
            var starts = r["startLetterPos"]?.AsArray();
            var distance = starts is { Count: > 1 }
                ? (Math.Abs((int)starts[0]!["x"]! - (int)starts[^1]!["x"]!) + Math.Abs((int)starts[0]!["y"]! - (int)starts[^1]!["y"]!)).ToString(CultureInfo.InvariantCulture)
                : "";
            var letters = string.Concat(r["avilableWords"]!.AsArray().Select(w => (string)w!));
            var vowels = letters.Length == 0 ? 0 : (double)letters.Count(c => "aeiou".Contains(c)) / letters.Length;
            csv.WriteLine(string.Join(',', level + 1, $"\"{(string)r["name"]!}\"", $"{size["x"]}x{size["y"]}", distance,
                (int?)r["blockerCount"] ?? Pack.Defaults.blockerCount, (int?)r["multiplierCount"] ?? Pack.Defaults.multiplierCount, vowels.ToString("F2", CultureInfo.InvariantCulture),
                target?.ToString("F1", CultureInfo.InvariantCulture) ?? "", m.Wins, m.Words.ToString("F2", CultureInfo.InvariantCulture),
                m.PowerUps.ToString("F2", CultureInfo.InvariantCulture), m.Par, m.AtPar.ToString("F2", CultureInfo.InvariantCulture),
                m.ThreeStars.ToString("F2", CultureInfo.InvariantCulture)));
        }
    }
    Chart.Write(Path.Combine(root, "docs/levels.png"),
        [.. table.Select(r => (r.Level + 1, r.M.Words))], [.. table.Where(r => r.Target is not null).Select(r => (r.Level + 1, r.Target!.Value))]);
}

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

// The level pack's maker, in steps that make.sh runs in order:
// "propose FIRST LAST OUT" proposes records for pack levels FIRST to LAST (level numbers), plays the candidates with
// the bot and keeps the one nearest the bot's curve that it wins; "records PARTS…" writes the level data with them;
// "puzzles FIRST LAST OUT" chooses each level's puzzle (its seed), par and three-star line by the search;
// "apply PARTS…" writes those into the level data; "measure FIRST LAST OUT" plays every level with the bot on 100
// seeds, as play-levels does; "report PARTS…" writes the measurements (docs/levels.csv) and the plot (docs/levels.png).
const int Candidates = 4, TrialSeeds = 40, CheckSeeds = 100;
const double EnoughWins = 0.97;
const int TeachingLevels = Pack.TeachingLevels;

var root = Pack.Root;
var levelsFile = Pack.LevelsFile;
var packSize = Pack.Size;
var store = new ResourceStore(typeof(WordspanGame).Assembly);
var json = new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
// A proposed record as the level data hold one: the fields it sets, none left at a new record's default.
var recordJson = new JsonSerializerOptions { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

int Level(string text) => int.Parse(text, CultureInfo.InvariantCulture);

switch (args)
{
    case ["propose", var first, var last, var output]:
        Write(output, Propose(Level(first), Level(last)));
        return 0;
    case ["records", .. var parts] when parts.Length > 0:
        Records(Rows(parts));
        return 0;
    case ["puzzles", var first, var last, var output]:
        Write(output, Puzzles(Level(first), Level(last)));
        return 0;
    case ["apply", .. var parts] when parts.Length > 0:
        Apply(Rows(parts));
        return 0;
    case ["measure", var first, var last, var output]:
        Write(output, MeasureOwn(Level(first), Level(last)));
        return 0;
    case ["report", .. var parts] when parts.Length > 0:
        Report(Rows(parts));
        return 0;
    case ["layout"]:
        Console.Out.WriteLine($"{Pack.TeachingLevels} {packSize - 1}");
        return 0;
    default:
        Console.Error.WriteLine("Usage: Wordspan.LevelMaker propose|puzzles|measure FIRST LAST OUT | records|apply|report PART… | layout");
        return 2;
}

// The teaching levels as they ship, and the endless record, which every measurement's level data end with.
(List<JsonNode> Teaching, JsonNode Endless) Shipped()
{
    var data = JsonNode.Parse(File.ReadAllText(levelsFile))!;
    var levels = data["levels"]!.AsArray().Select(n => n!.DeepClone()).ToList();
    var endless = levels[(int)data["randomLevelIndex"]!];
    return (levels.Take(TeachingLevels).ToList(), endless);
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
                var record = JsonSerializer.SerializeToNode(LevelShape.Propose(place, DifficultyCurve.Name(level - TeachingLevels), random), recordJson)!.AsObject();
                if (WordspanGame.CheckLevels(Pack.Data(teaching.Append(record).Append(endless)).ToJsonString()) is not null) continue;
                var m = Measurement.Of(Resources(teaching.Append(record), endless), TeachingLevels, TrialSeeds);
                Console.Error.WriteLine($"level {level} candidate {c}: won {m.Wins}/{m.Runs}, {m.Words:F1} words (target {target:F1})");
                if (m.WinShare < EnoughWins) continue;
                if (best is null || Math.Abs(m.Words - target) < Math.Abs(best.Value.M.Words - target)) best = (record, m);
            }
        }
        if (best is not { } chosen) throw new InvalidOperationException($"No record for level {level} is won often enough.");
        yield return new JsonObject { ["level"] = level, ["target"] = Math.Round(target, 2), ["record"] = chosen.Record };
    }
}

// Each level's puzzle: its seed, par and three-star line, chosen by the search for the person's curve.
IEnumerable<JsonObject> Puzzles(int first, int last)
{
    var data = JsonNode.Parse(File.ReadAllText(levelsFile))!.AsObject();
    for (var level = first; level <= last; level++)
    {
        var t = Pack.Place(level, packSize);
        var teaching = level < TeachingLevels;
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

// The level data as they stand, every level played by the bot on the seeds play-levels plays.
IEnumerable<JsonObject> MeasureOwn(int first, int last)
{
    store.AddText(LevelData.ResourceName, File.ReadAllText(levelsFile));
    for (var level = first; level <= last; level++)
        yield return new JsonObject { ["level"] = level, ["measured"] = Measurement.Of(store, level, CheckSeeds).ToJson() };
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

List<JsonNode> Rows(string[] parts) =>
    [.. parts.SelectMany(File.ReadAllLines).Where(l => l.Length > 0).Select(l => JsonNode.Parse(l)!).OrderBy(n => (int)n["level"]!)];

void Save(JsonObject data) => File.WriteAllText(levelsFile, data.ToJsonString(json) + "\n");

// The teaching levels as they ship, the proposed pack after them, the endless record last.
void Records(List<JsonNode> rows)
{
    var (teaching, endless) = Shipped();
    Save(Pack.Data([.. teaching, .. rows.Select(r => r["record"]!), endless]));
}

void Apply(List<JsonNode> rows)
{
    var data = JsonNode.Parse(File.ReadAllText(levelsFile))!.AsObject();
    foreach (var row in rows)
    {
        var record = data["levels"]![(int)row["level"]!]!.AsObject();
        foreach (var field in new[] { "seed", "par", "threeStarLine" }) record[field] = row[field]!.DeepClone();
    }
    Save(data);
}

void Report(List<JsonNode> rows)
{
    var data = JsonNode.Parse(File.ReadAllText(levelsFile))!;
    var byLevel = rows.GroupBy(r => (int)r["level"]!).ToDictionary(g => g.Key, g => g.Aggregate(new JsonObject(), (all, row) =>
    {
        foreach (var (key, value) in row.AsObject()) all[key] = value?.DeepClone();
        return all;
    }));
    var table = byLevel.OrderBy(p => p.Key).Select(p => (Level: p.Key, Row: p.Value, M: Measurement.FromJson(p.Value["measured"]!),
        Record: data["levels"]![p.Key]!)).ToList();
    string F(double v, string format = "F2") => v.ToString(format, CultureInfo.InvariantCulture);
    using (var csv = new StreamWriter(Path.Combine(root, "docs/levels.csv")))
    {
        csv.WriteLine("level,name,board,distance,blockers,multipliers,vowels,seed,target_words,bot_wins,bot_words,bot_power_ups," +
                      "person_target,person_wins,person_words,person_fewest,best_points,par,three_star_line,bot_at_par,bot_three_stars");
        foreach (var (level, row, m, r) in table)
        {
            var size = r["gridDimentions"]!;
            // Start and end drawn as the level starts have no distance of their own.
            var starts = r["startLetterPos"]?.AsArray();
            var distance = starts is { Count: > 1 }
                ? (Math.Abs((int)starts[0]!["x"]! - (int)starts[^1]!["x"]!) + Math.Abs((int)starts[0]!["y"]! - (int)starts[^1]!["y"]!)).ToString(CultureInfo.InvariantCulture)
                : "";
            var letters = string.Concat(r["avilableWords"]!.AsArray().Select(w => (string)w!));
            var vowels = letters.Length == 0 ? 0 : (double)letters.Count(c => "aeiou".Contains(c)) / letters.Length;
            var (par, three) = ((int)r["par"]!, (int)r["threeStarLine"]!);
            csv.WriteLine(string.Join(',', level + 1, $"\"{(string)r["name"]!}\"", $"{size["x"]}x{size["y"]}", distance,
                (int?)r["blockerCount"] ?? Pack.Defaults.blockerCount, (int?)r["multiplierCount"] ?? Pack.Defaults.multiplierCount, F(vowels), (int)r["seed"]!,
                row["target"] is { } target ? F((double)target, "F1") : "", m.Wins, F(m.Words), F(m.PowerUps),
                level < TeachingLevels ? "" : F((double)row["personTarget"]!, "F1"), (int)row["personWins"]!, F((double)row["personWords"]!),
                (int)row["personFewest"]!, (int)row["bestPoints"]!, par, three, F(m.Share(p => p >= par)), F(m.Share(p => p >= three))));
        }
    }
    Chart.Write(Path.Combine(root, "docs/levels.png"),
        new Chart.Series("bot", [.. table.Select(r => (r.Level + 1, r.M.Words))], [.. table.Where(r => r.Row["target"] is not null).Select(r => (r.Level + 1, (double)r.Row["target"]!))]),
        new Chart.Series("person", [.. table.Select(r => (r.Level + 1, (double)r.Row["personWords"]!))],
            [.. table.Where(r => r.Level >= TeachingLevels).Select(r => (r.Level + 1, (double)r.Row["personTarget"]!))]),
        TeachingLevels);
}

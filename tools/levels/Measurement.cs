using System.Text.Json.Nodes;
using Wordspan.Bot;
using Wordspan.Engine;

namespace Wordspan.LevelMaker;

/// <summary>What the bot's runs of one record showed: how often it won, how many words and power-ups it needed, and the points of its wins (in order).</summary>
sealed record Measurement(int Runs, int Wins, double Words, double PowerUps, IReadOnlyList<int> Points)
{
    public double WinShare => (double)Wins / Runs;

    /// <summary>The share of the bot's wins whose points pass <paramref name="test"/>: at par, at the three-star line.</summary>
    public double Share(Func<int, bool> test) => Points.Count == 0 ? 0 : (double)Points.Count(test) / Points.Count;

    /// <summary>Plays the record at <paramref name="index"/> of <paramref name="resources"/>' level data once per seed.</summary>
    public static Measurement Of(ResourceStore resources, int index, int seeds)
    {
        var won = Enumerable.Range(0, seeds).Select(s => LevelTrials.Play(resources, index, (ulong)s)).Where(t => t.Won).ToList();
        return new Measurement(seeds, won.Count, won.Count == 0 ? 0 : won.Average(t => t.Words), won.Count == 0 ? 0 : won.Average(t => t.PowerUps),
            [.. won.Select(t => t.Points).Order()]);
    }

    public JsonObject ToJson() => new()
    {
        ["runs"] = Runs, ["wins"] = Wins, ["words"] = Math.Round(Words, 2), ["powerUps"] = Math.Round(PowerUps, 2),
        ["points"] = new JsonArray([.. Points.Select(p => (JsonNode)p)]),
    };

    public static Measurement FromJson(JsonNode n) => new((int)n["runs"]!, (int)n["wins"]!, (double)n["words"]!, (double)n["powerUps"]!,
        [.. n["points"]!.AsArray().Select(p => (int)p!)]);
}

using System.Text.Json.Nodes;

namespace Wordspan.Tests.Game;

/// <summary>
/// Seeded damage to level data, one change per mutation, as a hand edit goes wrong: a field dropped, a
/// value of the wrong type, a position off the board or given twice, a negative or huge count, an empty or
/// odd letter, a word list too long, an unknown object, a huge board, a stray field, a broken record, a
/// broken top level, a file cut short.
/// </summary>
public sealed class LevelMutator(string levels, int seed)
{
    /// <param name="Record">The record changed; null for a change to the file's top level.</param>
    /// <param name="Field">The field changed, as a message names it (without an index).</param>
    /// <param name="WrongType">The field now holds a value of the wrong kind, so the message must name this very field.</param>
    public sealed record Mutation(string Json, int? Record, string Field, string Change, bool WrongType);

    static readonly string[] Counts = ["startLetterCount", "blockerCount", "multiplierCount", "letterCont", "swapLettersCount", "chooseLetterCount", "addPontsCount"];
    static readonly string[] PositionLists = ["startLetterPos", "startmultiplierPos"];
    static readonly string[] ObjectLists = ["stuffToHide", "stuffToShow", "tutorials"];
    static readonly string[] Fields = [.. Counts, .. PositionLists, .. ObjectLists, "gridDimentions", "avilableWords", "startLetter", "name"];

    static readonly long[] OddNumbers = [-1, -7, int.MinValue, 0, 1, 2, 3, 12, 13, 40, 1000, 1_000_000, int.MaxValue];
    static readonly string[] OddLetters = ["", "AB", "A", "1", "é", " ", "ab", "?"];
    static readonly string[] OddWords = ["", "Cat", "c t", "é", "a", "qzx", "x1"];
    static readonly string[] ObjectNames = ["", "Nowhere", "Swap", "Choose", "Add Points", "Hint", "Shuffle", "Step Drag", "Step Word"];

    readonly Random random = new(seed);
    readonly JsonObject original = JsonNode.Parse(levels)!.AsObject();

    public Mutation Next()
    {
        var root = original.DeepClone().AsObject();
        var records = root["levels"]!.AsArray();
        var roll = random.Next(100);
        if (roll < 4) return TopLevel(root);
        if (roll < 6)
        {
            var json = root.ToJsonString();
            return new Mutation(json[..random.Next(json.Length)], null, "JSON", "the file cut short", WrongType: false);
        }
        var index = random.Next(records.Count);
        if (roll < 9)
        {
            records[index] = Pick<JsonNode?>(3, "a record", null, new JsonArray());
            return new Mutation(root.ToJsonString(), index, "(the record itself)", "the record replaced by a non-object", WrongType: true);
        }
        var record = records[index]!.AsObject();
        if (roll < 12)
        {
            record["blockers"] = 2;
            return new Mutation(root.ToJsonString(), index, "blockers", "a stray field", WrongType: true);
        }
        var field = Fields[random.Next(Fields.Length)];
        var (change, wrongType) = random.Next(4) == 0 ? WrongKind(record, field) : OddValue(record, field);
        return new Mutation(root.ToJsonString(), index, field, $"{field}: {change}", wrongType);
    }

    Mutation TopLevel(JsonObject root)
    {
        if (random.Next(2) == 0)
        {
            JsonNode? value = Pick<JsonNode?>(-1, 999, "1", 1.5, null, new JsonArray());
            root["randomLevelIndex"] = value;
            return new Mutation(root.ToJsonString(), null, "randomLevelIndex", $"randomLevelIndex = {value?.ToJsonString() ?? "null"}", WrongType: false);
        }
        JsonNode? levels = Pick<JsonNode?>(new JsonArray(), new JsonObject(), "levels", null);
        root["levels"] = levels;
        return new Mutation(root.ToJsonString(), null, "levels", $"levels = {levels?.ToJsonString() ?? "null"}", WrongType: false);
    }

    /// <summary>A JSON value of a kind the field never holds, or null.</summary>
    (string, bool) WrongKind(JsonObject record, string field)
    {
        var isList = PositionLists.Contains(field) || ObjectLists.Contains(field) || field is "avilableWords" or "startLetter";
        JsonNode? value = field switch
        {
            "name" => Pick<JsonNode?>(7, true, new JsonArray(), new JsonObject()),
            "gridDimentions" => Pick<JsonNode?>(9, "9 × 9", new JsonArray(9, 9), null, new JsonObject { ["x"] = 9, ["y"] = "9" }, new JsonObject { ["x"] = 9 }),
            _ when isList => Pick<JsonNode?>(3, "a", new JsonObject(), true, new JsonArray(1), new JsonArray(new JsonArray())),
            _ => Pick<JsonNode?>("7", 7.5, true, null, new JsonArray(), new JsonObject(), 3_000_000_000L),
        };
        record[field] = value;
        // Null is read as a missing value and may fail on another field's rule, so only the other kinds must name this one.
        return ($"set to {value?.ToJsonString() ?? "null"}", value is not null);
    }

    (string, bool) OddValue(JsonObject record, string field)
    {
        if (random.Next(6) == 0 && record.ContainsKey(field))
        {
            record.Remove(field);
            return ("removed", false);
        }
        switch (field)
        {
            case "gridDimentions":
                var size = new JsonObject { ["x"] = Size(), ["y"] = Size() };
                record[field] = size;
                return ($"set to {size.ToJsonString()}", false);
            case "name":
                record[field] = Pick("", new string('n', 500), "Ünïcode ✓");
                return ("an odd name", false);
            case "avilableWords" when random.Next(5) == 0:
                record[field] = new JsonArray([.. Enumerable.Range(0, 300).Select(_ => (JsonNode?)RandomWord(random.Next(1, 9)))]);
                return ("300 random words", false);
            case "avilableWords" when random.Next(5) == 0:
                record[field] = new JsonArray(RandomWord(2000));
                return ("a word of 2000 letters", false);
            case "avilableWords":
                return ChangeEntry(record, field, () => Pick(OddWords));
            case "startLetter":
                return ChangeEntry(record, field, () => Pick(OddLetters));
            case var _ when ObjectLists.Contains(field):
                return ChangeEntry(record, field, () => Pick(ObjectNames));
            case var _ when PositionLists.Contains(field):
                return ChangePosition(record, field);
            default:
                var number = Pick(OddNumbers);
                record[field] = number;
                return ($"set to {number}", false);
        }
    }

    /// <summary>One entry of a list changed, removed or added, or the whole list emptied.</summary>
    (string, bool) ChangeEntry(JsonObject record, string field, Func<string> odd)
    {
        var list = record[field] as JsonArray ?? [];
        record[field] = list;
        switch (random.Next(5))
        {
            case 0:
                list.Clear();
                return ("emptied", false);
            case 1 when list.Count > 0:
                list.RemoveAt(random.Next(list.Count));
                return ("an entry removed", false);
            case 2:
                var added = odd();
                list.Add(added);
                return ($"\"{added}\" added", false);
            default:
                var value = odd();
                if (list.Count == 0) list.Add(value);
                else list[random.Next(list.Count)] = value;
                return ($"an entry set to \"{value}\"", false);
        }
    }

    (string, bool) ChangePosition(JsonObject record, string field)
    {
        var list = record[field] as JsonArray ?? [];
        record[field] = list;
        var size = record["gridDimentions"]!;
        var (width, height) = ((int)size["x"]!, (int)size["y"]!);
        var roll = random.Next(5);
        if (list.Count == 0 || roll == 0)
        {
            var p = new JsonObject { ["x"] = random.Next(width), ["y"] = random.Next(height) };
            list.Add(p);
            return ($"{p.ToJsonString()} added", false);
        }
        var at = random.Next(list.Count);
        switch (roll)
        {
            case 1:
                list.Add(list[at]!.DeepClone());
                return ($"entry {at} given twice", false);
            case 2:
                list.RemoveAt(at);
                return ($"entry {at} removed", false);
            default:
                var axis = random.Next(2) == 0 ? "x" : "y";
                long value = Pick(-1, width, height, width + 5, 1000, int.MinValue, 0);
                list[at]![axis] = value;
                return ($"entry {at}.{axis} set to {value}", false);
        }
    }

    long Size() => Pick(-1, 0, 1, 2, 3, 5, 7, 9, 14, 32, 33, 1000, 100_000, int.MaxValue);

    string RandomWord(int length) => new([.. Enumerable.Range(0, length).Select(_ => (char)('a' + random.Next(26)))]);

    T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];
}

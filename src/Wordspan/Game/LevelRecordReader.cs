using System.Text.Json;
using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>
/// Reads one level record from its JSON object, field by field, into a new record, so every field left out
/// keeps the new record's default. Written by hand rather than left to the JSON serializer: making the
/// serializer's reader for the record was most of the game's start. A field of the wrong kind fails with
/// what it should hold; null stands for null in text and lists, as it would for the serializer.
/// </summary>
static class LevelRecordReader
{
    /// <exception cref="FieldException">A field is not what it should be.</exception>
    public static LevelRecord Read(JsonElement record)
    {
        if (record.ValueKind == JsonValueKind.Null) throw new FieldException(null, "the record is null");
        if (record.ValueKind != JsonValueKind.Object) throw new FieldException(null, "expected an object with the record's fields.");
        var r = new LevelRecord();
        foreach (var field in record.EnumerateObject())
        {
            var (name, value) = (field.Name, field.Value);
            switch (name)
            {
                case "name": r.name = Text(value, name)!; break;
                case "gridDimentions": r.gridDimentions = Position(value, name); break;
                case "startLetterCount": r.startLetterCount = Whole(value, name); break;
                case "blockerCount": r.blockerCount = Whole(value, name); break;
                case "multiplierCount": r.multiplierCount = Whole(value, name); break;
                case "letterCont": r.letterCont = Whole(value, name); break;
                case "swapLettersCount": r.swapLettersCount = Whole(value, name); break;
                case "chooseLetterCount": r.chooseLetterCount = Whole(value, name); break;
                case "addPontsCount": r.addPontsCount = Whole(value, name); break;
                case "hintCount": r.hintCount = Whole(value, name); break;
                case "par": r.par = Whole(value, name); break;
                case "threeStarLine": r.threeStarLine = Whole(value, name); break;
                case "seed": r.seed = Whole(value, name); break;
                case "avilableWords": r.avilableWords = Items(value, name, Entry) is { } words ? [.. words] : null!; break;
                case "startLetterPos": r.startLetterPos = Items(value, name, Position)!; break;
                case "startmultiplierPos": r.startmultiplierPos = Items(value, name, Position) is { } cells ? [.. cells] : null!; break;
                case "startLetter": r.startLetter = Items(value, name, Entry)!; break;
                case "stuffToHide": r.stuffToHide = Items(value, name, Entry)!; break;
                case "stuffToShow": r.stuffToShow = Items(value, name, Entry)!; break;
                case "tutorials": r.tutorials = Items(value, name, Entry)!; break;
                case "lesson": r.lesson = Text(value, name)!; break;
                default: throw new FieldException(name, "is not a field of a level record.");
            }
        }
        return r;
    }

    static string? Text(JsonElement value, string field) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Null => null,
        _ => throw new FieldException(field, "expected text in quotes."),
    };

    // A null entry stays null, as the serializer left it; the level rules name it.
    static string Entry(JsonElement value, string field) => Text(value, field)!;

    static int Whole(JsonElement value, string field) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : throw new FieldException(field, "expected a whole number.");

    /// <summary>A board position, written <c>{"x": 3, "y": 0}</c>.</summary>
    static Int2 Position(JsonElement value, string field)
    {
        if (value.ValueKind != JsonValueKind.Object) throw new FieldException(field, "expected an object {\"x\": …, \"y\": …}");
        int? x = null, y = null;
        foreach (var coordinate in value.EnumerateObject())
        {
            if (coordinate.Value.ValueKind != JsonValueKind.Number || !coordinate.Value.TryGetInt32(out var number))
                throw new FieldException(field, $"'{coordinate.Name}' must be a whole number");
            switch (coordinate.Name)
            {
                case "x": x = number; break;
                case "y": y = number; break;
                default: throw new FieldException(field, $"unknown coordinate '{coordinate.Name}'");
            }
        }
        return x is { } xv && y is { } yv ? new Int2(xv, yv) : throw new FieldException(field, "a position needs both x and y");
    }

    /// <summary>A list read item by item, each named by its index; null for null.</summary>
    static T[]? Items<T>(JsonElement value, string field, Func<JsonElement, string, T> read)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.Array) throw new FieldException(field, "expected a list in [ ].");
        var items = new T[value.GetArrayLength()];
        var i = 0;
        foreach (var item in value.EnumerateArray()) items[i] = read(item, $"{field}[{i++}]");
        return items;
    }

    /// <summary>A field that is not what it should be; <see cref="Field"/> is its path in the record ("startLetterPos[1]"), null for the record itself.</summary>
    public sealed class FieldException(string? field, string message) : Exception(message)
    {
        public string? Field { get; } = field;
    }
}

/*
 * Reads and writes a board position as a JSON object for the serializer context `LevelJson`, as
 * strictly as `LevelRecordReader.Position`: both coordinates, whole numbers, nothing else.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>Board positions in the level data, written <c>{"x": 3, "y": 0}</c>.</summary>
sealed class Int2Converter : JsonConverter<Int2>
{
    public override Int2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("expected an object {\"x\": …, \"y\": …}");
        // Null marks a coordinate not yet seen, which tells a missing one from a given 0; a
        // repeated one overwrites, so x 1, x 2, y 0 gives (2, 0).
        int? x = null, y = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var property = reader.GetString();
            reader.Read();
            // Fails on 2.5 and 3000000000, and on a nested object, so the `EndObject` ending the
            // loop is this position's own, where the serializer needs the reader left.
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
                throw new JsonException($"'{property}' must be a whole number");
            switch (property)
            {
                case "x": x = value; break;
                case "y": y = value; break;
                default: throw new JsonException($"unknown coordinate '{property}'");
            }
        }
        return x is { } xv && y is { } yv ? new Int2(xv, yv) : throw new JsonException("a position needs both x and y");
    }

    public override void Write(Utf8JsonWriter writer, Int2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.x);
        writer.WriteNumber("y", value.y);
        writer.WriteEndObject();
    }
}

/*
 * Checks that JsonLinesAnalytics appends one JSON object per call, with the fields in a fixed
 * order and the time last. The file is read back as lines and each is parsed by itself, so an
 * event spread over two lines would fail.
 */
using System.Text.Json;
using Wordspan.Engine;
using Wordspan.Platform;

namespace Wordspan.Tests.Platform;

public sealed class JsonLinesAnalyticsTests
{
    [Fact]
    public void Each_event_is_one_line_of_JSON_with_its_fields_and_the_time_appended_to_the_file()
    {
        var folder = Directory.CreateTempSubdirectory("wordspan-").FullName;
        try
        {
            // The "data" folder does not exist yet, so the first event reaches the disk only if
            // the folder is created on the way.
            var path = Path.Combine(folder, "data", "analytics.jsonl");
            var analytics = new JsonLinesAnalytics(path, new Log());
            var before = DateTimeOffset.UtcNow;

            analytics.GameStarted("3");
            analytics.GameFinished(true, 12.5f);

            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            var started = JsonDocument.Parse(lines[0]).RootElement;
            var finished = JsonDocument.Parse(lines[1]).RootElement;
            Assert.Equal(["event", "level", "time"], started.EnumerateObject().Select(p => p.Name));
            Assert.Equal(["event", "success", "score", "time"], finished.EnumerateObject().Select(p => p.Name));
            Assert.Equal(("game_started", "3"), (started.GetProperty("event").GetString(), started.GetProperty("level").GetString()));
            // 12.5 is exact in binary, so the float can be compared for equality after its trip
            // through text.
            Assert.Equal(("game_finished", true, 12.5f), (finished.GetProperty("event").GetString(), finished.GetProperty("success").GetBoolean(), finished.GetProperty("score").GetSingle()));
            Assert.InRange(finished.GetProperty("time").GetDateTimeOffset(), before, DateTimeOffset.UtcNow);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

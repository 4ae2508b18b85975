using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Wordspan.Desktop;
using static Raylib_cs.Raylib;

// A full-window gradient, 126 rounded tiles (the largest board, 9 x 14) and text, each frame, at 60 frames a
// second as the game asks, with the game's window flags; every frame goes to a frame log of the game's format.
// Usage: Wordspan.FrameFloor WIDTHxHEIGHT FRAMES FILE
if (args.Length != 3 || args[0].Split('x') is not [var w, var h]
    || !int.TryParse(w, CultureInfo.InvariantCulture, out var width) || !int.TryParse(h, CultureInfo.InvariantCulture, out var height)
    || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var frames) || width < 1 || height < 1 || frames < 1)
{
    Console.Error.WriteLine("Usage: Wordspan.FrameFloor WIDTHxHEIGHT FRAMES FILE   (such as 1280x1000 600 floor.tsv)");
    return 2;
}

const int Columns = 9, Rows = 14;
using var log = new FrameLog(File.Create(args[2]), Console.Error.WriteLine);
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
InitWindow(width, height, "Wordspan frame floor");
SetTargetFPS(60);
// Made once, so that a frame makes no strings of its own.
var letters = Enumerable.Range(0, Columns * Rows).Select(i => ((char)('A' + i % 26)).ToString()).ToArray();
for (var frame = 0; frame < frames && !WindowShouldClose(); frame++)
{
    var stepStart = FrameLog.Now();
    var (screenWidth, screenHeight) = (GetScreenWidth(), GetScreenHeight());
    var cell = MathF.Min(screenWidth * 0.9f / Columns, screenHeight * 0.7f / Rows);
    var origin = new Vector2((screenWidth - cell * Columns) / 2, screenHeight * 0.15f);
    var stepEnd = FrameLog.Now();

    BeginDrawing();
    DrawRectangleGradientV(0, 0, screenWidth, screenHeight, new Color(40, 70, 140, 255), new Color(230, 150, 90, 255));
    for (var i = 0; i < Columns * Rows; i++)
    {
        var place = origin + new Vector2(i % Columns, i / Columns) * cell;
        DrawRectangleRounded(new Rectangle(place.X + 2, place.Y + 2, cell - 4, cell - 4), 0.25f, 8, new Color(250, 240, 220, 255));
        DrawText(letters[i], (int)(place.X + cell * 0.32f), (int)(place.Y + cell * 0.2f), (int)(cell * 0.6f), Color.DarkGray);
    }
    DrawText("Level 58   Score 1234", (int)origin.X, (int)(screenHeight * 0.05f), (int)(cell * 0.5f), Color.White);
    var drawEnd = FrameLog.Now();
    EndDrawing();
    log.Add(stepStart, stepEnd, drawEnd, FrameLog.Now());
}
CloseWindow();
return 0;

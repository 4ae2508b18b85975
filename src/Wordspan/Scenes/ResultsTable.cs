using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>
/// The results table of the game-over card: its rows of place, flag, name and points, the player's row in the
/// accent colour, the place climbed from set apart below it under a caption of the climb, and the run's one
/// asset of opponent names and flags.
/// </summary>
static class ResultsTable
{
    public const int Rows = 5;
    public const float RowHeight = 40, RowPitch = 44, GapBeforeOld = 30;
    public const string DataAsset = "user data";

    /// <summary>The opponents' countries, by the code in each flag's resource name.</summary>
    static readonly string[] Countries =
        ["fr", "it", "ie", "be", "ng", "de", "nl", "at", "hu", "pl", "ua", "es", "co", "jp", "bd", "vn", "ch", "se", "dk", "fi", "no", "gr", "gb", "br", "in", "ar", "tr", "cn"];

    public static readonly Sprite PlayerFlag = Flag("us");

    public static float Height(int rows) => rows * RowPitch + GapBeforeOld + RowHeight;

    /// <summary>The table, its top edge <paramref name="top"/> below the top of <paramref name="parent"/>.</summary>
    public static LeaderBoardContrpller Create(SceneObject parent, float top, float width, int rows = Rows)
    {
        var table = parent.Ui("Results", Make.Top, new Vec2(0, top), new Vec2(width, Height(rows)), pivot: new Vec2(0.5f, 0));
        var board = table.AddComponent<LeaderBoardContrpller>();
        board._entries = new LeaderBoardEntry[rows];
        for (var i = 0; i < rows; i++)
            board._entries[i] = Row(table, $"Row {i + 1}", i * RowPitch, width, i == 1 ? Highlight.Now : Highlight.None);
        var oldTop = rows * RowPitch + GapBeforeOld;
        // Set apart below the table: a caption that says how far the player climbed, over an outlined row.
        board._climb = table.Ui("Climb", Make.Top, new Vec2(0, oldTop - GapBeforeOld / 2 - 1), new Vec2(width, GapBeforeOld))
            .Text("", TextSizes.Least, Look.AccentDark, bold: true);
        board._Oldentrie = Row(table, "Previous Place", oldTop, width, Highlight.Before);
        board.USAflag = PlayerFlag;
        board.data = SharedData(parent.Scene.World);
        return board;
    }

    /// <summary>
    /// The names asset, made the first time a game-over card is built and kept in the world's resources, so
    /// that every level of the run draws from, and takes names out of, the same pool.
    /// </summary>
    public static UserData SharedData(World world) =>
        world.Resources.GetOrAddAsset(DataAsset, () => new UserData(world.Resources, world.Random) { flags = [.. Countries.Select(Flag)] });

    static Sprite Flag(string country) => new("flag-" + country);

    enum Highlight { None, Now, Before }

    static LeaderBoardEntry Row(SceneObject table, string name, float top, float width, Highlight highlight)
    {
        var row = table.Ui(name, Make.Top, new Vec2(0, top), new Vec2(width, RowHeight), pivot: new Vec2(0.5f, 0));
        var (fill, ink, soft) = highlight switch
        {
            // Full white: on the accent a faded white reads under 3 : 1.
            Highlight.Now => (Look.Accent, Rgba.White, Rgba.White),
            Highlight.Before => (Look.Accent, Look.AccentDark, Look.AccentDark),
            _ => (Look.Ink.WithAlpha(0.05f), Look.Ink, Look.InkSoft),
        };
        row.Image(highlight == Highlight.Before ? "frame-thin" : "rounded", fill, blocks: false);
        var entry = row.AddComponent<LeaderBoardEntry>();
        entry._place = row.Ui("Place", Make.TopLeft, new Vec2(16, RowHeight / 2), new Vec2(48, RowHeight), pivot: new Vec2(0, 0.5f))
            .Text("", TextSizes.Least, soft, bold: true, TextAlign.Right);
        entry._flag = row.Ui("Flag", Make.TopLeft, new Vec2(78, RowHeight / 2), new Vec2(36, 24), pivot: new Vec2(0, 0.5f))
            .Image(null, Rgba.White, blocks: false);
        entry._name = row.Ui("Name", Make.TopLeft, new Vec2(128, RowHeight / 2), new Vec2(width - 128 - 96, RowHeight), pivot: new Vec2(0, 0.5f))
            .Text("", TextSizes.Least, ink, bold: highlight != Highlight.None, TextAlign.Left);
        entry._points = row.Ui("Points", Make.TopRight, new Vec2(-18, RowHeight / 2), new Vec2(80, RowHeight), pivot: new Vec2(1, 0.5f))
            .Text("", TextSizes.Least, ink, bold: true, TextAlign.Right);
        return entry;
    }
}

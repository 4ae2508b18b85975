using System.Globalization;
using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.UI;

/// <summary>Results tables as the game-over card builds them, in a bare scene of one run, filled by hand.</summary>
public sealed class TableRig : IDisposable
{
    public TableRig(ulong seed = 1, string? names = null)
    {
        var resources = new ResourceStore(typeof(SceneList).Assembly);
        if (names is not null) resources.AddText(UserData.NamesResource, names);
        World = new World([_ => { }], new Log { ThrowOnError = true }, resources: resources, random: new GameRandom(seed));
        World.LoadScene(0);
    }

    public World World { get; }
    public UserData Data => ResultsTable.SharedData(World);

    public LeaderBoardContrpller Table(int rows = ResultsTable.Rows) =>
        ResultsTable.Create(World.CreateObject("Card"), top: 0, width: 432, rows);

    public record struct Row(string Name, int Place, int Points, Sprite? Flag);

    public static Row Read(LeaderBoardEntry entry) =>
        new(entry._name.Text, int.Parse(entry._place.Text, CultureInfo.InvariantCulture),
            int.Parse(entry._points.Text, CultureInfo.InvariantCulture), entry._flag.Sprite);

    /// <summary>The opponents' names a filled table shows (every row but the player's).</summary>
    public static IEnumerable<string> Opponents(LeaderBoardContrpller table) =>
        table._entries.Where((_, i) => i != 1).Select(e => e._name.Text);

    public void Dispose() => World.Dispose();
}

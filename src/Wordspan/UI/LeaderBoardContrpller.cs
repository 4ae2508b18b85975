using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.UI;

/// <summary>
/// The results table on the game-over screen: the player in its second row at a random place, one made-up
/// opponent just ahead, the others falling away towards half the player's points, and the player again in
/// an extra row one place below the table, the place climbed from. Filled once, when the screen first shows.
/// </summary>
public sealed class LeaderBoardContrpller : Behaviour
{
    const string Player = "YOU";

    /// <summary>The rows, best place first.</summary>
    public LeaderBoardEntry[] _entries = [];
    public LeaderBoardEntry _Oldentrie = null!;

    /// <summary>The caption over <see cref="_Oldentrie"/> that says how many places the player climbed; null for none.</summary>
    public TextLabel? _climb;
    public int staringPlace;
    public int endPlace;
    public int _playerPoints;
    public Sprite USAflag = null!;
    public UserData data = null!;

    List<string> _names = [];
    Sprite[] flags = [];

    protected override void Start() => SetUpBoard(GameManager.Instance._currentPoints);

    public void SetUpBoard(int playerPoint)
    {
        staringPlace = World.Random.Range(10, 300);
        _playerPoints = playerPoint;
        endPlace = staringPlace + _entries.Length;
        _names = data.NAME_LIST;
        flags = data.flags;
        _Oldentrie.SetUp(Player, endPlace + 1, playerPoint, USAflag);
        if (_climb is not null) _climb.Text = ClimbText(endPlace + 1 - (staringPlace + 1), _entries.Length);
        for (var i = 0; i < _entries.Length; i++)
        {
            var entry = GenerateRanomEntry(staringPlace + i);
            var points = entry.point;
            if (i == 0) points += World.Random.Range(3, 10);
            _entries[i].SetUp(entry.name, staringPlace + i, points, entry.flag);
            // The player's row still used up an opponent's name: the pool shrinks by a full table.
            if (i == 1) _entries[1].SetUp(Player, staringPlace + 1, _playerPoints, USAflag);
        }
    }

    /// <summary>The caption of the place climbed from: how many places up the player's row stands, with <paramref name="rows"/> rows in the table.</summary>
    public static string ClimbText(int places, int rows) =>
        rows < 2 ? "YOUR PLACE BEFORE" : places == 1 ? "CLIMBED 1 PLACE FROM" : $"CLIMBED {places} PLACES FROM";

    PlayerData GenerateRanomEntry(int place)
    {
        if (_names.Count == 0) data.RefillNames();
        var name = _names[World.Random.Range(0, _names.Count)];
        _names.Remove(name);
        var flag = flags[World.Random.Range(0, flags.Length)];
        var point = (int)GameManager.ReMap(place, staringPlace, endPlace, _playerPoints, _playerPoints * 0.5f);
        return new PlayerData(name, flag, point);
    }
}

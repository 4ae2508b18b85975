using System.Globalization;
using Wordspan.Engine;
using Wordspan.Records;

namespace Wordspan.UI;

/// <summary>
/// The statistics screen: levels won, words made, the longest and the best-scoring word, the average points per
/// won level and the latest words with their meanings, all read from the kept word history when the screen starts.
/// Escape, like its Home button, goes back home.
/// </summary>
public sealed class StatisticsScreen : Behaviour
{
    /// <summary>One of the latest words: its meaning card, and its level and points beside it.</summary>
    public sealed class RecentRow
    {
        public SceneObject row = null!;
        public MeaningCard meaning = null!;
        public TextLabel detail = null!;
    }

    public const string None = "–";

    public TextLabel levelsWon = null!, wordsMade = null!, averagePoints = null!;
    public TextLabel longest = null!, longestDetail = null!, best = null!, bestDetail = null!;
    public RecentRow[] recent = [];
    public SceneObject noWords = null!;
    public Action goHome = null!;

    protected override void Start()
    {
        var statistics = WordStatistics.Of(KeptHistory.Of(World).History);
        levelsWon.Text = Number(statistics.LevelsWon);
        wordsMade.Text = Number(statistics.WordsMade);
        averagePoints.Text = statistics.AveragePointsPerLevel is { } average ? average.ToString("0.#", CultureInfo.InvariantCulture) : None;
        (longest.Text, longestDetail.Text) = statistics.Longest is { } l ? (l.Word, $"{l.Word.Length} letters") : (None, "");
        (best.Text, bestDetail.Text) = statistics.BestScoring is { } b ? (b.Word, $"{Number(b.Points)} points") : (None, "");
        noWords.SetActive(statistics.Recent.Count == 0);
        for (var i = 0; i < recent.Length; i++)
        {
            var row = recent[i];
            row.row.SetActive(i < statistics.Recent.Count);
            if (i >= statistics.Recent.Count) continue;
            var word = statistics.Recent[i];
            row.meaning.Show(word.Word);
            var level = word.Level is { } number ? $"level {Number(Game.GameManager.Following(number))}" : "daily";
            row.detail.Text = $"{level} · {Number(word.Points)} pts";
        }
    }

    protected override void Update()
    {
        if (World.Keyboard.WentDown(Key.Escape)) goHome();
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

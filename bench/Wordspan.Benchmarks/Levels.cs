namespace Wordspan.Benchmarks;

/// <summary>Indexes of the shipped level records that the benchmarks measure.</summary>
static class Levels
{
    /// <summary>The first level: 5 × 5, three pieces.</summary>
    public const int First = 0;

    /// <summary>A 9 × 9 level with a stepping stone.</summary>
    public const int SteppingStone = 6;

    /// <summary>The boss level: 9 × 14, the largest board, seven pieces.</summary>
    public const int Boss = 9;
}

namespace Wordspan.Game;

/// <summary>Every key the game saves. Missing keys read 0, except the two settings, which read 1 (on).</summary>
public static class SaveKeys
{
    public const string LevelIndex = "LevelIndex";
    public const string SkinIndex = "SkinIndex";
    public const string TotalPoints = "TotalPoints";
    public const string Sound = "Sound";
    public const string Haptic = "Haptic";
    public const string GiftProgress = "GiftProgress";
    public const string HintCount = "HintCount";
    public const string SwapLettersCount = "SwapLettersCount";
    public const string ChooseLetterCount = "ChooseLetterCount";
    public const string AddPontsCount = "AddPontsCount";
}

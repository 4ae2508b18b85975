namespace Wordspan.Desktop;

/// <summary>What a run tells the shell that started it; checks and scripts rely on these numbers.</summary>
internal static class ExitCode
{
    public const int Ok = 0, Failed = 1, BadArguments = 2;
}

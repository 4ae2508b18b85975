namespace Wordspan.RecordsStress;

/// <summary>Write n (from 1) turns the offensive-word setting on when n is odd, off when it is even.</summary>
public static class SettingsSchedule
{
    public static bool After(long n) => n % 2 == 1;
}

using System.Runtime.InteropServices;

namespace Wordspan.Engine;

/// <summary>
/// Today's date as the C library reckons it for the system's time zone (TZ, or /etc/localtime), as the player's
/// own <c>date</c> does. .NET gives up on zones more than 14 hours from UTC, such as <c>&lt;+1445&gt;-14:45</c>,
/// and reckons in UTC instead.
/// </summary>
public static class LocalDate
{
    /// <summary>The date, the calendar's last past the year 9999; null where there is no C library to ask (Windows).</summary>
    public static DateOnly? Today()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return null;
        // localtime_r, unlike localtime, need not read TZ first.
        tzset();
        var now = time(IntPtr.Zero);
        if (localtime_r(ref now, out var local) == IntPtr.Zero) return null;
        var year = local.Year + 1900L;
        return year < 1 ? null : year > 9999 ? DateOnly.MaxValue : new DateOnly((int)year, local.Month + 1, local.Day);
    }

    // struct tm as glibc and macOS lay it out: nine ints, then the offset and the zone's name.
    [StructLayout(LayoutKind.Sequential)]
    struct Tm
    {
        public int Second, Minute, Hour, Day, Month, Year, WeekDay, YearDay, Daylight;
        public nint Offset, Zone;
    }

    [DllImport("libc")] static extern void tzset();

    [DllImport("libc")] static extern long time(IntPtr result);

    [DllImport("libc")] static extern IntPtr localtime_r(ref long time, out Tm result);
}

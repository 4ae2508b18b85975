using System.Runtime.InteropServices;

namespace Wordspan.Engine;

/// <summary>
/// The account's home folder as the system's user database holds it (getpwuid_r), for a run whose HOME is unset,
/// empty or relative: a service account, or a shell that cleared its environment.
/// </summary>
public static class UserHome
{
    /// <summary>The home of the account the process runs as; null where the database has none, or off Linux.</summary>
    public static string? FromUserDatabase()
    {
        if (!OperatingSystem.IsLinux()) return null;
        const int size = 1 << 16;
        var buffer = Marshal.AllocHGlobal(size);
        try
        {
            var home = getpwuid_r(geteuid(), out var entry, buffer, size, out var found) == 0 && found != IntPtr.Zero
                ? Marshal.PtrToStringUTF8(entry.Dir)
                : null;
            return string.IsNullOrEmpty(home) ? null : home;
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    // struct passwd as glibc and musl lay it out.
    [StructLayout(LayoutKind.Sequential)]
    struct Passwd
    {
        public IntPtr Name, Password;
        public uint User, Group;
        public IntPtr Comment, Dir, Shell;
    }

    [DllImport("libc")] static extern uint geteuid();

    [DllImport("libc")] static extern int getpwuid_r(uint user, out Passwd entry, IntPtr buffer, nuint size, out IntPtr result);
}

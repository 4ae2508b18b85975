using System.Runtime.InteropServices;

namespace Wordspan.Desktop.Audio;

/// <summary>
/// On Linux without a sound card the ALSA library writes about thirty lines of its own to standard error while
/// the sound device is looked for. The game says it once, in its own warning; this turns ALSA's lines off.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        setErrorHandler(&Ignore);
        // The library stays loaded, so the sound code's own load of it finds the same one, handler and all.
    }

    // ALSA passes printf arguments after the format; a handler that reads none of them may leave them out.
    [UnmanagedCallersOnly]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}

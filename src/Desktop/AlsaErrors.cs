using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Keeps libasound's own error printing off standard error. Without a sound card the audio device probes a dozen
/// PCM names and ALSA prints several lines for each; the game already says once that it runs silent.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Installs a handler that drops ALSA's messages. False, and nothing changed, where there is no libasound.</summary>
    public static bool Silence()
    {
        if (!OperatingSystem.IsLinux()) return false;
        // The handle stays open for the whole run, so the handler outlives any unload by the audio backend.
        if (!NativeLibrary.TryLoad(Library, out var handle)) return false;
        if (!NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var setHandler)) return false;
        delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> ignore = &Ignore;
        return ((delegate* unmanaged[Cdecl]<nint, int>)setHandler)((nint)ignore) == 0;
    }

    /// <summary>ALSA's handler is variadic; the extra arguments are the caller's to clean up, so a fixed signature that reads none is safe.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}

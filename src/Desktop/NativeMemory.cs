using System.Runtime.InteropServices;

namespace Thornswipe.Desktop;

/// <summary>
/// Hands the memory that a departed scene leaves back to the system. Its pictures, paints and text shapes hold native
/// memory that the collector does not see, so nothing makes it run while the managed heap stays small; and what is
/// freed stays with the C allocator, which on Linux keeps most of it. The scene change is hidden behind its curtain,
/// which is the time to pay for both.
/// </summary>
internal static partial class NativeMemory
{
    private static bool trims = OperatingSystem.IsLinux();

    /// <summary>Collects the departed scene, so that what its objects hold natively is freed now.</summary>
    public static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Gives what is free back to the system, where the C library can.</summary>
    public static void Trim()
    {
        if (!trims)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it (musl) keeps its own counsel.
            trims = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}

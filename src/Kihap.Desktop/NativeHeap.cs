using System.Runtime.InteropServices;

namespace Kihap.Desktop;

/// <summary>
/// The drawing libraries allocate and free natively on several threads, and glibc's allocator keeps the freed pages for itself: in
/// an hour of battle they add up to some 30 MB that the system counts as the game's. Handing them back now and then keeps the
/// game's memory flat.
/// </summary>
public static partial class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc, which has no such call.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}

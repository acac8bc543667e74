using System.Runtime.InteropServices;

namespace Kihap.Desktop;

/// <summary>
/// The drawing libraries allocate and free natively on several threads, and glibc's allocator keeps what they free: after half an
/// hour of battle its heaps held some 20 MiB of holes that the system counts as the game's. These keep the game's memory flat.
/// </summary>
public static partial class NativeHeap
{
    private const int LargeBlockOption = -3;

    /// <summary>The allocator's own first threshold for a block that is mapped apart.</summary>
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Keeps large blocks out of the heaps. glibc raises its threshold each time such a block is freed, until blocks of
    /// megabytes come from the heaps and leave holes there when they go; held at its first value, they are returned whole.
    /// </summary>
    public static void MapLargeBlocksApart() => OnGlibc(() => mallopt(LargeBlockOption, LargeBlockBytes));

    /// <summary>Hands the heaps' free pages back to the system.</summary>
    public static void Trim() => OnGlibc(() => malloc_trim(0));

    private static void OnGlibc(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc, which has no such calls.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}

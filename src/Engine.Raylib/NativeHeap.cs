using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// How the C heap under the window library and the GL driver hands memory back. A renderer that draws on the CPU
/// keeps textures, shader code and its draw bins there; with the defaults every thread that ever allocated got a
/// heap of its own, and large blocks freed inside them stayed in the process: a battle ended with 220 MiB free but
/// held. Large blocks are now mapped on their own (returned when freed) and the threads share two heaps.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;
    private const int SharedHeaps = 2;
    private const int OwnMappingFrom = 128 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    /// <summary>
    /// Returns the free pages inside the shared heaps to the system. Blocks below the own-mapping size freed by a
    /// screen that is gone otherwise stay resident until the heap happens to reuse them.
    /// </summary>
    public static void HandBackFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: nothing to ask.
        }
    }

    /// <summary>Applies to the blocks and threads to come, so it is called before the window and its driver start.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetOption(ArenaMax, SharedHeaps);
            SetOption(MmapThreshold, OwnMappingFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its own defaults stay.
        }
    }
}

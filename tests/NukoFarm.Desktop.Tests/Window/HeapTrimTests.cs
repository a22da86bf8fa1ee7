/*
 * Checks how HeapTrim spaces its trims by counting AfterFrame calls, both with the system's own
 * library and with one that cannot be loaded.
 */
using NukoFarm.Desktop.Window;

namespace NukoFarm.Desktop.Tests.Window;

public class HeapTrimTests
{
    [Fact]
    public void The_heap_is_trimmed_once_every_so_many_frames_and_not_in_between()
    {
        var heap = HeapTrim.Load();
        Assert.Equal(OperatingSystem.IsLinux(), heap.IsBound);
        // Indexed by frame number counted from 1, so slot 0 stays unused and the extra element
        // holds the last frame.
        int[] trimsAfter = new int[3 * HeapTrim.FramesBetween + 1];
        for (int frame = 1; frame < trimsAfter.Length; frame++)
        {
            heap.AfterFrame();
            trimsAfter[frame] = heap.Trims;
        }
        Assert.Equal(0, trimsAfter[HeapTrim.FramesBetween - 1]);
        Assert.Equal(1, trimsAfter[HeapTrim.FramesBetween]);
        Assert.Equal(1, trimsAfter[2 * HeapTrim.FramesBetween - 1]);
        Assert.Equal(3, trimsAfter[3 * HeapTrim.FramesBetween]);
    }

    [Fact]
    public void A_system_without_the_call_counts_its_frames_and_does_nothing()
    {
        var heap = HeapTrim.Load(["libnothing-of-the-sort.so.9"]);
        Assert.False(heap.IsBound);
        // Trims goes up after one full interval even when unbound, so it counts due trims.
        for (int frame = 0; frame < HeapTrim.FramesBetween; frame++) heap.AfterFrame();
        Assert.Equal(1, heap.Trims);
    }
}

using System.Runtime.InteropServices;
using Vantor.Desktop.Rendering;

namespace Vantor.Tests.Desktop;

public sealed class NativeHeapTests
{
    [Fact]
    public void Memory_freed_in_the_middle_of_the_heap_goes_back_to_the_system()
    {
        // Blocks the size of the rasteriser's, below what the C library maps apart; the last one holds the heap's top.
        const int Block = 64 * 1024;
        var ones = Enumerable.Repeat((byte)1, Block).ToArray();
        var blocks = new nint[400];
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Block);
            Marshal.Copy(ones, 0, blocks[i], Block);
        }
        for (var i = 0; i < blocks.Length - 1; i++)
            Marshal.FreeHGlobal(blocks[i]);

        Assert.True(NativeHeap.GiveBackFreed());
        Marshal.FreeHGlobal(blocks[^1]);
    }
}

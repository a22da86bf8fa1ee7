/*
 * Checks that GlFlush.Load returns an unbound but runnable flush when the library is missing or
 * lacks the call.
 */
using NukoFarm.Desktop.Window;

namespace NukoFarm.Desktop.Tests.Window;

public class GlFlushTests
{
    [Theory]
    [InlineData("libnothing-of-the-sort.so.9")]
    [InlineData("libc.so.6")]
    public void A_system_without_the_call_gets_a_flush_that_does_nothing(string library)
    {
        var flush = GlFlush.Load([library]);
        Assert.False(flush.IsBound);
        flush.Run();
    }
}

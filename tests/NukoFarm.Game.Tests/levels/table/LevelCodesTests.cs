/*
 * Pins which numbers count as floor codes and which as cell codes. The two lists are separate, so
 * the same number can be named in one and unknown in the other. The samples sit next to gaps,
 * where a plain range check would give the wrong answer.
 */
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Game.Tests.Levels.Table;

/// <summary>The code lists the level data is checked against, at the edges of their families.</summary>
public class LevelCodesTests
{
    /// <summary>
    /// Neighbours differ: 78 and 88 are named but 79 is not, and 340 and 392 are named but 341 is
    /// not. Widening a family to a range would let such numbers through.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(15, true)]
    [InlineData(24, true)]
    [InlineData(47, true)]
    [InlineData(340, true)]
    [InlineData(392, true)]
    [InlineData(572, true)]
    [InlineData(672, true)]
    [InlineData(78, true)]
    [InlineData(88, true)]
    [InlineData(787, true)]
    [InlineData(8124, true)]
    [InlineData(8824, true)]
    [InlineData(952, true)]
    // Codes the floor set-up gives no meaning, some of them inside the families' ranges.
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(20, false)]
    [InlineData(40, false)]
    [InlineData(79, false)]
    [InlineData(341, false)]
    [InlineData(582, false)]
    [InlineData(724, false)]
    [InlineData(797, false)]
    [InlineData(7015, false)]
    [InlineData(8924, false)]
    [InlineData(924, false)]
    public void Floor_codes(int code, bool named) => Assert.Equal(named, LevelCodes.IsFloorCode(code));

    /// <summary>
    /// Gaps fall inside the families here too: 33 passes and 34 fails, 206 passes and 207 fails,
    /// 888 passes and 884 fails. Zero is named in both lists, since layers use it to fill empty
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(33, true)]
    [InlineData(61, true)]
    [InlineData(129, true)]
    [InlineData(403, true)]
    [InlineData(744, true)]
    [InlineData(751, true)]
    [InlineData(888, true)]
    [InlineData(206, true)]
    [InlineData(4, false)]
    [InlineData(8, false)]
    [InlineData(13, false)]
    [InlineData(34, false)]
    [InlineData(100, false)]
    [InlineData(110, false)]
    [InlineData(740, false)]
    [InlineData(884, false)]
    [InlineData(207, false)]
    public void Cell_codes(int code, bool named) => Assert.Equal(named, LevelCodes.IsCellCode(code));
}

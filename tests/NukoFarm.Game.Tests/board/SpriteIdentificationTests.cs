/*
 * Checks how a sprite name is turned into a piece kind by findColor and into a power by findPower.
 * The two read the same name separately: bean_blueR has the kind bean_blue, and the R at the end
 * of bean_redR makes it striped. A name that fits no rule gives "unknown" from the first and
 * "none" from the second, and so do null and the empty string.
 */
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Board;

public class SpriteIdentificationTests
{
    /// <summary>
    /// Some names must match whole and others only at the start: florX is unknown, while
    /// cherryBombBig still gives cherryBomb. The jar without a number is Miel100, and 50 is not a
    /// known step. boxFruiXBlue passes with a wrong letter before the colour, but a lone R after
    /// boxFruit is not enough, though Lock3_o is.
    /// </summary>
    [Theory]
    [InlineData("flor", "flor")]
    [InlineData("florX", "unknown")]
    [InlineData("cherryBombBig", "cherryBomb")]
    [InlineData("firecracker", "firecracker")]
    [InlineData("JokerRainbow", "JokerRainbow")]
    [InlineData("QVFicha", "QVFicha")]
    [InlineData("VerdeTrebol", "VerdeTrebol")]
    [InlineData("LadyBug1", "bug")]
    [InlineData("LadyBug2", "unknown")]
    [InlineData("Honey Jar", "Miel100")]
    [InlineData("Honey Jar75", "Miel75")]
    [InlineData("Honey Jar25", "Miel25")]
    [InlineData("Honey Jar00", "Miel00")]
    [InlineData("Honey Jar50", "unknown")]
    [InlineData("boxFruitRed", "bean_red")]
    [InlineData("boxFruiXBlue", "bean_blue")]
    [InlineData("boxFruitLime", "bean_green")]
    [InlineData("boxFruitPurple", "bean_purple")]
    [InlineData("boxFruitGrey", "unknown")]
    [InlineData("boxFruitR", "unknown")]
    [InlineData("bean_blue", "bean_blue")]
    [InlineData("bean_blueR", "bean_blue")]
    [InlineData("blueBfly", "bean_blue")]
    [InlineData("CajaBlue1", "bean_blue")]
    [InlineData("Lock2_blue", "bean_blue")]
    [InlineData("CajaOrange", "bean_orange")]
    [InlineData("Lock3_o", "bean_orange")]
    [InlineData("redBfly", "bean_red")]
    [InlineData("whiteBfly", "bean_white")]
    [InlineData("CajaYellow", "bean_yellow")]
    [InlineData("greenBfly", "bean_green")]
    [InlineData("Lock1_purple", "bean_purple")]
    [InlineData("bean_", "unknown")]
    [InlineData("Tierra1", "unknown")]
    [InlineData("", "unknown")]
    [InlineData(null, "unknown")]
    public void findColor(string? spriteName, string expected)
    {
        using var host = TestGame.Create(out var game);
        Assert.Equal(expected, game.SenraFunc.findColor(spriteName));
    }

    /// <summary>
    /// Endings are compared whole: R, RV and P each give a power, but RX gives none. One letter
    /// also decides for blueBfl, which is a bfly, and blueBfly, which is not.
    /// </summary>
    [Theory]
    [InlineData("blueBfl", "bfly")]
    [InlineData("purpleB", "bfly")]
    [InlineData("blueBfly", "none")]
    [InlineData("LadyBug1", "LadyBug1")]
    [InlineData("Honey Jar75", "hjar")]
    [InlineData("Honeycomb", "hjar")]
    [InlineData("VerdeTrebol", "trebol")]
    [InlineData("QVFicha", "tiger")]
    [InlineData("JokerRainbow", "Joker")]
    [InlineData("firecracker", "firecracker")]
    [InlineData("cherryBomb", "cherryBomb")]
    [InlineData("bean_redR", "striped")]
    [InlineData("bean_greenRV", "stripedV")]
    [InlineData("bean_yellowP", "potion")]
    [InlineData("bean_redRX", "none")]
    [InlineData("bean_red", "none")]
    [InlineData("CajaOrange", "3cohetes")]
    [InlineData("CajaBlue1", "3cohetes")]
    [InlineData("CajaBlue", "none")]
    [InlineData("", "none")]
    [InlineData(null, "none")]
    public void findPower(string? spriteName, string expected)
    {
        using var host = TestGame.Create(out var game);
        Assert.Equal(expected, game.SenraFunc.findPower(spriteName));
    }
}

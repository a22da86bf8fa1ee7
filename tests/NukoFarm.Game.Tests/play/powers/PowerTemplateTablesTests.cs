/*
 * Checks the lookup from a power, a colour name and, in versus, a side to the numbered slot whose
 * template is copied. Two theories pin slot numbers for chosen inputs, so renumbering a table
 * breaks them. The last test walks the three tables entry by entry and compares each with the
 * game's own sprite naming.
 */
using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>The template slots the makers copy, found by power, colour name and side.</summary>
public class PowerTemplateTablesTests
{
    [Theory]
    [InlineData("striped", "bean_red", Owner.Opponent, 29)]
    [InlineData("stripedV", "bean_red", Owner.Opponent, 30)]
    [InlineData("striped", "bean_white", Owner.Player, 45)]
    [InlineData("stripedV", "bean_green", Owner.Player, 38)]
    [InlineData("potion", "bean_yellow", Owner.Opponent, 55)]
    [InlineData("potion", "bean_purple", Owner.Player, 59)]
    [InlineData("potion", "flor", Owner.Opponent, 49)]
    [InlineData("cherryBomb", "bean_red", Owner.Player, 11)]
    [InlineData("tiger", "QVFicha", Owner.Opponent, 14)]
    [InlineData("Joker", "anything", Owner.Opponent, 16)]
    [InlineData("trebol", "VerdeTrebol", Owner.Player, 17)]
    [InlineData("firecracker", "firecracker", Owner.Opponent, 20)]
    public void A_sides_power_is_copied_from_its_slot_by_colour_name_other_colours_counting_as_blue(string powerType, string colour, Owner side, int slot)
    {
        Assert.Equal(slot, PowerTemplateTables.VersusSlot(powerType, colour, side));
        var entry = PowerTemplateTables.VersusPowers[slot];
        // Colour is left out here, because a name with no slot of its own, such as anything for
        // Joker, still gets one.
        Assert.Equal((powerType, side), (entry.PowerType, entry.Owner));
    }

    /// <summary>
    /// The row tierra lands in slot 0 like bean_blue, which pins the fallback for a colour without
    /// a striped slot.
    /// </summary>
    [Theory]
    [InlineData("striped", "bean_blue", 0)]
    [InlineData("striped", "bean_white", 5)]
    [InlineData("stripedV", "bean_white", 12)]
    [InlineData("stripedV", "bean_yellow", 13)]
    [InlineData("striped", "tierra", 0)]
    public void A_striped_fruit_outside_versus_comes_from_its_colours_slot(string powerType, string colour, int slot) =>
        Assert.Equal(slot, PowerTemplateTables.StripedSlot(powerType, colour));

    [Fact]
    public void Every_slot_of_the_three_tables_names_a_power_and_a_picture_the_sprite_identification_reads_back()
    {
        using var host = Support.TestGame.Create(out var game);
        var tables = new[] { PowerTemplateTables.Striped, PowerTemplateTables.Potions, PowerTemplateTables.VersusPowers };
        // The counts come first, since an emptied or shortened table would pass the loop below
        // unnoticed.
        Assert.Equal((14, 7, 52), (tables[0].Count, tables[1].Count, tables[2].Count));
        foreach (var (slot, entry) in tables.SelectMany(t => t))
        {
            var picture = PowerTemplateTables.PictureOf(entry.PowerType, entry.Color);
            // A round trip: the picture built from power and colour must give back both when the
            // game parses it.
            Assert.True(entry.PowerType == game.SenraFunc.findPower(picture), $"slot {slot}: {picture}");
            Assert.True(entry.Color == game.SenraFunc.findColor(picture), $"slot {slot}: {picture}");
        }
    }
}

/*
 * Checks Shape, the record a piece carries for its kind, power, state, position and owner. Assign
 * must validate its three texts before it writes anything, and must leave Bonus and PowerOwner
 * alone. Stamped builds a record with known values and AssertStamp compares the fields Assign
 * writes, so a test can tell an untouched record from a changed one.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Board;

public class ShapeTests
{
    /// <summary>
    /// The rows fix the order of the checks. With all three texts empty the error names color; with
    /// a colour given it names powerType; with both given it names activated. Null fails like an
    /// empty string, while "none" is accepted as a power.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "color")]
    [InlineData(null, null, null, "color")]
    [InlineData("n", "none", "", "color")]
    [InlineData("", "", "bean_red", "powerType")]
    [InlineData("n", null, "bean_red", "powerType")]
    [InlineData("", "none", "bean_red", "activated")]
    [InlineData(null, "none", "bean_red", "activated")]
    public void Assign_checks_colour_then_power_then_state_and_changes_nothing_on_failure(string? activated, string? powerType, string? color, string named)
    {
        var shape = Stamped();

        var ex = Assert.Throws<ArgumentException>(() => shape.Assign(activated!, powerType!, color!, 1, 2, 3, 4, 5f));

        // The name is the whole message. Passing it as the paramName argument of ArgumentException
        // would add more text and fail here.
        Assert.Equal(named, ex.Message);
        AssertStamp(shape, "y", "striped", "bean_blue", 6, 7, 8, 0, 2.5f);
    }

    [Fact]
    public void Assign_sets_every_field_but_the_bonus_and_the_owner()
    {
        // Both values are set away from their defaults first, so an Assign that reset them would
        // be noticed.
        var shape = Stamped();
        shape.Bonus = BonusType.DestroyWholeRowColumn;
        shape.PowerOwner = Owner.Opponent;

        shape.Assign("L2", "none", "bean_red", row: 1, column: 2, preRow: 9, preColumn: 9, posY: 0.7f);

        AssertStamp(shape, "L2", "none", "bean_red", 1, 2, 9, 9, 0.7f);
        Assert.Equal(BonusType.DestroyWholeRowColumn, shape.Bonus);
        Assert.Equal(Owner.Opponent, shape.PowerOwner);
    }

    [Fact]
    public void A_new_record_carries_no_kind_power_or_state_yet()
    {
        var shape = new Shape();
        Assert.Equal((BonusType.None, 0, 0, 0, 0, 0f, Owner.None), (shape.Bonus, shape.Row, shape.Column, shape.PreRow, shape.PreColumn, shape.PosY, shape.PowerOwner));
        Assert.Null(shape.Color);
        Assert.Null(shape.PowerType);
        Assert.Null(shape.Activated);
    }

    [Fact]
    public void IsSameColor_compares_kinds_and_names_a_missing_record()
    {
        var a = Stamped();
        var b = Stamped();
        Assert.True(a.IsSameColor(b));
        b.Color = "bean_red";
        Assert.False(a.IsSameColor(b));
        Assert.Equal("otherShape", Assert.Throws<ArgumentException>(() => a.IsSameColor(null)).Message);
    }

    [Fact]
    public void A_copied_piece_keeps_its_record_and_owner()
    {
        var template = new SceneObject("stripedO");
        var shape = template.AddComponent(new Shape { PowerOwner = Owner.Opponent });
        shape.Assign("n", "striped", "bean_red", 0, 0, 0, 0, 0f);

        var copy = SceneObject.Instantiate(template).GetComponent<Shape>()!;

        // The copy needs a record of its own, or a later change to one piece would show on the
        // other.
        Assert.NotSame(shape, copy);
        Assert.Equal((Owner.Opponent, "striped", "bean_red"), (copy.PowerOwner, copy.PowerType, copy.Color));
    }

    /// <summary>
    /// These values differ from the ones the tests pass to Assign afterwards, so even a partly
    /// written record shows up in AssertStamp.
    /// </summary>
    private static Shape Stamped()
    {
        var shape = new Shape();
        shape.Assign("y", "striped", "bean_blue", 6, 7, 8, 0, 2.5f);
        return shape;
    }

    private static void AssertStamp(Shape s, string activated, string power, string color, int row, int column, int preRow, int preColumn, float posY) =>
        Assert.Equal((activated, power, color, row, column, preRow, preColumn, posY),
            (s.Activated, s.PowerType, s.Color, s.Row, s.Column, s.PreRow, s.PreColumn, s.PosY));
}

/*
 * Checks the look of plates and the room they leave for labels, as the draw list reports them. The
 * button test queues pointer input, runs a frame and collects a fresh list to read the plate's
 * state and colour. The label tests compare DrawList.PlateRoom with room worked out by hand, first
 * for a plate with a style and then for one without.
 */
using System.Numerics;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Drawing;

/// <summary>What the drawing list says of a styled plate and of the labels on plates.</summary>
public class PlateLookTests
{
    private static readonly PanelStyle Style = new(0.2f, 0.05f, Rgba.White, new Vector2(0, -0.1f), 0.1f, Rgba.Black,
        PressedShade: 0.5f, DisabledColour: new Rgba(0.5f, 0.5f, 0.5f), TextPadding: 0.1f);

    private static readonly Rgba Green = new(0.4f, 0.8f, 0.2f);

    [Fact]
    public void A_button_plate_is_shaded_while_a_press_is_held_on_it_and_greyed_while_it_cannot_be_pressed()
    {
        var engine = TestEngine.Create();
        var ui = engine.Scenes.Active.CreateObject("ui");
        ui.AddComponent(new Canvas());
        var play = engine.Scenes.Active.CreateObject("Play", ui);
        play.Transform.LocalPosition = new Vector3(0, -300, 0);
        play.AddComponent(new Image { Size = new Vector2(200, 80), Color = Green, Style = Style });
        var button = play.AddComponent(new Button { Size = new Vector2(200, 80) });
        // Collects a new list at each call, so it shows the state at that moment and not the one
        // from the start of the test.
        DrawItem Plate() => engine.CollectDrawList().Screen.Single(i => i.Source == play);

        Assert.Equal((PlateState.Normal, Green), (Plate().State, Plate().Color));
        // Queued input is taken in by the next Frame, so each step needs one before the plate is
        // read. The point (270, 780) falls on the plate, and (270, 100) misses it.
        engine.Input.QueueDown(new(270, 780));
        engine.Frame();
        Assert.Equal(PlateState.Pressed, Plate().State);
        // The green (0.4, 0.8, 0.2) times the style's PressedShade of 0.5.
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.1f), Plate().Color);
        // Slid off the button while held: it rises again, and letting go there clicks nothing.
        engine.Input.QueueMove(new(270, 100));
        engine.Frame();
        Assert.Equal(PlateState.Normal, Plate().State);
        engine.Input.QueueMove(new(270, 780));
        engine.Frame();
        Assert.Equal(PlateState.Pressed, Plate().State);
        engine.Input.QueueUp(new(270, 780));
        engine.Frame();
        // Leaving and coming back within one press still makes a single click, counted on release.
        Assert.Equal((PlateState.Normal, 1), (Plate().State, button.ClickCount));

        button.Interactable = false;
        // No frame is run here: the change shows as soon as the list is collected.
        Assert.Equal(PlateState.Disabled, Plate().State);
        var grey = Plate().Color;
        // Only greyness is checked, with the channels within 0.05 of each other, so the exact
        // shade may change.
        Assert.True(MathF.Abs(grey.R - grey.G) < 0.05f && MathF.Abs(grey.G - grey.B) < 0.05f, $"a disabled plate is {grey}, not grey");
        engine.Input.QueueDown(new(270, 780));
        engine.Frame();
        Assert.Equal(PlateState.Disabled, Plate().State);
    }

    /// <summary>
    /// Room is the space the alignment allows, less the padding twice. Centred text takes double
    /// the distance to the nearer edge: at x = 1 that is 2 × (2 - 1) - 0.2 = 1.8. Left-aligned text
    /// at -1.5 runs to the right edge: 3.5 - 0.2 = 3.3. A label placed off the plate on either axis
    /// gets zero for both.
    /// </summary>
    [Theory]
    // alignment, label x, label y on a 4 × 2 plate with 0.1 padding: expected room
    [InlineData(TextAlignment.Center, 0f, 0f, 3.8f, 1.8f)]
    [InlineData(TextAlignment.Center, 1f, 0.5f, 1.8f, 0.8f)]
    [InlineData(TextAlignment.Left, -1.5f, 0f, 3.3f, 1.8f)]
    [InlineData(TextAlignment.Right, 1.5f, 0f, 3.3f, 1.8f)]
    [InlineData(TextAlignment.Center, 3f, 0f, 0f, 0f)]
    [InlineData(TextAlignment.Center, 0f, -1.4f, 0f, 0f)]
    public void A_label_has_the_room_from_its_place_to_its_plates_edges(TextAlignment alignment, float x, float y, float width, float height)
    {
        var engine = TestEngine.Create();
        var plate = engine.Scenes.Active.CreateObject("plate");
        // Moved off the origin so that a room reckoned from world position instead of the place on
        // the plate would fail.
        plate.Transform.Position = new Vector3(10, 5, 0);
        plate.AddComponent(new Image { Size = new Vector2(4, 2), Style = Style });
        var label = engine.Scenes.Active.CreateObject("label", plate);
        label.Transform.LocalPosition = new Vector3(x, y, 0);
        var text = label.AddComponent(new TextLabel { Text = "Movimientos", Alignment = alignment });

        var room = DrawList.PlateRoom(text, label);
        Assert.Equal(width, room.X, 3);
        Assert.Equal(height, room.Y, 3);
        Assert.Equal(room, engine.CollectDrawList().World.Single(i => i.Kind == DrawKind.Text).Size);

        // Zero size is how the list says that a text has no room to keep to.
        text.KeepsToPlate = false;
        Assert.Equal(Vector2.Zero, engine.CollectDrawList().World.Single(i => i.Kind == DrawKind.Text).Size);
    }

    [Fact]
    public void A_label_on_its_own_plate_and_one_under_a_scaled_plate_have_the_room_in_their_own_units()
    {
        var engine = TestEngine.Create();
        var board = engine.Scenes.Active.CreateObject("board");
        board.AddComponent(new Image { Size = new Vector2(3, 1) });
        var own = board.AddComponent(new TextLabel { Text = "12" });
        var ownRoom = DrawList.PlateRoom(own, board);
        // This plate has no style, and 0.08 is taken off each side: 3 - 0.16 = 2.84 and 1 - 0.16 =
        // 0.84.
        Assert.Equal(2.84f, ownRoom.X, 3);
        Assert.Equal(0.84f, ownRoom.Y, 3);

        // The plate is now 6 × 2 in the world, but the child is scaled with it, so in the label's
        // own units the room is unchanged.
        board.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = engine.Scenes.Active.CreateObject("child", board);
        var label = child.AddComponent(new TextLabel { Text = "12" });
        var room = DrawList.PlateRoom(label, child);
        Assert.Equal(2.84f, room.X, 3);
        Assert.Equal(0.84f, room.Y, 3);
    }
}

/*
 * Steps the card's picture loop by hand and records, at each wait, the picture, the length of the
 * wait and the state of the two marks. The engine's clock takes no part once the menu is open, so
 * the waits are read and not sat through. The card's position decides whether the loop goes on: it
 * stands at the origin for the recording and is then moved away to make the loop end.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The picture loop of the move-as-far card.</summary>
public class MoveAsFarLoopTests
{
    [Fact]
    public void The_loop_shows_the_pictures_in_order_and_stops_at_its_check_once_the_card_is_parked()
    {
        using var rig = PanelsRig.MainMenu();
        var vc = rig.VC;
        var inicio = rig.Game.Inicio;
        var scene = rig.Engine.Scenes.Active;
        vc.nivel = 1;
        // Objects that the scene already has are kept, and those it lacks are created, so the loop
        // finds each one it works on.
        var card = vc.panelMoveAsFar ??= scene.CreateObject("panelMoveAsFar");
        card.Transform.Position = Vector3.Zero;
        var picture = (inicio.InstructionsFar ??= scene.CreateObject("InstructionsFar")).GetComponent<Image>() ?? inicio.InstructionsFar.AddComponent(new Image());
        inicio.Instructions ??= scene.CreateObject("Instructions");
        // Switched off beforehand, so that finding it active later proves the loop turned it on.
        inicio.Instructions.SetActive(false);
        var mark1 = inicio.cicleSteps1 ??= scene.CreateObject("cicleSteps1");
        var mark2 = inicio.cicleSteps2 ??= scene.CreateObject("cicleSteps2");

        var loop = vc.AnimateAsFarAsWant();
        var shown = new List<(string Picture, float Wait, bool Mark1, bool Mark2)>();
        // The limit of 20 is needed because the loop does not end while the card is in place. Each
        // MoveNext runs to the next wait, and IsType fails the test if anything but a WaitSeconds
        // is yielded.
        for (int i = 0; i < 20 && loop.MoveNext(); i++)
            shown.Add((picture.SpriteName!, Assert.IsType<WaitSeconds>(loop.Current).Seconds, mark1.ActiveSelf, mark2.ActiveSelf));

        Assert.True(inicio.Instructions.ActiveSelf);
        Assert.Equal(("Game Specific/Far1", 2f, false, false), shown[0]);
        Assert.Equal(0.15f, shown[1].Wait);
        // The range gives 2 to 19 with 9 replaced by 8, so picture 8 comes twice running. These 18
        // entries follow the two opening steps and fill the 20 recorded; from index 2 on, an
        // entry's index is its place in the count, as in shown[5] for picture 5.
        string[] pictures = [.. Enumerable.Range(2, 18).Select(n => "Game Specific/Far" + (n == 9 ? 8 : n))];
        Assert.Equal(pictures, shown.Skip(2).Select(s => s.Picture));
        Assert.Equal((true, false), (shown[5].Mark1, shown[5].Mark2));    // picture 5
        Assert.Equal((false, true), (shown[13].Mark1, shown[13].Mark2));  // picture 13
        Assert.Equal((false, false), (shown[16].Mark1, shown[16].Mark2)); // picture 16
        Assert.Equal(0.45f, shown[^1].Wait, 5);
        Assert.DoesNotContain(shown, s => s.Picture.EndsWith("Far9", StringComparison.Ordinal));

        card.Transform.Position = new Vector3(-18.4f, 0, 0);
        // With the card parked, the next step ends the loop without changing the picture, which
        // stays at the last one shown.
        Assert.False(loop.MoveNext());
        Assert.Equal("Game Specific/Far19", picture.SpriteName);
    }
}

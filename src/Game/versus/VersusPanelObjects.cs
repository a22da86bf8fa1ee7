using NukoFarm.Game.Presentation.Panels.Labels;
using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus;

/// <summary>
/// The versus goal panel as the scene makes it: across the top in portrait, in the goal's place, the player's
/// half on the left and the opponent's on the right; on the landscape side bar the player's half above the
/// opponent's. Each half holds the side's name, flag and rating line (shown in the games that name the sides), the single goal picture with its count and check
/// mark, and the three-colour group. Everything starts hidden; the versus set-up shows what the goal uses.
/// </summary>
internal static class VersusPanelObjects
{
    private const int Order = 13;
    private const float ThreeIconSize = 0.27f;
    // The flag pictures are square with the 4:3 flag across their middle.
    private static readonly Vector2 FlagSize = new(0.38f, 0.38f);
    private static readonly Rgba PlayerTint = new(0.18f, 0.34f, 0.55f, 0.96f), OppTint = new(0.55f, 0.20f, 0.17f, 0.96f);

    private sealed record Half(SceneObject Alone, TextLabel Count, SceneObject Check, SceneObject[] Items, TextLabel[] Counts, SceneObject[] Checks,
        SceneObject NamePanel, TextLabel Name, SceneObject Flag, TextLabel Rating);

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc2 = game.ViewController2;
        if (vc2.portraitCounters is { IsDestroyed: false } top)
        {
            var panel = ScreenKit.Panel(scene, top, "Panel_VsPt", new Vector2(3.6f, 1.2f), ScreenKit.PanelWood, Order, new Vector3(0.9f, 0, 0));
            var player = BuildHalf(scene, panel, "Vs", PlayerTint, new Vector3(-0.9f, 0, 0), new Vector2(1.75f, 1.1f));
            var opp = BuildHalf(scene, panel, "VsOpp", OppTint, new Vector3(0.9f, 0, 0), new Vector2(1.75f, 1.1f));
            BindPortrait(game, player, opp);
            game.ViewController.nivelLabelVsPt = LevelPlate(scene, panel, "nivelLabelVsPt", new Vector2(1.6f, 0.32f), new Vector3(0, -0.76f, 0));
            panel.SetActive(false);
            vc2.Panel_VsPt = panel;
        }
        if (vc2.PanelSideBoard?.Find("SideCounters") is { IsDestroyed: false } side)
        {
            // Left on the bar, so each side's turn sign stands beside its half on any landscape screen.
            var panel = ScreenKit.Panel(scene, side, "Panel_Vs", new Vector2(1.6f, 2.5f), ScreenKit.PanelWood, Order, new Vector3(-0.42f, 0.3f, 0));
            var player = BuildHalf(scene, panel, "SVs", PlayerTint, new Vector3(0, 0.62f, 0), new Vector2(1.5f, 1.2f));
            var opp = BuildHalf(scene, panel, "SVsOpp", OppTint, new Vector3(0, -0.62f, 0), new Vector2(1.5f, 1.2f));
            BindLandscape(game, player, opp);
            game.ViewController.nivelLabelVs = LevelPlate(scene, panel, "nivelLabelVs", new Vector2(1.6f, 0.32f), new Vector3(0, 1.45f, 0));
            panel.SetActive(false);
            vc2.Panel_Vs = panel;

            // The bar's token and cherry-bomb counters, in the places the classic bar gives them; offered only against the computer.
            var vc = game.ViewController;
            (vc.QV_ButtonSideVs, vc.QVsLabelGameVs) = BoosterCounters.Side(scene, side, "QV_ButtonSideVs", BoosterCounters.TokenIcon, Rgba.White,
                new Vector3(0, BoosterCounters.SideY, 0));
            (vc.Cherry_ButtonSideVs, vc.CherriesLabelGameVs) = BoosterCounters.Side(scene, side, "Cherry_ButtonSideVs", BoosterCounters.BombIcon, Rgba.White,
                new Vector3(BoosterCounters.SideSpacing, BoosterCounters.SideY, 0));
        }
    }

    /// <summary>The versus game's level label on a plate of its own at the panel's edge; the language routines write it.</summary>
    private static TextLabel LevelPlate(Platform.Scene.Scene scene, SceneObject panel, string name, Vector2 size, Vector3 at)
    {
        var plate = ScreenKit.Panel(scene, panel, name + "Plate", size, ScreenKit.PanelWood, Order + 1, at);
        return ScreenKit.Label(scene, plate, name, "", 0.2f, Vector3.Zero, Order + 2);
    }

    private static Half BuildHalf(Platform.Scene.Scene scene, SceneObject panel, string suffix, Rgba tint, Vector3 at, Vector2 size)
    {
        var half = ScreenKit.Panel(scene, panel, "half" + suffix, size, tint, Order + 1, at);
        float w = size.X, h = size.Y;
        // The name, flag and rating line is a panel of its own: only the games that show names show it.
        var namePanel = scene.CreateObject("namePanel" + suffix, half);
        var name = ScreenKit.Label(scene, namePanel, "name" + suffix, "", 0.2f, new Vector3(-0.1f, h / 2 - 0.17f, 0), Order + 3);
        var flag = Picture(scene, namePanel, "bandera" + suffix, new Vector3(w / 2 - 0.25f, h / 2 - 0.17f, 0), FlagSize, VersusOpponent.NeutralFlag);
        var rating = ScreenKit.Label(scene, namePanel, "raiting" + suffix, "", 0.14f, new Vector3(-w / 2 + 0.25f, h / 2 - 0.17f, 0), Order + 3);
        var alone = Picture(scene, half, "ordersItemAlone" + suffix, new Vector3(-w / 4, -0.12f, 0), new Vector2(0.5f), VersusPanel.OrangeSprite);
        // Right of the goal's picture, or of the three of a three-colour goal, with room for three digits.
        var count = ScreenKit.Label(scene, half, "ordersText" + suffix, "", 0.3f, new Vector3(w / 4 + 0.05f, -0.12f, 0), Order + 3);
        var check = GoalCounterLabels.Check(scene, half, "checkAlone" + suffix, new Vector3(w / 2 - 0.25f, -0.12f, 0), 0.3f, Order + 4);
        var items = new SceneObject[3];
        var counts = new TextLabel[3];
        var checks = new SceneObject[3];
        for (int k = 0; k < 3; k++)
        {
            var place = new Vector3(-w / 2 + ThreeIconSize / 2 + 0.04f + k * (ThreeIconSize + 0.02f), -0.12f, 0);
            items[k] = Picture(scene, half, "ordersItem" + (k + 1) + suffix, place, new Vector2(ThreeIconSize), VersusPanel.OrangeSprite);
            counts[k] = ScreenKit.Label(scene, half, "ordersText" + (k + 1) + suffix, "", 0.16f, place + new Vector3(0, -0.3f, 0), Order + 3);
            checks[k] = GoalCounterLabels.Check(scene, half, "check" + (k + 1) + suffix, place + new Vector3(0, -0.3f, 0), 0.16f, Order + 4);
        }
        foreach (var o in items.Append(alone).Append(check).Concat(checks)) o.SetActive(false);
        namePanel.SetActive(false);
        return new Half(alone, count, check, items, counts, checks, namePanel, name, flag, rating);
    }

    private static SceneObject Picture(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at, Vector2 size, string sprite)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.AddComponent(new Image { SpriteName = sprite, Size = size, SortingOrder = Order + 3 });
        return o;
    }

    private static void BindPortrait(NukoGame game, Half player, Half opp)
    {
        var vc2 = game.ViewController2;
        var network = game.NetworkController;
        (vc2.ordersItemAloneVs, vc2.ordersTextVs, vc2.checkAloneVs) = (player.Alone, player.Count, player.Check);
        (vc2.ordersItemAloneVsOpp, vc2.ordersTextVsOpp, vc2.checkAloneVsOpp) = (opp.Alone, opp.Count, opp.Check);
        (vc2.ordersItem1Vs, vc2.ordersItem2Vs, vc2.ordersItem3Vs) = (player.Items[0], player.Items[1], player.Items[2]);
        (vc2.ordersItem1VsOpp, vc2.ordersItem2VsOpp, vc2.ordersItem3VsOpp) = (opp.Items[0], opp.Items[1], opp.Items[2]);
        (vc2.ordersText1Vs, vc2.ordersText2Vs, vc2.ordersText3Vs) = (player.Counts[0], player.Counts[1], player.Counts[2]);
        (vc2.ordersText1VsOpp, vc2.ordersText2VsOpp, vc2.ordersText3VsOpp) = (opp.Counts[0], opp.Counts[1], opp.Counts[2]);
        (vc2.check1Vs, vc2.check2Vs, vc2.check3Vs) = (player.Checks[0], player.Checks[1], player.Checks[2]);
        (vc2.check1VsOpp, vc2.check2VsOpp, vc2.check3VsOpp) = (opp.Checks[0], opp.Checks[1], opp.Checks[2]);
        (network.namePlayerPtText, network.banderaPlayerPt, network.nameOppPtText, network.banderaPlayerOppPt) = (player.Name, player.Flag, opp.Name, opp.Flag);
        (network.raitingPlayerPtText, network.raitingOppPtText, network.Panel_VsOnlinePt, network.Panel_VsOnlinePt2) = (player.Rating, opp.Rating, player.NamePanel, opp.NamePanel);
    }

    private static void BindLandscape(NukoGame game, Half player, Half opp)
    {
        var vc2 = game.ViewController2;
        var network = game.NetworkController;
        (vc2.ordersItemAloneS_Vs, vc2.ordersTextSVs, vc2.checkAloneSVs) = (player.Alone, player.Count, player.Check);
        (vc2.ordersItemAloneS_VsOpp, vc2.ordersTextSVsOpp, vc2.checkAloneSVsOpp) = (opp.Alone, opp.Count, opp.Check);
        (vc2.ordersItem1SVs, vc2.ordersItem2SVs, vc2.ordersItem3SVs) = (player.Items[0], player.Items[1], player.Items[2]);
        (vc2.ordersItem1SVsOpp, vc2.ordersItem2SVsOpp, vc2.ordersItem3SVsOpp) = (opp.Items[0], opp.Items[1], opp.Items[2]);
        (vc2.ordersText1SVs, vc2.ordersText2SVs, vc2.ordersText3SVs) = (player.Counts[0], player.Counts[1], player.Counts[2]);
        (vc2.ordersText1SVsOpp, vc2.ordersText2SVsOpp, vc2.ordersText3SVsOpp) = (opp.Counts[0], opp.Counts[1], opp.Counts[2]);
        (vc2.check1SVs, vc2.check2SVs, vc2.check3SVs) = (player.Checks[0], player.Checks[1], player.Checks[2]);
        (vc2.check1SVsOpp, vc2.check2SVsOpp, vc2.check3SVsOpp) = (opp.Checks[0], opp.Checks[1], opp.Checks[2]);
        (network.namePlayerText, network.banderaPlayer, network.nameOppText, network.banderaPlayerOpp) = (player.Name, player.Flag, opp.Name, opp.Flag);
        (network.raitingPlayerText, network.raitingOppText, network.Panel_VsOnline, network.Panel_VsOnline2) = (player.Rating, opp.Rating, player.NamePanel, opp.NamePanel);
    }
}

using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The pictures a running level shows for its boosters and a reached goal: the chocolate apple's button and
/// its reward show the apple with its gavel, the picture of the apple's tip, and a reached goal's mark is a tick.
/// </summary>
public class BoosterAndGoalPicturesTests
{
    [Fact]
    public void The_apple_booster_s_button_and_reward_show_the_apple_with_its_gavel_and_not_a_darkened_fruit()
    {
        using var rig = Playing(40);
        var vc = rig.VC;
        foreach (var button in new[] { vc.GavelButton!, vc.GavelButtonSide! })
        {
            var icon = button.Find("icon")!.GetComponent<Image>()!;
            Assert.Equal("hammer2", icon.SpriteName);
            Assert.Equal(Rgba.White, icon.Color);
        }
        Assert.True(vc.GavelButton!.ActiveInHierarchy || vc.GavelButtonSide!.ActiveInHierarchy, "no apple button on screen");
        var reward = vc.ChocoApple_Reward!.GetComponent<Sprite>()!;
        Assert.Equal("hammer2", reward.SpriteName);
        Assert.Equal(Rgba.White, reward.Color);
    }

    [Fact]
    public void A_reached_goal_shows_its_mark_with_a_tick_drawn_on_it()
    {
        // Level 6 asks for oranges: the goal's mark shows once the oranges collected reach the goal's count.
        using var rig = Playing(6);
        var vc = rig.VC;
        Assert.Equal("orangeFruit", vc.orderItems);
        vc.ordersCompletedLabel = vc.targetOrders;
        vc.ShowGoalCounters();
        Assert.True(rig.Engine.RunUntil(() => vc.checkAlone!.ActiveInHierarchy || vc.checkAloneS!.ActiveInHierarchy, 5f), "the reached goal showed no mark");
        var mark = vc.checkAlone!.ActiveInHierarchy ? vc.checkAlone : vc.checkAloneS!;
        var plate = mark.GetComponent<Image>()!;
        var strokes = mark.Find("tick")!.GetComponentsInChildren<Image>();
        Assert.Equal(2, strokes.Count);
        foreach (var stroke in strokes)
        {
            Assert.Equal(Rgba.White, stroke.Color);
            Assert.True(stroke.SortingOrder > plate.SortingOrder, "the tick is drawn under its plate");
            var local = stroke.Owner.Transform.LocalPosition;
            Assert.True(MathF.Abs(local.X) + stroke.Size.X / 2 <= plate.Size.X && MathF.Abs(local.Y) < plate.Size.Y / 2, "the tick leaves its plate");
        }
        // A tick: the two strokes lean opposite ways.
        var angles = strokes.Select(s => s.Owner.Transform.LocalRotation.Z).ToList();
        Assert.True(angles[0] * angles[1] < 0, "the strokes do not make a tick");
    }
}

/// <summary>
/// A picture the texts name is drawn from the emoji they name: the TNT token (on the board, on its booster button
/// and beside the tips that say "TNT") is a barrel with "TNT" on it, the cups (each stage on the board, and the
/// picture of a cups goal) are cups, and a baskets goal shows the basket the board's baskets are. The pictures are traced through the committed manifest and the sprite table.
/// </summary>
public class NamedPicturesTests
{
    private static readonly Platform.Assets.AssetCatalog Committed =
        Platform.Assets.AssetCatalog.Load(Support.RepositoryFiles.PathOf(Platform.Assets.AssetCatalog.FolderName), new Platform.Logging.GameLog());

    private static readonly Dictionary<string, (string Source, string Style)> Table = File.ReadLines(Support.RepositoryFiles.PathOf("tools/assets/sprites.tsv"))
        .Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split('\t'))
        .ToDictionary(c => c[0], c => (c[1], c.Length > 2 ? c[2] : ""));

    /// <summary>The emoji a shown picture is made from, with every style laid on it on the way.</summary>
    private static (string Emoji, List<string> Styles) Origin(string shown)
    {
        var picture = Committed.Sprite(shown);
        Assert.False(picture.IsPlaceholder, $"'{shown}' is no committed picture");
        string name = Path.GetFileNameWithoutExtension(picture.FullPath!);
        var styles = new List<string>();
        while (Table[name].Source.StartsWith('@'))
        {
            styles.Add(Table[name].Style);
            name = Table[name].Source[1..];
        }
        return (Table[name].Source, styles);
    }

    private static void AssertTntBarrel(string what, string shown)
    {
        var (emoji, styles) = Origin(shown);
        Assert.True(emoji.EndsWith("oil-drum.svg", StringComparison.Ordinal) && styles.Contains("word:TNT"),
            $"{what} shows '{shown}', drawn from {emoji} ({string.Join(", ", styles)}), not a barrel marked TNT");
    }

    [Fact]
    public void The_TNT_token_is_a_barrel_marked_TNT_on_the_board_on_its_button_and_beside_its_tips()
    {
        using var rig = Playing(40);
        var vc = rig.VC;
        foreach (var button in new[] { vc.QV_Button!, vc.QV_ButtonSide! })
            AssertTntBarrel(button.Name, button.Find("icon")!.GetComponent<Image>()!.SpriteName);
        int row = 4, column = 4;
        vc.CreateQVFicha(row, column, "QVFicha");
        var token = rig.Game.FruitsArray[row, column]!;
        Assert.Equal("QVFicha", token.GetComponent<Shape>()!.Color);
        AssertTntBarrel("the token on the board", token.GetComponent<Sprite>()!.SpriteName);

        var levels = rig.Game.LevelsManager;
        var named = new HashSet<string>();
        for (int i = 0; i < 300 && named.Count < 2; i++)
        {
            levels.FindTituloAndBody(5);
            string body = levels.IntroBody!.Text;
            if (!body.Contains("TNT", StringComparison.Ordinal)) continue;
            named.Add(body);
            AssertTntBarrel($"the tip \"{body}\"", levels.spriteIntro!.SpriteName);
        }
        Assert.Contains("Double Tap on TNT tokens to burst them!", named);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(50, true)]
    public void The_cups_on_the_board_and_in_the_goal_are_cups_at_every_stage(int level, bool cupsGoal)
    {
        using var rig = Playing(level);
        var vc = rig.VC;
        Assert.Equal(cupsGoal, vc.orderItems == "cups");
        var shown = new List<(string What, string Sprite)>();
        if (cupsGoal) shown.AddRange([("the goal's picture", vc.ImageTarget!.SpriteName), ("the side goal's picture", vc.ImageTargetS!.SpriteName)]);
        for (int row = 0; row < 9; row++)
            for (int column = 0; column < 9; column++)
                if (rig.Game.FruitsArray[row, column]?.GetComponent<Shape>() is { Color: var colour } && colour!.StartsWith("box", StringComparison.Ordinal))
                    shown.Add(($"the {colour} at ({row},{column})", rig.Game.FruitsArray[row, column]!.GetComponent<Sprite>()!.SpriteName));
        Assert.True(shown.Count > 2, $"level {level} has no cups on its board");
        foreach (var kind in ViewController.BoxKinds) shown.Add(("the " + kind, kind));
        foreach (var (what, sprite) in shown)
        {
            var (emoji, styles) = Origin(sprite);
            Assert.True(emoji.Contains("cup", StringComparison.Ordinal) && !emoji.Contains("cupcake", StringComparison.Ordinal),
                $"{what} shows '{sprite}', drawn from {emoji}, not a cup");
        }
    }

    [Theory]
    [InlineData(351, "canastos")]
    [InlineData(360, "waterCanastos")]
    public void A_baskets_goal_shows_a_basket_as_the_board_s_baskets_do(int level, string goal)
    {
        using var rig = Playing(level);
        var vc = rig.VC;
        Assert.Equal(goal, vc.orderItems);
        // The baskets stand alone in a single goal, in the third slot beside the lawn in a two-slot one.
        var pictures = goal == "canastos" ? new[] { vc.ImageTarget!, vc.ImageTargetS! } : [vc.ordersItem3!, vc.ordersItem3S!];
        var shown = pictures.Select(p => ($"the goal's {p.Owner.Name}", p.SpriteName)).ToList();
        Assert.Contains(pictures, p => p.Owner.ActiveInHierarchy);
        int baskets = 0;
        for (int row = 0; row < 9; row++)
            for (int column = 0; column < 9; column++)
                if (rig.Game.FruitsArray[row, column] is { } piece && piece.GetComponent<Shape>()!.Activated is "C1" or "C2" or "C3" or "C4")
                {
                    baskets++;
                    shown.Add(($"the basket at ({row},{column})", piece.GetComponent<Sprite>()!.SpriteName!));
                }
        Assert.True(baskets > 0, $"level {level} has no baskets on its board");
        foreach (var (what, sprite) in shown)
        {
            var (emoji, _) = Origin(sprite);
            Assert.True(emoji.EndsWith("/basket.svg", StringComparison.Ordinal), $"{what} shows '{sprite}', drawn from {emoji}, not a basket");
        }
    }
}

using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The 3D pieces: which kinds they are, where their parts sit, and the switches between fade and opaque materials.</summary>
public sealed class ItemFadesTests
{
    private static SceneObject Node(string name, SceneObject? parent, bool model = true, bool sprite = false)
    {
        var o = new SceneObject(name);
        if (model) o.AddComponent(new Model3D { ModelName = name });
        if (sprite) o.AddComponent(new Sprite { SpriteName = name });
        if (parent is not null) o.SetParent(parent, keepWorld: false);
        return o;
    }

    /// <summary>A piece laid out as the scene gives its kind: the model node and its parts at their child positions.</summary>
    private static SceneObject Piece(string color, string power)
    {
        var piece = new SceneObject(color + power);
        piece.AddComponent(new Shape { Color = color, PowerType = power, Activated = "n" });
        switch (power)
        {
            case "cherryBomb" or "tiger":
                var model = Node("model", piece);
                Node("inner", model);
                Node("second", model);
                break;
            case "striped" or "stripedV":
                bool twoLevels = color is "bean_white" or "bean_yellow";
                var holder = twoLevels ? Node("holder", piece, model: false) : piece;
                var node = Node("model", holder);
                if (color == "bean_white") Node("inner", node, model: false, sprite: true);
                else Node("inner", node);
                if (color == "bean_white") Node("body2", holder);
                break;
            case "trebol":
                var root = Node("root", Node("holder", piece, model: false), model: false);
                for (int i = 0; i < 5; i++) Node("leaf" + i, root);
                Node("picture", root, model: false, sprite: true);
                Node("top", root, model: false, sprite: true);
                break;
            default:
                var gem = Node("model", piece);
                if (color == "blackDiamond") { Node("part0", gem); Node("part1", gem); }
                break;
        }
        return piece;
    }

    private static Model3D ModelAt(SceneObject o) => o.GetComponent<Model3D>()!;

    [Theory]
    [InlineData("bean_red", "none", "n")]
    [InlineData("JokerRainbow", "Joker", "n")]
    [InlineData("firecracker", "firecracker", "n")]
    [InlineData("rubi", "none", "y")]
    [InlineData("blackDiamond", "none", "y")]
    [InlineData("cherryBomb", "cherryBomb", "y")]
    [InlineData("QVFicha", "tiger", "y")]
    [InlineData("bean_red", "striped", "y")]
    [InlineData("bean_red", "stripedV", "y")]
    [InlineData("bean_red", "potion", "y")]
    [InlineData("VerdeTrebol", "trebol", "y")]
    public void Gems_cherry_bombs_tokens_striped_fruits_potions_and_clovers_are_3D_and_nothing_else(string color, string power, string is3D)
    {
        using var host = new HeadlessGame();
        var game = new NukoGame(host.Engine);
        Assert.Equal(is3D, game.SenraFunc.is_3D_item(Piece(color, power)));
    }

    [Fact]
    public void A_yellow_striped_s_model_is_two_levels_down_and_only_a_white_one_has_a_second_body()
    {
        using var host = new HeadlessGame();
        var fades = new NukoGame(host.Engine).ItemFades;
        var yellow = Piece("bean_yellow", "stripedV");
        Assert.Same(yellow.GetChild(0).GetChild(0), fades.findFirstChild3D(yellow));
        var white = Piece("bean_white", "striped");
        fades.alpha0_3D(white);
        Assert.Equal(0f, ModelAt(white.GetChild(0).GetChild(1)).MaterialAlpha);
        fades.alpha1_3D(white);
        Assert.Equal((1f, "WhiteRH_Opaque"), (ModelAt(white.GetChild(0).GetChild(1)).MaterialAlpha, ModelAt(fades.findFirstChild3D(white)!).MaterialName));
    }

    [Fact]
    public void A_clover_made_invisible_keeps_its_picture_and_hides_its_top_and_made_visible_shows_the_top_again()
    {
        using var host = new HeadlessGame();
        var fades = new NukoGame(host.Engine).ItemFades;
        var clover = Piece("VerdeTrebol", "trebol");
        var root = clover.GetChild(0).GetChild(0);
        fades.alpha0_3D(clover);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal((0f, "Trebol_Fade"), (ModelAt(root.GetChild(i)).MaterialAlpha, ModelAt(root.GetChild(i)).MaterialName)));
        Assert.Equal(1f, root.GetChild(5).GetComponent<Sprite>()!.Alpha);
        Assert.False(root.GetChild(6).ActiveSelf);
        fades.alpha1_3D(clover);
        Assert.True(root.GetChild(6).ActiveSelf);
        Assert.Equal((1f, "Trebol_Opaque"), (ModelAt(root.GetChild(3)).MaterialAlpha, ModelAt(root.GetChild(3)).MaterialName));
    }

    [Fact]
    public void A_potion_made_invisible_and_visible_again_ends_on_its_own_colour_s_opaque_material()
    {
        using var host = new HeadlessGame();
        var fades = new NukoGame(host.Engine).ItemFades;
        var potion = Piece("bean_blue", "potion");
        fades.alpha0_3D(potion);
        Assert.Equal((0f, "BluePotion_Fade"), (ModelAt(potion.GetChild(0)).MaterialAlpha, ModelAt(potion.GetChild(0)).MaterialName));
        fades.alpha1_3D(potion);
        Assert.Equal((1f, "BluePotion_Opaque"), (ModelAt(potion.GetChild(0)).MaterialAlpha, ModelAt(potion.GetChild(0)).MaterialName));
    }

    [Fact]
    public void Two_gems_of_one_kind_keep_their_own_opacity()
    {
        var game = GravityBoard.Load(". .");
        game.ViewController2.InitializePoolRubi();
        var (first, second) = (game.ViewController2.PoolOutRubi()!, game.ViewController2.PoolOutRubi()!);
        first.GetComponent<Shape>()!.Color = second.GetComponent<Shape>()!.Color = "rubi";
        game.SenraFunc.assignAlpha3D(first, 0.3f);
        game.SenraFunc.if_MaterialChangable(second, "opaque");
        Assert.Equal(0.3f, game.SenraFunc.findFirstChild3D(first)!.GetComponent<Model3D>()!.MaterialAlpha);
        Assert.Equal(1f, game.SenraFunc.findFirstChild3D(second)!.GetComponent<Model3D>()!.MaterialAlpha);
    }

    [Fact]
    public void The_game_over_switch_passes_over_holes_empty_cells_coins_and_a_selected_piece()
    {
        var game = GravityBoard.Load(". . . . .");
        var pieces = new[] { Piece("bean_red", "potion"), Piece("coin", "tiger"), Piece("bean_red", "potion"), Piece("bean_red", "potion") };
        var select = new SceneObject("Select4");
        select.SetParent(pieces[3], keepWorld: false);
        select.SetSiblingIndex(0);
        for (int c = 0; c < 4; c++) game.FruitsArray[0, c] = pieces[c];
        game.Utilities.tilesyn[0, 2] = "n";
        game.SenraFunc.turn3DFade();
        Assert.Equal("RedPotion_Fade", ModelAt(pieces[0].GetChild(0)).MaterialName);
        Assert.Equal("", ModelAt(pieces[1].GetChild(0)).MaterialName);
        Assert.Equal("", ModelAt(pieces[2].GetChild(0)).MaterialName);
        Assert.Equal("", ModelAt(pieces[3].GetChild(1)).MaterialName);
    }
}

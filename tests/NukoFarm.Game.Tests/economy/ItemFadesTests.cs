/*
 * Checks how 3D pieces are recognised, how their model node is found, and how opacity and material
 * names change when they are hidden, shown or faded. The first tests run on a bare game with
 * pieces that Piece and Node build by hand; the later ones load level 38 and let Made call the
 * game's own makers. Both rest on the same rule: parts are found by child position, so the
 * hand-built layouts have to follow the order of the real pieces. Results are read from the
 * Model3D and Sprite components and not from a drawn frame. Made also serves the draw list tests.
 */
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The 3D pieces: which kinds they are, where their parts sit, and the switches between fade and opaque materials.</summary>
public sealed class ItemFadesTests
{
    /// <summary>
    /// The name doubles as the model or sprite name. Children take their index from the order in
    /// which they are given a parent, so the order of the calls in Piece is what places each part.
    /// </summary>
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
        // The Shape says which kind the piece is, and the children built below are what the fades
        // act on.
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
                // White and yellow striped fruits have a holder between piece and model. A red one
                // is piece, model, inner; a yellow one is piece, holder, model, inner.
                bool twoLevels = color is "bean_white" or "bean_yellow";
                var holder = twoLevels ? Node("holder", piece, model: false) : piece;
                var node = Node("model", holder);
                // For white the inner node is a flat sprite, standing for the bands. Its second
                // body is added after the model, so it becomes child 1 of the holder.
                if (color == "bean_white") Node("inner", node, model: false, sprite: true);
                else Node("inner", node);
                if (color == "bean_white") Node("body2", holder);
                break;
            case "trebol":
                var root = Node("root", Node("holder", piece, model: false), model: false);
                // The leaves take positions 0 to 4, the picture 5 and the top 6, and the clover
                // tests address them by these numbers.
                for (int i = 0; i < 5; i++) Node("leaf" + i, root);
                Node("picture", root, model: false, sprite: true);
                Node("top", root, model: false, sprite: true);
                break;
            // Gems and potions land here, and so do the pieces that are not 3D. Those get a model
            // node too, so is_3D_item cannot answer "n" merely because a model is missing.
            default:
                var gem = Node("model", piece);
                if (color == "blackDiamond") { Node("part0", gem); Node("part1", gem); }
                break;
        }
        return piece;
    }

    /// <summary>
    /// Expects a Model3D on the object itself and does not search its children; without one,
    /// reading a member of the result throws.
    /// </summary>
    private static Model3D ModelAt(SceneObject o) => o.GetComponent<Model3D>()!;

    /// <summary>
    /// A gem is told by its colour, its power being "none", while the other 3D kinds are told by
    /// their power: "bean_red" gives "n" with "none" but "y" with "potion".
    /// </summary>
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
        // The first GetChild(0) is the holder and the second is the model inside it.
        Assert.Same(yellow.GetChild(0).GetChild(0), fades.findFirstChild3D(yellow));
        var white = Piece("bean_white", "striped");
        fades.alpha0_3D(white);
        // Child 1 of the holder is the second body. It is not under the model node, so the fades
        // have to reach it separately.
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
        // The five leaves are checked one by one, because hiding only the first would still
        // satisfy a look at the model node.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal((0f, "Trebol_Fade"), (ModelAt(root.GetChild(i)).MaterialAlpha, ModelAt(root.GetChild(i)).MaterialName)));
        Assert.Equal(1f, root.GetChild(5).GetComponent<Sprite>()!.Alpha);
        // The top is switched off as an object, where the leaves change opacity and material.
        Assert.False(root.GetChild(6).ActiveSelf);
        fades.alpha1_3D(clover);
        Assert.True(root.GetChild(6).ActiveSelf);
        Assert.Equal((1f, "Trebol_Opaque"), (ModelAt(root.GetChild(3)).MaterialAlpha, ModelAt(root.GetChild(3)).MaterialName));
    }

    [Fact]
    public void A_potion_made_invisible_and_visible_again_ends_on_its_own_colour_s_opaque_material()
    {
        using var host = new HeadlessGame();
        var game = new NukoGame(host.Engine);
        var fades = game.ItemFades;
        var potion = Piece("bean_blue", "potion");
        fades.alpha0_3D(potion);
        Assert.Equal((0f, game.ViewController2.BluePotion_Fade.Name), (ModelAt(potion.GetChild(0)).MaterialAlpha, ModelAt(potion.GetChild(0)).MaterialName));
        fades.alpha1_3D(potion);
        Assert.Equal((1f, game.ViewController2.BluePotion_Opaque.Name), (ModelAt(potion.GetChild(0)).MaterialAlpha, ModelAt(potion.GetChild(0)).MaterialName));
        // The checks above compare the model with the game's own material objects; this one pins
        // the actual name, so that a wrong name shared by both sides is noticed.
        Assert.Equal("BluePotion_Opaque", game.ViewController2.BluePotion_Opaque.Name);
    }

    [Fact]
    public void Two_gems_of_one_kind_keep_their_own_opacity()
    {
        var game = GravityBoard.Load(". .");
        game.ViewController2.InitializePoolRubi();
        var (first, second) = (game.ViewController2.PoolOutRubi()!, game.ViewController2.PoolOutRubi()!);
        // These gems come straight from the pool without being placed by addMagic, so the test
        // gives them the colour that marks them as gems.
        first.GetComponent<Shape>()!.Color = second.GetComponent<Shape>()!.Color = "rubi";
        game.SenraFunc.assignAlpha3D(first, 0.3f);
        // The second gem is switched after the first was set to 0.3. If the two shared one
        // opacity, either the first would have lost its 0.3 or the second would not read 1.
        game.SenraFunc.if_MaterialChangable(second, "opaque");
        Assert.Equal(0.3f, game.SenraFunc.findFirstChild3D(first)!.GetComponent<Model3D>()!.MaterialAlpha);
        Assert.Equal(1f, game.SenraFunc.findFirstChild3D(second)!.GetComponent<Model3D>()!.MaterialAlpha);
    }

    [Fact]
    public void The_game_over_switch_passes_over_holes_empty_cells_coins_and_a_selected_piece()
    {
        var game = GravityBoard.Load(". . . . .");
        // The second piece has a 3D power but the colour "coin", so its colour alone is the reason
        // to pass over it. Four pieces go into the first four cells and the fifth gets none.
        var pieces = new[] { Piece("bean_red", "potion"), Piece("coin", "tiger"), Piece("bean_red", "potion"), Piece("bean_red", "potion") };
        var select = new SceneObject("Select4");
        select.SetParent(pieces[3], keepWorld: false);
        // Moved to index 0, the marker pushes the model to child 1, which is why the last check
        // reads GetChild(1).
        select.SetSiblingIndex(0);
        for (int c = 0; c < 4; c++) game.FruitsArray[0, c] = pieces[c];
        // The piece in column 2 stays in the array although its cell is marked as a hole, so the
        // switch has to look at the cell as well as the piece.
        game.Utilities.tilesyn[0, 2] = "n";
        game.SenraFunc.turn3DFade();
        Assert.Equal("RedPotion_Fade", ModelAt(pieces[0].GetChild(0)).MaterialName);
        Assert.Equal("", ModelAt(pieces[1].GetChild(0)).MaterialName);
        Assert.Equal("", ModelAt(pieces[2].GetChild(0)).MaterialName);
        Assert.Equal("", ModelAt(pieces[3].GetChild(1)).MaterialName);
    }

    // The pieces the board itself makes, on a level from the real load.

    /// <summary>Makes the piece on the cell the way the game does: a power by its maker, a gem from its pool; "fruit" keeps the level's own piece.</summary>
    internal static SceneObject Made(NukoGame game, string kind, string colour, int row, int column)
    {
        var vc = game.ViewController;
        // A kind without a case, such as "fruit", changes nothing, and the piece already on the
        // cell is returned. The colour matters only for striped fruits, potions and gems.
        switch (kind)
        {
            case "striped": vc.CreateStripedFruit(row, column, colour); break;
            case "stripedV": vc.CreateStripedFruitV(row, column, colour); break;
            case "potion": vc.CreatePotionFruit(row, column, colour); break;
            case "trebol": vc.CreateTrebol(row, column, "trebol"); break;
            case "cherryBomb": vc.CreateCherryBomb(row, column, "cherryBomb"); break;
            case "tiger": vc.CreateQVFicha(row, column, "tiger"); break;
            case "Joker": vc.CreateJokerRainbow(row, column, "x"); break;
            case "firecracker": vc.CreateFirecracker(row, column, "firecracker"); break;
            case "gem":
                // The pool is set up before addMagic places the gem, and again on each call for a
                // gem. Colours other than "blackDiamond" use the ruby pool, while addMagic still
                // gets the colour as given.
                if (colour == "blackDiamond") game.ViewController2.InitializePoolBlackDiamond();
                else game.ViewController2.InitializePoolRubi();
                vc.addMagic(row, column, colour);
                break;
        }
        // The result is read back from the board, so the cell must hold a piece by now.
        return game.FruitsArray[row, column]!;
    }

    /// <summary>
    /// The caller owns the host and has to keep it alive while it uses the game.
    /// </summary>
    private static NukoGame Level(HeadlessGame host) => LoadedLevel.Start(host, 38);

    [Theory]
    [InlineData("fruit", "", "n")]
    [InlineData("Joker", "", "n")]
    [InlineData("firecracker", "", "n")]
    [InlineData("gem", "rubi", "y")]
    [InlineData("gem", "blackDiamond", "y")]
    [InlineData("cherryBomb", "", "y")]
    [InlineData("tiger", "", "y")]
    [InlineData("striped", "bean_red", "y")]
    [InlineData("stripedV", "bean_yellow", "y")]
    [InlineData("potion", "bean_blue", "y")]
    [InlineData("trebol", "", "y")]
    public void On_the_board_gems_and_3D_powers_are_3D_their_model_first_and_other_pieces_are_not(string kind, string colour, string is3D)
    {
        using var host = new HeadlessGame(4);
        var game = Level(host);
        var piece = Made(game, kind, colour, 4, 4);
        Assert.Equal(is3D, game.SenraFunc.is_3D_item(piece));
        // Rows for pieces that are not 3D end here, as what follows needs a model node.
        if (is3D == "n") return;
        // The model node is the piece's first child or lies inside it, on its opaque look (a gem on its fade one), and
        // is built of unit shapes that wear its material and stand among the board's pictures: the piece's own picture only names it.
        var model = game.SenraFunc.findFirstChild3D(piece)!.GetComponent<Model3D>()!;
        // Climbs from the model to the ancestor that is a direct child of the piece. A ruby's
        // model is that child already, while a yellow striped fruit's takes one step up to the
        // holder. A model outside the piece would run out of parents and throw.
        var up = model.Owner;
        while (up.Parent != piece) up = up.Parent!;
        Assert.Same(piece.GetChild(0), up);
        Assert.Equal(kind != "gem", model.Opaque);
        Assert.EndsWith(kind == "gem" ? "_Fade" : "_Opaque", model.MaterialName);
        // Only shapes directly under the model node count; those of nested parts have another
        // parent. The list is checked for content first, since Assert.All accepts an empty one.
        var shapes = model.Owner.GetComponentsInChildren<Model3D>().Where(m => m.WearsPartMaterial && m.Owner.Parent == model.Owner).ToList();
        Assert.NotEmpty(shapes);
        Assert.All(shapes, m => Assert.True(Primitive.Is(m.ModelName) && m.AmongPictures, $"{m.Owner.Name}: {m.ModelName}"));
        Assert.False(piece.GetComponent<Sprite>()!.Enabled);
    }

    [Fact]
    public void On_the_board_a_yellow_striped_s_model_is_two_levels_down_and_a_white_one_also_fades_its_second_body()
    {
        using var host = new HeadlessGame(4);
        var game = Level(host);
        var fades = game.ItemFades;
        var yellow = Made(game, "stripedV", "bean_yellow", 4, 4);
        Assert.Same(yellow.GetChild(0).GetChild(0), fades.findFirstChild3D(yellow));
        // A single child in the holder means that a yellow striped fruit has no second body,
        // unlike the white one below.
        Assert.Equal(1, yellow.GetChild(0).ChildCount);

        var white = Made(game, "striped", "bean_white", 4, 5);
        var model = fades.findFirstChild3D(white)!;
        Assert.Same(white.GetChild(0).GetChild(0), model);
        var body = ModelAt(white.GetChild(0).GetChild(1));
        var bands = model.GetChild(0).GetComponent<Sprite>()!;
        // The bands, a flat picture, vanish and show again through their material; the opacity set between sets their own colour.
        fades.alpha0_3D(white);
        Assert.Equal((0f, 0f, 0f, 1f, "WhiteRH_Fade"), (ModelAt(model).MaterialAlpha, body.MaterialAlpha, bands.MaterialColor.A, bands.Alpha, ModelAt(model).MaterialName));
        fades.assignAlpha3D(white, 0.4f);
        // After setting 0.4 both bodies read 0.4. The bands take it as their own opacity, but
        // their material stays at 0 and keeps them hidden.
        Assert.Equal((0.4f, 0.4f, 0f, 0.4f), (ModelAt(model).MaterialAlpha, body.MaterialAlpha, bands.MaterialColor.A, bands.Alpha));
        fades.alpha1_3D(white);
        // Showing the piece brings the bands' material back to 1 but leaves their own opacity at
        // the 0.4 set before.
        Assert.Equal((1f, 1f, 1f, 0.4f, "WhiteRH_Opaque", true),
            (ModelAt(model).MaterialAlpha, body.MaterialAlpha, bands.MaterialColor.A, bands.Alpha, ModelAt(model).MaterialName, ModelAt(model).Opaque));
        // Making it invisible and visible again sets the second body part's opacity only; its material is left as it was.
        Assert.Equal("WhiteRH_Opaque", body.MaterialName);
    }

    [Fact]
    public void On_the_board_a_clover_made_invisible_keeps_its_picture_opaque_and_hides_its_top_and_made_visible_shows_it()
    {
        using var host = new HeadlessGame(4);
        var game = Level(host);
        var fades = game.ItemFades;
        var clover = Made(game, "trebol", "", 4, 4);
        var root = clover.GetChild(0).GetChild(0);
        // The model node of a clover is its first leaf, so changing that node alone would miss the
        // other four.
        Assert.Same(root.GetChild(0), fades.findFirstChild3D(clover));
        // The exact count guards the positions used below: five leaves, the picture at 5 and the
        // top at 6. The unit shapes of a leaf hang under the leaf and do not count here.
        Assert.Equal(7, root.ChildCount);
        fades.alpha0_3D(clover);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal((0f, "Trebol_Fade", false),
            (ModelAt(root.GetChild(i)).MaterialAlpha, ModelAt(root.GetChild(i)).MaterialName, ModelAt(root.GetChild(i)).Opaque)));
        // This reads the opacity of the picture's material, where the hand-built clover test reads
        // the sprite's own Alpha.
        Assert.Equal(1f, root.GetChild(5).GetComponent<Sprite>()!.MaterialColor.A);
        Assert.False(root.GetChild(6).ActiveSelf);
        fades.alpha1_3D(clover);
        Assert.True(root.GetChild(6).ActiveSelf);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal((1f, "Trebol_Opaque", true),
            (ModelAt(root.GetChild(i)).MaterialAlpha, ModelAt(root.GetChild(i)).MaterialName, ModelAt(root.GetChild(i)).Opaque)));
    }

    [Theory]
    [InlineData("bean_blue", "Blue")]
    [InlineData("bean_purple", "Purple")]
    public void On_the_board_a_potion_made_invisible_and_visible_again_is_back_on_its_colour_s_opaque_material(string colour, string word)
    {
        using var host = new HeadlessGame(4);
        var game = Level(host);
        var potion = Made(game, "potion", colour, 4, 4);
        var model = ModelAt(game.SenraFunc.findFirstChild3D(potion)!);
        // Read before the first change, so that the check at the end compares the colour after the
        // round trip with the one the maker gave.
        var opaque = model.Color;
        game.SenraFunc.alpha0_3D(potion);
        // The material name is put together from the word in the row: "Blue" gives
        // "BluePotion_Fade" here and "BluePotion_Opaque" once shown again.
        Assert.Equal((0f, word + "Potion_Fade", false), (model.MaterialAlpha, model.MaterialName, model.Opaque));
        game.SenraFunc.alpha1_3D(potion);
        Assert.Equal((1f, word + "Potion_Opaque", true), (model.MaterialAlpha, model.MaterialName, model.Opaque));
        // The colour is the potion's own, not a white stand-in.
        Assert.Equal(opaque, model.Color);
        // Opacity is forced to 1 for this comparison, so only red, green and blue can tell the
        // colour from white.
        Assert.NotEqual(Rgba.White, model.Color with { A = 1f });
    }

    [Fact]
    public void On_the_board_the_game_over_switch_passes_over_holes_empty_cells_coins_and_a_selected_piece()
    {
        using var host = new HeadlessGame(4);
        var game = Level(host);
        var faded = Made(game, "potion", "bean_red", 3, 3);
        var inHole = Made(game, "cherryBomb", "", 3, 4);
        var coin = Made(game, "tiger", "", 3, 5);
        // Made as an ordinary token and recoloured afterwards, so the colour is the only thing
        // that marks it as a coin.
        coin.GetComponent<Shape>()!.Color = "coin";
        var selected = Made(game, "striped", "bean_blue", 3, 6);
        // A marker standing first in the piece would be taken for its model.
        var select = new SceneObject("Select4");
        var marker = select.AddComponent(new Model3D { ModelName = "Select4" });
        select.SetParent(selected, keepWorld: false);
        select.SetSiblingIndex(0);
        // The hole is marked and the other cell emptied only after the pieces are made, so the
        // makers work on the level's normal cells and turn3DFade meets the special ones. The
        // emptied cell has no check of its own: the switch just has to get past the null.
        game.Utilities.tilesyn[3, 4] = "n";
        game.FruitsArray[3, 7] = null;
        game.SenraFunc.turn3DFade();
        Assert.Equal("RedPotion_Fade", ModelAt(game.SenraFunc.findFirstChild3D(faded)!).MaterialName);
        // Pieces from the makers start on opaque materials, so being passed over shows as a name
        // that still ends in "_Opaque".
        Assert.Equal("Cherry_Opaque", ModelAt(inHole.GetChild(0)).MaterialName);
        Assert.Equal("TNT_Opaque", ModelAt(coin.GetChild(0)).MaterialName);
        // The marker at index 0 must not be switched, and the model it pushed to child 1 must not
        // be either.
        Assert.Equal(("", "BlueRH_Opaque"), (marker.MaterialName, ModelAt(selected.GetChild(1)).MaterialName));
    }

    [Theory]
    [InlineData("potion", "bean_red")]
    [InlineData("striped", "bean_white")]
    [InlineData("trebol", "")]
    [InlineData("cherryBomb", "")]
    [InlineData("gem", "blackDiamond")]
    public void On_the_board_two_pieces_of_one_kind_keep_their_own_opacity(string kind, string colour)
    {
        using var host = new HeadlessGame(4);
        var game = Level(host);
        // Both pieces are made by the same calls on one row, two columns apart, so a material
        // shared by their kind would link them.
        var (first, second) = (Made(game, kind, colour, 4, 4), Made(game, kind, colour, 4, 6));
        var fades = game.ItemFades;
        // The two go opposite ways: the first is hidden and then set to 0.3, after which the
        // second goes onto its fade material and is shown whole. Through a shared material the
        // later steps would overwrite the 0.3.
        fades.alpha0_3D(first);
        fades.assignAlpha3D(first, 0.3f);
        fades.if_MaterialChangable(second, "fade");
        fades.alpha1_3D(second);
        // Inactive objects are included because alpha0_3D switches some parts off, such as the
        // clover's top, and these must be compared too.
        var firstParts = first.GetComponentsInChildren<Model3D>(includeInactive: true);
        var secondParts = second.GetComponentsInChildren<Model3D>(includeInactive: true);
        // One component at 0.3 is enough, because not every part takes an opacity: the clover's
        // top is only hidden and shown.
        Assert.Contains(firstParts, m => m.MaterialAlpha == 0.3f);
        Assert.All(secondParts, m => Assert.Equal(1f, m.MaterialAlpha));
        // The two pieces may not have a single model component in common.
        Assert.Empty(firstParts.Intersect(secondParts));
        Assert.Equal(0.3f, fades.Alpha3D(first));
    }

    [Theory]
    [InlineData("cherryBomb", "")]
    [InlineData("stripedV", "bean_white")]
    public void On_the_board_a_3D_piece_set_see_through_goes_onto_its_fade_materials_and_shown_whole_back_onto_its_opaque_ones(string kind, string colour)
    {
        using var host = new HeadlessGame(4);
        var game = Level(host);
        var piece = Made(game, kind, colour, 4, 4);
        // The component is fetched once and read after both changes, so the test also relies on
        // the material being switched on the same Model3D.
        var model = ModelAt(game.SenraFunc.findFirstChild3D(piece)!);
        // One call covers both ways here: 0 has to move the model onto its fade material and 1
        // back onto the opaque one, with no separate material switch by the caller.
        game.BoardGravity.SetPieceOpacity(piece, 0f);
        Assert.Equal((0f, false), (model.MaterialAlpha, model.Opaque));
        game.BoardGravity.SetPieceOpacity(piece, 1f);
        Assert.Equal((1f, true), (model.MaterialAlpha, model.Opaque));
    }
}

namespace NukoFarm.Game.Economy;

/// <summary>
/// The gems a level may carry: the draw at the board's set-up of which gem that is, the one roll after a move
/// that decides whether gems really come, the rule that lets them in with the refill, and the gems of the level
/// collected so far. Six of the twenty magical items are these gems; a level yielding 25 and won gives its item.
/// </summary>
public sealed class LevelGems(NukoGame game) : GameOwner(game)
{
    /// <summary>One gem kind: its item key, its piece kind on the board and its level flag's name.</summary>
    public sealed record GemKind(string Key, string Piece, string Flag);

    /// <summary>The six gems, in the order the blast collects them.</summary>
    public static readonly IReadOnlyList<GemKind> Kinds =
    [
        new("Amethyst_", "amethyst", "amethystInLevel"),
        new("Sapphire_", "sapphire", "sapphireInLevel"),
        new("Rubi_", "rubi", "rubiInLevel"),
        new("Emerald_", "emerald", "emeraldInLevel"),
        new("Diamond_", "diamond", "diamondInLevel"),
        new("BlackDiamond_", "blackDiamond", "blackDiamondInLevel"),
    ];

    // The level items of their own: no gem may compete with them on these levels.
    private static readonly int[] ItemLevels = [86, 115, 154, 333, 999];

    /// <summary>Gems on the board at once, and gems a level lets in (the diamond's bound is its own).</summary>
    public const int MostOnBoard = 2, DiamondCap = 50;

    /// <summary>Item key of the gem the level may carry, or "none".</summary>
    public string gem_if_magic { get; private set; } = "none";
    /// <summary>"y" once the roll succeeded: gems may enter the board.</summary>
    public string magicInLevel { get; private set; } = "n";
    public string amethystInLevel { get; private set; } = "n";
    public string sapphireInLevel { get; private set; } = "n";
    public string rubiInLevel { get; private set; } = "n";
    public string emeraldInLevel { get; private set; } = "n";
    public string diamondInLevel { get; private set; } = "n";
    public string blackDiamondInLevel { get; private set; } = "n";
    /// <summary>Gems of this level collected: one per gem flight started.</summary>
    public int GemCounter { get; private set; }
    /// <summary>"y" once a gem entered the board since the last end of turn.</summary>
    public string magicalAdded { get; private set; } = "n";

    /// <summary>
    /// A new board: no gem kind in play, no roll made, and none of this level's gems counted yet, so a gem
    /// level never starts from an earlier level's count.
    /// </summary>
    public void ResetForBoard()
    {
        amethystInLevel = sapphireInLevel = rubiInLevel = emeraldInLevel = diamondInLevel = blackDiamondInLevel = "n";
        magicInLevel = magicalAdded = "n";
        gem_if_magic = "none";
        GemCounter = 0;
    }

    /// <summary>The level flag of the piece kind is raised: a gem of that kind stands on the board (a layout's gem cell, or the roll).</summary>
    public void MarkKindInLevel(string piece)
    {
        switch (piece)
        {
            case "amethyst": amethystInLevel = "y"; break;
            case "sapphire": sapphireInLevel = "y"; break;
            case "rubi": rubiInLevel = "y"; break;
            case "emerald": emeraldInLevel = "y"; break;
            case "diamond": diamondInLevel = "y"; break;
            case "blackDiamond": blackDiamondInLevel = "y"; break;
        }
    }

    private string FlagOf(GemKind kind) => kind.Piece switch
    {
        "amethyst" => amethystInLevel,
        "sapphire" => sapphireInLevel,
        "rubi" => rubiInLevel,
        "emerald" => emeraldInLevel,
        "diamond" => diamondInLevel,
        _ => blackDiamondInLevel,
    };

    /// <summary>The gem kind of an item key, or null for a key that names no gem.</summary>
    public static GemKind? KindOfKey(string? key)
    {
        foreach (var kind in Kinds) if (kind.Key == key) return kind;
        return null;
    }

    /// <summary>The gem kind of a piece kind ("amethyst" ...), or null.</summary>
    public static GemKind? KindOfPiece(string? piece)
    {
        foreach (var kind in Kinds) if (kind.Piece == piece) return kind;
        return null;
    }

    /// <summary>The board set-up's draw, stored as the level's gem; an online game carries none.</summary>
    public void DrawForBoard() => gem_if_magic = SenraFunc.vsMode == "online" ? "none" : DrawGem();

    /// <summary>
    /// Which gem the level may carry: a gem key, or "none". A level unfit for gems draws nothing from the random
    /// source, so that its board plays the same whether or not gems exist.
    /// </summary>
    public string DrawGem()
    {
        var items = Game.MagicalItems;
        foreach (var kind in Kinds) items.ReadStoredState(kind.Key);

        string gem = "none";
        if (SuitableForMagic() == "y")
        {
            int r = Game.Random.Range(0, 100);
            if (r % 10 == 5 && !items.Owns("Diamond_")) gem = "Diamond_";
            else if (items.AllButBlackDiamondOwned()) gem = items.Owns("BlackDiamond_") ? "none" : "BlackDiamond_";
            else gem = FirstNotOwnedOfBand(ViewController.nivel, items);
        }
        Game.Log.Info("gem_if_magic() gemin: " + gem);
        return gem;
    }

    private static string FirstNotOwnedOfBand(int nivel, MagicalItems items)
    {
        string[] band = nivel switch
        {
            >= 1130 => ["Amethyst_", "Sapphire_", "Rubi_", "Emerald_"],
            >= 750 => ["Amethyst_", "Sapphire_", "Rubi_"],
            >= 500 => ["Amethyst_", "Sapphire_"],
            >= 200 => ["Amethyst_"],
            _ => [],
        };
        foreach (var key in band) if (!items.Owns(key)) return key;
        return "none";
    }

    /// <summary>"y" when the level may carry gems at all.</summary>
    public string SuitableForMagic()
    {
        var vc = ViewController;
        bool unsuitable = vc.nivel <= 52 || Array.IndexOf(ItemLevels, vc.nivel) >= 0
            || vc.targetStyle == "bugsDown" || vc.orderItems == "emerald" || Inicio.chocoInLevel == "y" || vc.initialMoves <= 25;
        return unsuitable ? "n" : "y";
    }

    /// <summary>
    /// "y" when the board is ready for the roll: more than 12 moves left and more than 50 usable pieces. From
    /// 12 moves on the level gives its gem up for good.
    /// </summary>
    public string enoughForMagic()
    {
        int usable = 0;
        var tiles = Game.Utilities.tilesyn;
        var cells = Game.FruitsArray.Cells;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (tiles[row, column] != "y" || !SenraFunc.isMovableItem(row, column)) continue;
                var s = cells.ShapeAt(row, column)!;
                if (s.Color == "tierra" || ShapeKinds.Is(s.Activated, "m", "C1", "C2", "C3", "C4")) continue;
                usable++;
            }
        if (ViewController.movesLeft > 12) return usable > 50 ? "y" : "n";
        gem_if_magic = "none";
        return "n";
    }

    /// <summary>The end of turn's test before the roll, in its order.</summary>
    public bool RollDue() => gem_if_magic != "none" && magicInLevel == "n" && enoughForMagic() == "y";

    /// <summary>The roll: one chance in 34 (three for the diamond) that the level's gems come onto the board.</summary>
    public void isMagicLevel()
    {
        magicInLevel = "n";
        int r = Game.Random.Range(0, 34);
        if (gem_if_magic == "Diamond_" && r is 10 or 20) r = 15;
        if (r == 15 && KindOfKey(gem_if_magic) is { } kind) ComeIntoPlay(kind.Key);
        else gem_if_magic = "none";
        BuildPoolsInPlay();
    }

    /// <summary>The level's gems of the key come into play: they may enter the board from now on.</summary>
    public void ComeIntoPlay(string key)
    {
        if (KindOfKey(key) is not { } kind) return;
        gem_if_magic = key;
        MarkKindInLevel(kind.Piece);
        magicInLevel = "y";
    }

    private void BuildPoolsInPlay()
    {
        var vc2 = ViewController2;
        if (amethystInLevel == "y" && vc2.isPoolAmethystIniciado == "n") vc2.InitializePoolAmethyst();
        if (sapphireInLevel == "y" && vc2.isPoolSapphireIniciado == "n") vc2.InitializePoolSapphire();
        if (rubiInLevel == "y" && vc2.isPoolRubiIniciado == "n") vc2.InitializePoolRubi();
        if (emeraldInLevel == "y" && vc2.isPoolEmeraldIniciado == "n") vc2.InitializePoolEmerald();
        if (diamondInLevel == "y" && vc2.isPoolDiamondIniciado == "n") vc2.InitializePoolDiamond();
        if (blackDiamondInLevel == "y" && vc2.isPoolBlackDiamondIniciado == "n") vc2.InitializePoolBlackDiamond();
    }

    /// <summary>The gems standing on playable cells now.</summary>
    public int magicalOnBoard()
    {
        int gems = 0;
        var tiles = Game.Utilities.tilesyn;
        var cells = Game.FruitsArray.Cells;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (tiles[row, column] == "y" && ShapeKinds.IsGem(cells.ShapeAt(row, column)?.Color)) gems++;
        return gems;
    }

    /// <summary>
    /// The piece kind of the gem that takes the place of the refill's next new piece, or null when a plain
    /// piece enters. A diamond level draws its allowance afresh for every new piece.
    /// </summary>
    public string? GemToEnter()
    {
        if (magicInLevel != "y") return null;
        int onBoard = magicalOnBoard();
        int allowance = diamondInLevel == "y" ? (Game.Random.Range(0, 8) == 1 ? 1 : 0) : MostOnBoard;
        if (onBoard >= allowance || magicalAdded != "n") return null;
        int cap = diamondInLevel == "y" ? DiamondCap : Constants.gemsNeeded;
        if (GemCounter + onBoard >= cap) return null;
        return blackDiamondInLevel == "y" ? "blackDiamond"
            : emeraldInLevel == "y" ? "emerald"
            : amethystInLevel == "y" ? "amethyst"
            : sapphireInLevel == "y" ? "sapphire"
            : diamondInLevel == "y" ? "diamond"
            : "rubi";
    }

    /// <summary>A gem came onto the board with the refill: no other enters before the turn ends.</summary>
    public void GemEntered() => magicalAdded = "y";

    /// <summary>The turn ended undecided: the next turn may bring a gem again.</summary>
    public void TurnEnded() => magicalAdded = "n";

    /// <summary>An in-game item icon was set up: a gem may enter again.</summary>
    internal void ItemIconSetUp() => magicalAdded = "n";

    /// <summary>A collected gem's flight started.</summary>
    public void CountGem() => GemCounter++;

    /// <summary>The character entrance starts the count again when gems are already in play before the first move.</summary>
    public void RestartCount() => GemCounter = 0;

    /// <summary>True when this level's gems were in play and enough were collected for its item.</summary>
    public bool EnoughCollected => magicInLevel == "y" && GemCounter >= Constants.gemsNeeded;
}

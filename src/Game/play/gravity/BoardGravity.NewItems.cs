using NukoFarm.Game.Versus.Tester;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

/// <summary>What one spawn step of a gravity pass allows: one bug.</summary>
public sealed class SpawnStepLimits
{
    public bool bugEntered;
}

// What enters a column's spawn cell in a gravity pass: a bug, a honey jar, a magic gem, a rocket box, a
// basket, or a fruit or flower (sometimes a colour-changing one). The new piece starts invisible above its
// cell and fades in as it falls.
public sealed partial class BoardGravity
{
    /// <summary>"y": flowers drop among new fruits.</summary>
    public string flowerInLevel { get; private set; } = "n";
    public void LetFlowersFall() => flowerInLevel = "y";
    public void KeepFlowersOut() => flowerInLevel = "n";
    /// <summary>"y" when the level has rocket boxes; the refill then brings in more of them.</summary>
    public string cohetesInLevel { get; private set; } = "n";
    public void NoteRocketBoxesInLevel() => cohetesInLevel = "y";
    public void ForgetRocketBoxes() => cohetesInLevel = "n";
    /// <summary>How many bugs may stand on the board at once.</summary>
    public int bugsPermitedOnBoard { get; private set; }
    public void AllowBugsOnBoard(int count) => bugsPermitedOnBoard = count;

    /// <summary>Bugs may enter at the top while it is at least 1.</summary>
    public int okToAddBug { get; private set; }
    public void AllowBugEntries(int count) => okToAddBug = count;
    public void AddOkToAddBug(int count) => okToAddBug += count;

    /// <summary>Bugs brought down in this level, and of each kind.</summary>
    public int bugsGone { get; private set; }
    public void CountBugsGone(int count) => bugsGone = count;
    public void AddBugsGone(int count) => bugsGone += count;

    public int LadyBugsGone { get; private set; }
    public void AddLadyBugsGone(int count) => LadyBugsGone += count;

    public int BeesGone { get; private set; }

    public int BflyGone { get; private set; }

    /// <summary>Honey jars owed to the board: raised when jars burst, lowered as new ones enter.</summary>
    public int MielsToAdd { get; private set; }
    public void OweHoneyJars(int count) => MielsToAdd = count;
    public void AddMielsToAdd(int count) => MielsToAdd += count;

    /// <summary>"y" once a honey jar entered in this run of the settle check.</summary>
    public string honeyJarCreated { get; private set; } = "n";
    public void ForgetHoneyJarEntered() => honeyJarCreated = "n";

    /// <summary>"y": the level has colour-changing fruits, and new fruits may be one.</summary>
    public string isR_FruitPresent { get; private set; } = "n";
    public void NoteColourChangersInLevel() => isR_FruitPresent = "y";

    /// <summary>Bug templates: 0 the ladybug, 2 the bee, 4 the ladybug goal flight, 5 to 11 the butterflies.</summary>
    public SceneObject?[] bugTemplates = new SceneObject?[ViewController.BugTableLength];

    /// <summary>Honey-jar templates: index 0 is the one new jars are copied from.</summary>
    public SceneObject?[] honeyJarTemplates = new SceneObject?[1];

    /// <summary>Basket templates: stage block ("C1" 0, "C2" 7, "C3" 14, "C4" 21) plus colour index.</summary>
    public SceneObject?[] basketTemplates = new SceneObject?[28];
    private enum NewPieceFamily { Bug, HoneyJar, Gem, Fruit }
    /// <summary>The limits of a spawn step, fixed before its first cell.</summary>
    public SpawnStepLimits StartSpawnStep() => new();
    /// <summary>
    /// Chooses, stamps and places the piece that enters the spawn cell: it goes on the grid and into the
    /// pass's result. Null when nothing enters (a template the scene does not supply).
    /// </summary>
    public SceneObject? NewPieceForSpawnCell(int row, int column, SpawnStepLimits step, AlteredCandyInfo pass)
    {
        var template = SpawnTemplate(row, column);
        ApplyBugLimit();
        var spawn = new Vector3(SpawnPositions[column], 0f);

        NewPieceFamily family;
        var piece = NewBug(row, column, step, spawn);
        if (piece is not null) family = NewPieceFamily.Bug;
        else if ((piece = NewHoneyJar(row, column, spawn)) is not null) family = NewPieceFamily.HoneyJar;
        else if ((piece = NewGem(spawn, row, column)) is not null) family = NewPieceFamily.Gem;
        else if ((piece = NewFruit(row, column, template, spawn)) is not null) family = NewPieceFamily.Fruit;
        else return null;

        Place(piece, row, column, family, pass);
        return piece;
    }
    /// <summary>Replaces the cell's piece with a plain fruit or flower shown in its cell at once; nothing calls it in play.</summary>
    public void CreateNewFruit(int row, int column)
    {
        if (Game.FruitsArray[row, column] is { } old) Game.ViewController2.DestroyRegOrFruitPool(old);
        var template = GetRandomFruit();
        if (template is null) { MissingTemplate("fruit", row, column); return; }
        var colour = TemplateColour(template);
        var piece = Game.ViewController2.PoolOutFruit(colour);
        if (piece is null) return;
        piece.Transform.Position = CellPosition(row, column);
        piece.Transform.LocalScale = Vector3.One;
        piece.SetActive(true);
        ShapeOf(piece).Assign("n", "none", colour, row, column, 9, 9, BottomRightY + CandySize.Y * row);
        Game.FruitsArray[row, column] = piece;
        unselectNewFruit(row, column);
    }
    /// <summary>Hides the selection marker (the first child) of a flat piece on the cell; 3D items are left alone.</summary>
    public void unselectNewFruit(int row, int column)
    {
        var piece = Game.FruitsArray[row, column];
        if (piece is null || Game.SenraFunc.is_3D_item(piece) == "y" || piece.ChildCount == 0) return;
        var marker = piece.GetChild(0);
        if (marker.ActiveSelf) marker.SetActive(false);
    }
    /// <summary>The template of the cell's new fruit: a colour draw, replaced by an assortment draw where the level asks for one.</summary>
    private SceneObject? SpawnTemplate(int row, int column)
    {
        var inicio = Game.Inicio;
        var t = GetRandomFruit();
        if (VC.numberFruits <= 5 && howManyFruitsNow > 70 && VC.movesLeft > 2 && flowerInLevel != "y")
            t = GetRandomFruitSurtido(row, column);
        if (VC.nivel == 1) t = GetRandomFruitSurtido(row, column);
        if ((VC.nivel == 2 || VC.nivel == 3) && VC.movesLeft == VC.initialMoves - 1) t = GetRandomFruitSurtido2();
        return t;
    }
    /// <summary>Near the end of a bug level more bugs may stand on the board at once.</summary>
    private void ApplyBugLimit()
    {
        if (VC.movesLeft <= 5) bugsPermitedOnBoard = VC.bugsNeeded - 1;
        if (VC.movesLeft <= 3) bugsPermitedOnBoard = VC.bugsNeeded;
    }
    private SceneObject? NewBug(int row, int column, SpawnStepLimits step, Vector3 spawn)
    {
        var inicio = Game.Inicio;
        if (VC.targetStyle != "bugsDown" || bugsOnBoard >= bugsPermitedOnBoard || step.bugEntered
            || bugsOnBoard + bugsGone >= VC.bugsNeeded || okToAddBug < 1)
            return null;
        // Only ladybug goals bring bugs in; on any other the cell takes a fruit, so the column does not stay empty.
        string? power = VC.orderItems switch
        {
            "ladybug" => "LadyBug1",
            "ladybugAndBee" => LadybugOrBee(),
            _ => null,
        };
        if (power is null) return null;
        var template = bugTemplates[power == "bee" ? 2 : 0];
        if (template is null) { MissingTemplate("bug", row, column); return null; }
        var bug = CopyOf(template, spawn);
        ShapeOf(bug).Assign("n", power, "bug", row, column, row, column, 5);
        step.bugEntered = true;
        return bug;
    }
    /// <summary>Either kind at even odds, unless the board already holds as many of it as the goal still needs.</summary>
    private string LadybugOrBee()
    {
        var inicio = Game.Inicio;
        var board = Game.FruitsArray;
        if (Game.Random.Range(0, 2) == 1)
            return BeesOnBoard < VC.targetOrders3 - BeesGone ? "bee" : "LadyBug1";
        return LadyBugsOnBoard < VC.targetOrders2 - LadyBugsGone ? "LadyBug1" : "bee";
    }
    private SceneObject? NewHoneyJar(int row, int column, Vector3 spawn)
    {
        var vc2 = Game.ViewController2;
        if (VC.orderItems != "miel" || honeyJarCreated != "n" || MielsToAdd < 1) return null;
        if (honeyJarTemplates[0] is not { } template) { MissingTemplate("honey jar", row, column); return null; }
        var jar = CopyOf(template, spawn);
        ShapeOf(jar).Assign("new", "hjar", "Miel100", row, column, row, column, BottomRightY + CandySize.Y * row);
        MielsToAdd--;
        honeyJarCreated = "y";
        return jar;
    }
    /// <summary>A gem of the level's kind, when the gems' entry rule lets one in here.</summary>
    private SceneObject? NewGem(Vector3 spawn, int row, int column)
    {
        var vc2 = Game.ViewController2;
        if (Game.LevelGems.GemToEnter() is not { } kind) return null;
        var gem = vc2.PoolOutGem(kind);
        if (gem is null) return null;
        gem.Transform.Position = spawn;
        gem.Transform.LocalScale = Vector3.One;
        gem.SetActive(true);
        var s = ShapeOf(gem);
        s.Assign("n", "none", kind, row, column, 9, 9, s.PosY);
        Game.LevelGems.GemEntered();
        return gem;
    }
    private SceneObject? NewFruit(int row, int column, SceneObject? template, Vector3 spawn)
    {
        if (template is null) { MissingTemplate("fruit", row, column); return null; }
        var inicio = Game.Inicio;
        string kind = "none", state = "n";
        SceneObject? piece = null;
        if (ColourIndex(TemplateColour(template)) >= 0)
        {
            if (cohetesInLevel == "y" && Game.Random.Range(0, 60) == 1)
            {
                template = NoFlower(template);
                if (template is null) { MissingTemplate("fruit", row, column); return null; }
                piece = CopyFromTable(Game.ViewController2.rocketBoxTemplates, ColourIndex(TemplateColour(template)), "rocket box", row, column, spawn);
                if (piece is not null) kind = "3cohetes";
            }
            else if (canastosInLevel == "y" && addCanasto == "y" && !Game.TesterAtWork(TesterCondition.PanelOpen))
            {
                template = NoFlower(template);
                if (template is null) { MissingTemplate("fruit", row, column); return null; }
                var (stage, offset) = NextBasketStage(take: false);
                piece = CopyFromTable(basketTemplates, offset + ColourIndex(TemplateColour(template)), "basket", row, column, spawn);
                if (piece is not null)
                {
                    NextBasketStage(take: true);
                    checkIfAddCanastos(1);
                    state = stage;
                }
            }
            piece ??= Game.ViewController2.PoolOutFruit(TemplateColour(template));
            if (piece is null) return null;
            piece.Transform.Position = spawn;
            piece.Transform.LocalScale = Vector3.One;
            piece.SetActive(true);
        }
        else
        {
            piece = CopyOf(template, spawn);
        }

        var colour = TemplateColour(template);
        if (isR_FruitPresent == "y" && kind == "none" && ShapeKinds.IsFruitColour(colour)
            && Game.Random.Range(0, 9) == 1)
            state = "r";
        ShapeOf(piece).Assign(state, kind, colour, row, column, 9, 9, template.GetComponent<Shape>()?.PosY ?? 0f);
        return piece;
    }
    /// <summary>A flower template gives way to a fruit colour: rocket boxes and baskets hold fruits only.</summary>
    private SceneObject? NoFlower(SceneObject template) =>
        TemplateColour(template) == "flor" ? GetRandomFruitNoFlower() : template;
    /// <summary>The stage of the next basket: the highest stage still owed by a power made on a basket, else "C1".</summary>
    private (string Stage, int Offset) NextBasketStage(bool take)
    {
        var inicio = Game.Inicio;
        if (C4Qt >= 1) { if (take) C4Qt--; return ("C4", 21); }
        if (C3Qt >= 1) { if (take) C3Qt--; return ("C3", 14); }
        if (C2Qt >= 1) { if (take) C2Qt--; return ("C2", 7); }
        return ("C1", 0);
    }
    /// <summary>Fade-in start, grid, result, selection marker and the point the fall starts from.</summary>
    private void Place(SceneObject piece, int row, int column, NewPieceFamily family, AlteredCandyInfo pass)
    {
        bool testerWorking = Game.TesterAtWork(TesterCondition.PanelOpen);
        bool fade = family == NewPieceFamily.Fruit ? !testerWorking : !Game.TesterAtWork(TesterCondition.FastRun);
        if (fade)
        {
            SetSpriteAlpha(piece, Constants.AlphaFruitFalling);
            if (family == NewPieceFamily.Gem) Game.SenraFunc.assignAlpha3D(piece, Constants.AlphaFruitFalling);
        }
        Game.FruitsArray[row, column] = piece;
        pass.AddEntered(piece);
        if (family == NewPieceFamily.Fruit && !testerWorking) unselectNewFruit(row, column);

        bool startAbove = family is NewPieceFamily.Bug or NewPieceFamily.HoneyJar || !testerWorking;
        if (row + 1 < Constants.Rows && startAbove)
            piece.Transform.Position = new Vector3(VC.xPosFruits[column], VC.yPosFruits[row + 1], zPoint);
    }
    private SceneObject? CopyFromTable(SceneObject?[] table, int index, string what, int row, int column, Vector3 at)
    {
        var template = index >= 0 && index < table.Length ? table[index] : null;
        if (template is null) { MissingTemplate(what, row, column); return null; }
        return CopyOf(template, at);
    }
    /// <summary>A new copy of a template in the scene, unrotated, at a point, with a record to stamp.</summary>
    private SceneObject CopyOf(SceneObject template, Vector3 at)
    {
        var copy = SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        copy.Transform.Position = at;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.SetActive(true);
        return copy;
    }
    private static Shape ShapeOf(SceneObject piece) => piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape());
    private void MissingTemplate(string what, int row, int column) =>
        Game.Log.Error($"no {what} template to bring into cell {row},{column}");
}

using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Blast.BlastKinds;

namespace NukoFarm.Game.Play.Blast;

// What a blasted piece counts for, before the floor and the blockers see it: the bonus coins of the end of
// a level, a finished water bomb, the tile flash, the ladybugs, the goal slots and the mowers, and the gems.
// The blast only decides which piece flies to which slot; the flight counts when it arrives. A flight leaves
// only while its slot's count and the flights already on their way stay below the slot's target, so a blast
// never sends more pieces than the goal still needs.
public sealed partial class BlastGoals
{
    public BlastGoals(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    public const string AnimateFruitToTargetName = "animateFruitToTarget", AnimateFruitToTargetPoolName = "animateFruitToTargetPool";

    /// <summary>How a goal piece reaches its slot.</summary>
    public enum GoalFlight { Pool, Copy, Versus, VersusSetUp }

    /// <summary>When a goal row may send: a solo goal, any goal, a running versus game, or only while both versus sides are below the target.</summary>
    public enum GoalGate { Solo, Counter, Versus, BothSides, NoJoker }

    /// <summary>
    /// One row of the goal block: which entries it takes, for which goals, when, how the piece flies, to
    /// which slot and goal picture. <see cref="Source"/> is the pool colour of a pool flight ("striped": a
    /// striped power of the entry's colour), or the template table of a copy flight with its entry.
    /// </summary>
    public sealed record GoalRow(string Entry, string[] Items, GoalGate Gate, GoalFlight Flight, string Source, int Template, string Slot, string Image);

    // Entry tests of the goal rows; "fruit:<colour>" is a collectable fruit of that colour.
    private const string EntryFruit = "fruit", EntryStriped = "striped", EntryFlower = "flor", EntryChocolate = "Chocolate", EntryBasket = "basket",
        EntryButterfly = "butterfly", EntryBox = "box", EntryWaffle = "waffle", EntrySoil = "soil";

    /// <summary>The goal block, row by row, in the order the blast tests them; an entry may match several rows.</summary>
    public static readonly GoalRow[] GoalRows =
    {
        new(EntryStriped, ["striped"], GoalGate.NoJoker, GoalFlight.Pool, "striped", -1, "alone", "alone"),
        new(EntryFruit, ["blueAndRedFruit", "orangeBlueRed", "purpleWhiteRed"], GoalGate.Solo, GoalFlight.Pool, "bean_red", -1, "third", "third"),
        new(EntryFruit, ["gnomesRedYellow", "waterRedYellow"], GoalGate.Solo, GoalFlight.Pool, "bean_red", -1, "second", "second"),
        new(EntryFruit, ["orangeBlueRed"], GoalGate.Versus, GoalFlight.Versus, "bean_red", -1, "third", "third"),
        new(EntryFruit, ["blueAndRedFruit", "orangeBlueRed"], GoalGate.Solo, GoalFlight.Pool, "bean_blue", -1, "second", "second"),
        new(EntryFruit, ["orangeBlueRed"], GoalGate.Versus, GoalFlight.Versus, "bean_blue", -1, "second", "second"),
        new(EntryFruit, ["orangeFruit"], GoalGate.Solo, GoalFlight.Pool, "bean_orange", -1, "alone", "alone"),
        new(EntryFruit, ["orangeBlueRed"], GoalGate.Solo, GoalFlight.Pool, "bean_orange", -1, "first", "first"),
        new(EntryFruit, ["orangeFruit"], GoalGate.Versus, GoalFlight.Versus, "bean_orange", -1, "alone", "alone"),
        new(EntryFruit, ["orangeBlueRed"], GoalGate.Versus, GoalFlight.Versus, "bean_orange", -1, "alone", "first"),
        new(EntryFruit, ["gnomesAndOrange"], GoalGate.Counter, GoalFlight.Pool, "bean_orange", -1, "third", "third"),
        new(EntryFruit, ["waterRedYellow", "gnomesRedYellow"], GoalGate.Counter, GoalFlight.Pool, "bean_yellow", -1, "third", "third"),
        new(EntryFruit, ["purpleWhiteRed"], GoalGate.Counter, GoalFlight.Pool, "bean_purple", -1, "first", "first"),
        new(EntryFruit, ["purpleWhiteRed"], GoalGate.Counter, GoalFlight.Pool, "bean_white", -1, "second", "second"),
        new(EntryFlower, ["waterFlower"], GoalGate.Counter, GoalFlight.Pool, "flor", -1, "third", "third"),
        new(EntryFlower, ["flores"], GoalGate.Counter, GoalFlight.Copy, "FruitPrefabs", 8, "alone", "alone"),
        new(EntryFlower, ["floresVs"], GoalGate.BothSides, GoalFlight.VersusSetUp, "flor", -1, "alone", "alone"),
        new(EntryChocolate, ["waterChoco"], GoalGate.Counter, GoalFlight.Copy, "ChocolatePrefabs", 15, "third", "third"),
        new(EntryChocolate, ["choco"], GoalGate.Counter, GoalFlight.Copy, "ChocolatePrefabs", 15, "alone", "alone"),
        new(EntryBasket, ["canastos"], GoalGate.Counter, GoalFlight.Copy, "CanastoPrefabs", 21, "alone", "alone"),
        new(EntryBasket, ["waterCanastos"], GoalGate.Counter, GoalFlight.Copy, "CanastoPrefabs", 21, "third", "third"),
        new(EntryButterfly, ["Bflies"], GoalGate.Counter, GoalFlight.Copy, "LadyBugsPrefabs", 5, "alone", "alone"),
        new(EntryButterfly, ["gnomesAndBflies"], GoalGate.Counter, GoalFlight.Copy, "LadyBugsPrefabs", 5, "third", "third"),
        new(EntryBox, ["cups"], GoalGate.Counter, GoalFlight.Copy, "BoxesPrefabs", 0, "alone", "alone"),
        new(EntryWaffle, ["waffles"], GoalGate.Counter, GoalFlight.Copy, "BoxesPrefabs", 12, "alone", "alone"),
        new(EntrySoil, ["emerald"], GoalGate.Counter, GoalFlight.Copy, "ExtraPowersPrefabs", 63, "alone", "alone"),
    };

    /// <summary>The ladybug brought down in a ladybug order flies to the single goal.</summary>
    public static readonly GoalRow LadybugRow = new("ladybug", ["ladybug"], GoalGate.Counter, GoalFlight.Copy, "LadyBugsPrefabs", 0, "alone", "alone");

    /// <summary>The fruit colours in the order of the mower tails 72 to 78 and of the mower flags.</summary>
    public static readonly string[] MowerColours = { "bean_blue", "bean_green", "bean_orange", "bean_purple", "bean_red", "bean_white", "bean_yellow" };
    public const int FirstMowerTail = 72;

    /// <summary>Goal flights on their way and not yet counted: the three solo slots, then the player's and the opponent's versus count.</summary>
    private readonly int[] goalFlightsPending = new int[5];
    public const int PendingPlayer = 3, PendingOpponent = 4;

    /// <summary>The goal flights on their way to the solo slots (0, 1, 2) and the versus sides (<see cref="PendingPlayer"/>, <see cref="PendingOpponent"/>).</summary>
    public IReadOnlyList<int> FlightsOnTheWay => _flightsOnTheWay ??= Array.AsReadOnly(goalFlightsPending);

    private IReadOnlyList<int>? _flightsOnTheWay;

    // A flight on its way counts against the target from the blast that sent it until its counter rises.
    private void LeavePending(int index) => goalFlightsPending[index] = Math.Max(0, goalFlightsPending[index] - 1);

    /// <summary>A flight reached its solo slot ("alone", "first", "second", "third"), whose counter now rises.</summary>
    public void SoloFlightLanded(string slot) => LeavePending(SoloSlot(slot));

    /// <summary>A flight reached a versus slot; the opponent's slots end in "Opp".</summary>
    public void VersusFlightLanded(string slot) => LeavePending(slot.EndsWith("Opp", StringComparison.Ordinal) ? PendingOpponent : PendingPlayer);

    private int _ordersTicket;
    private bool _mowerPresent;
    private readonly bool[] _mowerFed = new bool[MowerColours.Length];

    internal void OpenPiecePhase()
    {
        var vc2 = Game.ViewController2;
        ResetFlowerTargets(vc2.Floweryn);
        vc2.florWait = -0.03f;
        _ordersTicket = 0;
        _mowerPresent = false;
        for (int i = 0; i < MowerColours.Length; i++)
        {
            _mowerFed[i] = false;
            var (plain, vertical) = MowerRecords(i);
            if (plain != "99" || vertical != "99") _mowerPresent = true;
        }
    }

    private static void ResetFlowerTargets(string[,] grid)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                grid[r, c] = "n";
    }

    /// <summary>The goal steps of one entry, in their order.</summary>
    internal void BlastGoalSteps(SceneObject entry, Shape s, float x, float y, string vsTurnin)
    {
        var board = Game.FruitsArray;
        var u = Game.Utilities;
        if (Vc.giveCoinsBonus == "y") Vc.PayBonusCoins(s);

        if (s.Color == "bomb00")
        {
            // Each bomb's pulse runs under the bomb itself: only the finished one stops.
            Game.Engine.Routines.Stop(entry, ViewController.AnimateBomb00Name);
            if (Vc.bombaExploto == "y") Vc.ShowGrassBlast(x, y);
        }

        bool crossed = MowerCrossed(s);
        if (!Game.MatchBlast.TesterSilent())
        {
            if (board.isPowerinFinalChain == "y" || Game.MatchBlast.JokerInChain || board.isPotioninFinalChain == "y" || board.isMowerinChain == "y")
                Vc.ShowLineBlastTiles(x, y);
            else if (s.Activated != "w" && !crossed)
                Vc.ShowRegularMatch(x, y);
        }

        if (Vc.targetStyle == "bugsDown" && s.PowerType is "LadyBug1" or "LadyBugIsGone")
        {
            Game.BoardGravity.AddBugsGone(1);
            if (Vc.orderItems == "ladybug")
            {
                Game.BoardGravity.AddLadyBugsGone(1);
                StartGoalFlight(LadybugRow, entry, s, vsTurnin);
            }
        }

        if (Vc.targetStyle is "orders" or "versus" || _mowerPresent)
        {
            foreach (var row in GoalRows)
                if (Takes(row, s, crossed) && Array.IndexOf(row.Items, Vc.orderItems) >= 0 && GateOpen(row, vsTurnin))
                    StartGoalFlight(row, entry, s, vsTurnin);
            if (ShapeKinds.IsFruitColour(s.Color) && Collectable(s, crossed)) FeedMower(s);
            _ordersTicket = (_ordersTicket + 1) % 3;
        }

        if (ShapeKinds.IsGem(s.Color) && Game.MatchBlast.CellPieceOf(s) is not null) SendGem(s);
    }

    private bool MowerCrossed(Shape s) =>
        s.Row is >= 0 and < Constants.Rows && s.Column is >= 0 and < Constants.Columns && Game.Utilities.mowerPassed[s.Row, s.Column] == "y";

    /// <summary>A fruit counts unless a lock or a basket holds it, and a mower's run frees it.</summary>
    private static bool Collectable(Shape s, bool crossed) =>
        crossed || !(s.Activated is "L1" or "L2" or "L3" or "C1" or "C2" or "C3" or "C4");

    private bool Takes(GoalRow row, Shape s, bool crossed) => row.Entry switch
    {
        EntryFruit => s.Color == row.Source && Collectable(s, crossed),
        EntryStriped => In(Striped, s.PowerType),
        EntryFlower => s.Color == "flor",
        EntryChocolate => s.Color == "Chocolate",
        EntryBasket or EntryButterfly => s.Activated is "C4" or "Bfly" || (crossed && s.Activated is "C1" or "C2" or "C3"),
        EntryBox => s.Color == "box1" || (crossed && In(HitBoxes, s.Color)),
        EntryWaffle => s.Color == "waf6" || (crossed && In(HitWaffles, s.Color)),
        // Only soil that holds an emerald frees one, also under a mower.
        EntrySoil => s.Activated == "em0" || (crossed && s.Color == "tierra" && s.Activated is "em1" or "em2" or "em3"),
        _ => false,
    };

    private bool GateOpen(GoalRow row, string vsTurnin) => row.Gate switch
    {
        GoalGate.NoJoker => !Game.MatchBlast.JokerInChain && SoloRoom(row.Slot),
        GoalGate.Solo => Vc.targetStyle != "versus" && SoloRoom(row.Slot),
        GoalGate.Counter => SoloRoom(row.Slot),
        GoalGate.Versus => Vc.targetStyle == "versus" && Vc.winOrLose == "none" && VersusRoom(),
        GoalGate.BothSides => VersusRoom(),
        _ => false,
    };

    /// <summary>The slot's count and its flights on the way are below its target.</summary>
    private bool SoloRoom(string slot)
    {
        int i = SoloSlot(slot);
        return SoloCounter(i) + goalFlightsPending[i] < SoloTarget(i);
    }

    /// <summary>Both versus sides, with their flights on the way, are below the target.</summary>
    internal bool VersusRoom() =>
        Vc.ordersCompltdVs + goalFlightsPending[PendingPlayer] < Vc.targetOrders && Vc.ordersCompltdVsOpp + goalFlightsPending[PendingOpponent] < Vc.targetOrders;

    private static int SoloSlot(string slot) => slot switch { "second" => 1, "third" => 2, _ => 0 };
    /// <summary>The count of a solo slot (0, 1, 2: "alone"/"first", "second", "third").</summary>
    private int SoloCounter(int slot) => slot switch { 1 => Vc.ordersCompleted2, 2 => Vc.ordersCompleted3, _ => Vc.ordersCompleted };
    private int SoloTarget(int slot) => slot switch { 1 => Vc.targetOrders2, 2 => Vc.targetOrders3, _ => Vc.targetOrders };

    /// <summary>The cells of a colour's horizontal and vertical mower, "99" for none.</summary>
    private (string Plain, string Vertical) MowerRecords(int colour)
    {
        var i = Game.Inicio;
        return colour switch
        {
            0 => (i.blueMowerPresent, i.blueMowerPresentVT),
            1 => (i.greenMowerPresent, i.greenMowerPresentVT),
            2 => (i.orangeMowerPresent, i.orangeMowerPresentVT),
            3 => (i.purpleMowerPresent, i.purpleMowerPresentVT),
            4 => (i.redMowerPresent, i.redMowerPresentVT),
            5 => (i.whiteMowerPresent, i.whiteMowerPresentVT),
            _ => (i.yellowMowerPresent, i.yellowMowerPresentVT),
        };
    }

    /// <summary>A fruit charges its colour's mower once per blast: a copy flies to the mower and the mower's charge starts.</summary>
    private void FeedMower(Shape s)
    {
        int colour = Array.IndexOf(MowerColours, s.Color);
        if (colour < 0 || _mowerFed[colour] || Game.FruitsArray.isMowerinChain == "y") return;
        var (plain, vertical) = MowerRecords(colour);
        string cell = vertical != "99" ? vertical : plain;
        if (cell == "99") return;
        if (cell is not { Length: 2 } || !char.IsAsciiDigit(cell[0]) || !char.IsAsciiDigit(cell[1]))
        {
            Game.Log.Warn($"the {s.Color} mower's cell \"{cell}\" is not two digits; no charge");
            return;
        }
        int m = cell[0] - '0', n = cell[1] - '0';
        if (m > 8 || n > 8) return;
        var vc2 = Game.ViewController2;
        var mower = Game.FruitsArray[m, n];
        var ms = mower?.GetComponent<Shape>();
        if (mower is null || ms is null) return;
        bool silent = Game.TesterAtWork(TesterCondition.PanelOpen);
        bool flies = !silent && (ms.Color is not { Length: >= 2 } c || !c.EndsWith("14", StringComparison.Ordinal));
        if (flies)
        {
            var copy = NewFlightCopy(TemplateAt(Vc.fruitTemplates, 7), s.Owner, s.Row, s.Column);
            Game.Engine.Routines.Start(Vc, Vc.animateFruitToMower(copy, mower, FirstMowerTail + colour));
        }
        if (ms.Activated == Mower || IsReadyMower(ms.Color))
        {
            // Only a feed flight lets the charge go on: a full mower gets none, so its charge must not wait for one.
            vc2.oktoUpdateMower = flies ? "n" : "y";
            Vc.mowerUpdated = "n";
            Game.Engine.Routines.Start(vc2, vc2.UpdateMower(m, n));
            _mowerFed[colour] = true;
        }
    }

    /// <summary>In a lawn versus game each peeled layer flies to the moving side's goal while both sides are below the target.</summary>
    internal void SandFlight(string vsTurnin, Shape entry)
    {
        if (Vc.orderItems != "sandVs" || !VersusRoom()) return;
        var piece = Game.ViewController2.PoolOutLawn();
        if (piece is null) return;
        goalFlightsPending[vsTurnin == "player" ? PendingPlayer : PendingOpponent]++;
        Vc.preAnimateToTargetVs(piece, entry.Owner, _ordersTicket, vsTurnin);
    }

    /// <summary>A gem flies to the gem bar.</summary>
    private void SendGem(Shape s)
    {
        var vc2 = Game.ViewController2;
        string kind = Economy.LevelGems.KindOfPiece(s.Color)?.Key ?? "BlackDiamond_";
        if (!(vc2.magicItem is { ActiveSelf: true } && vc2.magicItemPt is { ActiveSelf: true })) vc2.magicItemSetUp(kind);
        if (Game.TesterAtWork(TesterCondition.PanelOpen))
        {
            Vc.animateFruitToTarget_AI("third");
            return;
        }
        var gem = vc2.PoolOutGem(s.Color!);
        if (gem is null) return;
        PlaceFlightPiece(gem, s.Row, s.Column);
        gem.GetComponent<Shape>()!.Activated = Burst;
        Game.SenraFunc.if_MaterialChangable(gem, "opaque");
        Game.Engine.Routines.Start(Vc, Vc.animateMagicToTargetPool(gem, Vc.orientacionSystem == "Landscape" ? vc2.magicItem : vc2.magicItemPt));
    }
}

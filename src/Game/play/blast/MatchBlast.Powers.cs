/*
 * Fires the powers found in a blast's list while the pieces still stand. PowerPhaseAsked tells
 * whether there is anything to do; BlastPowers then resets the shared flags and counters on
 * ViewController2 and walks the list once, testing kind after kind, so one entry can pass through
 * several branches. The branches leave the clearing itself to ViewController2 and to runs started
 * on ViewController, and progress is shared through "y"/"n" strings such as isIceBlastDone and
 * destroyGreenIce. Those are lowered before a clear is started, so one that ended inside its own
 * start would not have its raised flag overwritten. Delayed material changes use pooled runs.
 */
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Game.Presentation.Board;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Blast.BlastKinds;

namespace NukoFarm.Game.Play.Blast;

// The power phase of a blast: before any piece goes, every power of the list shows its effect and starts
// the clear of its line, square or targets; each clear lowers its kind's done flag and raises it again when
// over, and the blast waits for those flags. It also marks where the joker's bolts start, sends a marker to
// the cherry-bomb meter for each fired power and counts the fruits of each colour for the mowers.
// The white flash a cherry bomb's or a token's model takes a moment after it fires, as changeMaterial does it,
// on a reused run.
public sealed partial class MatchBlast
{
    /// <summary>
    /// Show2JokersExplosionName is also a lookup key: HoldForTokenExplosion searches the running
    /// routines for it, so the run must be started under exactly this name or the step would not
    /// wait.
    /// </summary>
    public const string Show3by3ExplosionName = "Show3by3Explosion", Show2JokersExplosionName = "Show2JokersExplosion",
        ShowFireCrExplosionName = "ShowFireCrExplosion";
    public const int MeterMarkerTemplate = 70;
    public const float CherryFlashDelay = 0.2f, TokenFlashDelay = 0.3f;

    /// <summary>
    /// One "y" among the chain flags, the two panel boosters or the level's mower flag is enough.
    /// EndBlast clears most of the chain flags but not is2JokersFinalChain, and on a mower level
    /// the answer is yes whatever the chain holds.
    /// </summary>
    private bool PowerPhaseAsked()
    {
        var b = Game.FruitsArray;
        return b.isJokerinChain == "y" || b.isJokerinChain2 == "y" || b.isTrebolinChain == "y" || b.isTrebolinChain2 == "y"
            || b.isPowerinFinalChain == "y" || b.isPotioninFinalChain == "y" || b.isStarinFinalChain == "y" || Vc.QvUsedFromPanel == "y"
            || b.isQVinFinalChain == "y" || b.is2JokersFinalChain == "y" || b.isFirecracker == "y" || Vc.CherryUsedFromPanel == "y" || b.is3CohetesInFinalChain == "y"
            || Game.ViewController2.isMowerInLevel == "y";
    }

    /// <summary>
    /// The list may hold nulls and objects without a Shape, which are skipped. The tester's silent
    /// mode drops the trebol, potion, cherry-bomb and firecracker branches whole, while a striped
    /// piece loses only its visible effect and still clears.
    /// </summary>
    private void BlastPowers(IReadOnlyList<SceneObject?> list)
    {
        var vc2 = Game.ViewController2;
        var b = Game.FruitsArray;
        StripedPresent = TNTPresent = "n";
        // Row 4, column 4 is the fallback start for the bolts; it stays only if the loop meets no
        // joker, whose own cell overwrites it.
        if (JokerInChain) (Vc.SunLocation[0], Vc.SunLocation[1]) = (4, 4);
        // Raised first, so a list that fires no power leaves nothing for the blast to wait on.
        vc2.isTrebolEffectDone = vc2.isIceBlastDone = vc2.isIceBlastDoneCohetes = vc2.destroyGreenIce = vc2.isMowerEffectDone = "y";
        // Zeroed per call, so the mower counts cover this list alone and do not add up over
        // cascade steps.
        vc2.blueMowerCount = vc2.greenMowerCount = vc2.orangeMowerCount = vc2.purpleMowerCount = 0;
        vc2.redMowerCount = vc2.whiteMowerCount = vc2.yellowMowerCount = 0;
        bool silent = TesterSilent();

        for (int i = 0; i < list.Count; i++)
        {
            var piece = list[i];
            if (piece?.GetComponent<Shape>() is not { } s) continue;
            var at = piece.Transform.Position;
            // The entry and the piece now on its cell can differ, and the cell may be empty. Some
            // branches test the entry's own power, others the cell's; where itemShape matched a
            // power, item cannot be null.
            var item = CellPieceOf(s);
            var itemShape = item?.GetComponent<Shape>();
            bool readyMower = b.isMowerinChain == "y" && IsReadyMower(s.Color);
            // readyMower was worked out from the colour and the chain flag, so changing the state
            // here does not stop the mower branch below.
            if (s.Activated == Mower && readyMower) s.Activated = "n";

            if (Vc.targetStyle != "versus" && In(MeterPowers, s.PowerType)) SendMeterMarker(at);

            if (JokerInChain && s.PowerType == "Joker")
            {
                (Vc.SunLocation[0], Vc.SunLocation[1]) = (s.Row, s.Column);
                vc2.destroyGreenIceItem = vc2.breakIcePlayed = vc2.isOktoUpdate_Items = "n";
            }
            if (readyMower)
            {
                vc2.isMowerEffectDone = vc2.destroyGreenIce = "n";
                Game.Engine.Routines.Start(vc2, vc2.putIceOnItemsMower(piece));
                vc2.breakIcePlayed = "n";
            }
            if (!silent && (b.isTrebolinChain == "y" || b.isTrebolinChain2 == "y") && itemShape?.PowerType == "trebol")
            {
                s.Activated = Burst;
                HideBadge(piece);
                Vc.ShowStripedEffect(at.X, at.Y, item!, "A", "C", 41, 138);
                Vc.ShowStripedEffect(at.X, at.Y, item!, "B", "D", 138, 41);
                vc2.isTrebolEffectDone = vc2.destroyGreenIce = "n";
                vc2.putIceOnItemsTrebol(item!);
                vc2.breakIcePlayed = "n";
            }
            if (In(Striped, s.PowerType)) FireStriped(piece, s, item, itemShape, silent);
            if (!silent && b.isPotioninFinalChain == "y" && s.PowerType == "potion")
            {
                HideBadge(piece);
                s.Activated = Burst;
                vc2.isIceBlastDone = vc2.destroyGreenIce = "n";
                Vc.StartRun(Show3by3ExplosionName, Vc.Show3by3Explosion(piece));
                vc2.IceBlastEffectSquare(piece, "n");
                vc2.breakIcePlayed = "n";
            }
            // With the cherry booster in use the power no longer matters: while that flag stays
            // "y", three plain pieces in the list start three explosions. Without it, only a
            // cherryBomb entry in a star chain fires.
            if (!silent && (b.isStarinFinalChain == "y" || Vc.CherryUsedFromPanel == "y") && (s.PowerType == "cherryBomb" || Vc.CherryUsedFromPanel == "y"))
            {
                if (s.PowerType == "cherryBomb") HideBadge(piece);
                vc2.isIceBlastDone = vc2.destroyGreenIce = "n";
                // The booster has no bomb model on the board, so the flash is only for a bomb that
                // is a piece. The model and its first child each get a flash of their own.
                if (Vc.CherryUsedFromPanel != "y")
                {
                    var model = FirstChildOf(piece);
                    StartMaterialFlash(CherryFlashWait, model, vc2.Cherry_White);
                    StartMaterialFlash(CherryFlashWait, FirstChildOf(model), vc2.Cherry_White);
                }
                // A piece merely struck by the booster keeps its state; only a real bomb is marked
                // as burst.
                if (s.PowerType == "cherryBomb") s.Activated = Burst;
                Vc.StartRun(null, Vc.ShowCherryBombExplosion(piece));
                vc2.breakIcePlayed = "n";
            }
            // Being tied by else, a tiger standing on the booster's cell fires once, with the "n"
            // square, and not a second time with "y".
            if (s.PowerType == "tiger")
            {
                HideBadge(piece);
                Game.TurnChange.MarkTokenUsedInMove();
                var model = FirstChildOf(piece);
                vc2.TNT_Opaque.ApplyTo(model);
                StartMaterialFlash(TokenFlashWait, model, vc2.TNT_White);
                FireToken(piece, s, "n");
            }
            else if (Vc.QvUsedFromPanel == "y" && s.Row == Vc.QvFichaFromPanelRow && s.Column == Vc.QvFichaFromPanelColumn)
            {
                FireToken(piece, s, "y");
            }
            if (s.PowerType == "2Jokers")
            {
                HideBadge(piece);
                TNTPresent = "y";
                vc2.isIceBlastDone = vc2.destroyGreenIce = "n";
                Vc.StartRun(Show2JokersExplosionName, Vc.Show2JokersExplosion(piece));
                vc2.IceBlastEffectSquare(piece, "y");
                vc2.breakIcePlayed = "n";
            }
            if (!silent && s.PowerType == "firecracker")
            {
                HideBadge(piece);
                vc2.isIceBlastDone = vc2.destroyGreenIce = "n";
                Vc.StartRun(ShowFireCrExplosionName, Vc.ShowFireCrExplosion(piece));
                vc2.IceBlastEffectFireCr(piece);
                vc2.breakIcePlayed = "n";
            }
            // The rocket piece launches, and the other entries are cleared singly unless their
            // state is "b" or "wf" or their cell is already marked in isCoheteEnd. EndBlast resets
            // those marks for the next blast.
            if (b.is3CohetesInFinalChain == "y")
            {
                if (s.PowerType == "3cohetes") vc2.IniciarCohetes(piece);
                else if (s.Activated is not ("b" or "wf") && Game.Utilities.isCoheteEnd[s.Row, s.Column] == "n" && !Game.TesterAtWork(TesterCondition.PanelOpen))
                    vc2.IceBlastEffectSingle(piece);
            }
            // Tested last, so it sees the state the branches above have left, not the one the
            // entry came with.
            if (!In(HeldStates, s.Activated)) CountForMower(s.Color);
        }

        Vc.ShowTempJoker(list.Count);
    }

    /// <summary>
    /// Null in gives null out, so calls can be chained down a model that has no children.
    /// </summary>
    private static SceneObject? FirstChildOf(SceneObject? o) => o is { ChildCount: > 0 } ? o.GetChild(0) : null;

    /// <summary>A QV token bursts with its split and clears its square; the booster's token clears the bigger one ("y").</summary>
    private void FireToken(SceneObject piece, Shape s, string squareKind)
    {
        var vc2 = Game.ViewController2;
        TNTPresent = "y";
        vc2.isIceBlastDone = vc2.destroyGreenIce = "n";
        s.Activated = Burst;
        Vc.ShowQVSplitEffect(piece);
        vc2.IceBlastEffectSquare(piece, squareKind);
        vc2.breakIcePlayed = "n";
    }

    /// <summary>A striped piece fires each direction marked on its cell once; the mark is cleared as it fires.</summary>
    private void FireStriped(SceneObject piece, Shape s, SceneObject? item, Shape? itemShape, bool silent)
    {
        var vc2 = Game.ViewController2;
        var u = Game.Utilities;
        StripedPresent = "y";
        Game.MoveResolution.PauseAfterPower("y");
        vc2.breakIcePlayed = "n";
        // In a joker chain the piece keeps its state, though its lines still fire.
        if (!JokerInChain) s.Activated = Burst;
        // Guards the direction tables below from a bad index. The pause and the striped flag are
        // already set by then, so they hold even for an entry whose cell is empty.
        if (item is null || s.Row is < 0 or >= Constants.Rows || s.Column is < 0 or >= Constants.Columns) return;
        int r = s.Row, c = s.Column;
        var at = piece.Transform.Position;
        if (u.stripedDireccionHZ[r, c] == "y" && itemShape?.PowerType == "striped")
        {
            u.stripedDireccionHZ[r, c] = "n";
            FireLine(piece, item, at, "Lf", "Rg", 90, 270, silent);
            vc2.putIceOnItemsHZ(item);
        }
        // A "striped" piece marked both ways fires both lines only while Restrict_Match is "off";
        // otherwise just the horizontal one goes and the vertical mark stays "y".
        if (u.stripedDireccionVT[r, c] == "y" && (itemShape?.PowerType == "stripedV" || (itemShape?.PowerType == "striped" && Game.FruitsArray.Restrict_Match == "off")))
        {
            u.stripedDireccionVT[r, c] = "n";
            FireLine(piece, item, at, "Up", "Dw", 0, 180, silent);
            vc2.putIceOnItemsVT(item);
        }
        // The diagonals need the mark alone; the power on the cell is not checked.
        if (u.stripedDireccionDR[r, c] == "y")
        {
            u.stripedDireccionDR[r, c] = "n";
            FireLine(piece, item, at, "B", "D", 138, 41, silent);
            vc2.putIceOnItemsDg(item, "DR");
        }
        if (u.stripedDireccionDL[r, c] == "y")
        {
            u.stripedDireccionDL[r, c] = "n";
            FireLine(piece, item, at, "A", "C", 41, 138, silent);
            vc2.putIceOnItemsDg(item, "DL");
        }
        if (Game.FruitsArray.comboType == "TwoStriped")
        {
            Game.SenraFunc.if_MaterialChangable(Vc.fruitTouchedSecond, "fade");
            Game.SenraFunc.assignAlpha3D(piece, 0f);
        }
    }

    /// <summary>
    /// The flags drop even when silent, because the caller starts the line's clear straight after,
    /// with or without the effect.
    /// </summary>
    private void FireLine(SceneObject piece, SceneObject item, Vector3 at, string first, string second, float angle, float angle2, bool silent)
    {
        var vc2 = Game.ViewController2;
        HideBadge(piece);
        if (!silent) Vc.ShowStripedEffect(at.X, at.Y, item, first, second, angle, angle2);
        vc2.isIceBlastDone = vc2.destroyGreenIce = "n";
    }

    /// <summary>In a versus game a fired power's side badge (its second child) is hidden.</summary>
    private void HideBadge(SceneObject piece)
    {
        // A piece with fewer than two children has no badge, and the count keeps GetChild(1) in
        // range.
        if (Vc.targetStyle == "versus" && piece.Children.Count > 1) piece.GetChild(1).SetActive(false);
    }

    /// <summary>
    /// A colour outside these cases, null included, counts for no mower.
    /// </summary>
    private void CountForMower(string? colour)
    {
        var vc2 = Game.ViewController2;
        switch (colour)
        {
            case "bean_blue": vc2.blueMowerCount++; break;
            case "bean_green": vc2.greenMowerCount++; break;
            case "bean_orange": vc2.orangeMowerCount++; break;
            case "bean_purple": vc2.purpleMowerCount++; break;
            case "bean_red": vc2.redMowerCount++; break;
            case "bean_white": vc2.whiteMowerCount++; break;
            case "bean_yellow": vc2.yellowMowerCount++; break;
        }
    }

    private void SendMeterMarker(Vector3 at)
    {
        // BlastTemplates.Build fills this slot with an inactive object, hence the SetActive on the
        // copy. With an empty slot no marker flies and the power fires as usual.
        var marker = Vc.ExplosionPrefabs[MeterMarkerTemplate];
        if (marker is null) return;
        var copy = Game.ViewController2.TakeCopyNamedAsFresh(marker);
        copy.SetActive(true);
        copy.Transform.Position = new Vector3(at.X, at.Y, Vc.zPoint);
        var inicio = Game.Inicio;
        Vc.StartRun(null, Vc.animateGreenToBombMeter(copy, Vc.orientacionSystem == "Portrait" ? inicio.bomb0green : inicio.bomb0greenS));
    }

    private static readonly WaitSeconds CherryFlashWait = new(CherryFlashDelay), TokenFlashWait = new(TokenFlashDelay);

    /// <summary>
    /// Holds finished runs only: starting a flash pops one, its end pushes it back. A cherry bomb
    /// takes two, so the stack grows to the largest number of flashes that overlapped.
    /// </summary>
    private readonly Stack<MaterialFlashRun> _spareMaterialFlashes = new();

    private void StartMaterialFlash(WaitSeconds wait, SceneObject? item, MaterialPreset material) =>
        Vc.StartRun(null, (_spareMaterialFlashes.Count > 0 ? _spareMaterialFlashes.Pop() : new MaterialFlashRun(this)).Set(wait, item, material));

    private sealed class MaterialFlashRun : ViewController.WaitThenActRun
    {
        private readonly MatchBlast _blast;
        private SceneObject? _item;
        private MaterialPreset? _material;

        public MaterialFlashRun(MatchBlast blast) => _blast = blast;

        public MaterialFlashRun Set(WaitSeconds wait, SceneObject? item, MaterialPreset material)
        {
            (_item, _material) = (item, material);
            // The item and material are in place before the run is renewed, so it cannot act on
            // those of its previous use.
            Renew(wait);
            return this;
        }

        /// <summary>
        /// References are dropped first so a spare run keeps no piece alive; once pushed, the run
        /// may be handed to another flash and must not be touched here.
        /// </summary>
        protected override void Ended()
        {
            (_item, _material) = (null, null);
            _blast._spareMaterialFlashes.Push(this);
        }

        protected override void Act()
        {
            // The piece can be destroyed during the wait, and a model without a child gives a null
            // item; both end without effect. Set assigns the two fields together, so a present
            // item has its material.
            if (_item is { IsDestroyed: false } item) _material!.ApplyTo(item);
        }
    }
}

using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The search a resolution pass takes its first list from, named after the situation that chose it.</summary>
public enum MatchSource
{
    PlainSwap,
    BugMoved,
    SinglePass,
    TokenBooster,
    CherryBooster,
    Hammer,
    JokerMoved,
    JokerDisplaced,
    PotionStripedSweep,
    DoubleTap,
    Melon,
    WaterBomb,
    BugsGone,
    HoneyGone,
    BoardSearch,
    ArmedPieces,
}

// The first step of every resolution pass: the mode fields the starter set choose one match search; its
// list is formed, a swap or a move into an empty cell that matched nothing is taken back where swaps must
// match (no move is spent), and otherwise the move is spent once.
public sealed partial class ViewController
{
    /// <summary>The search the next pass takes, from the mode fields, the touched pieces and the booster state.</summary>
    public MatchSource ChooseMatchSource()
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        bool pair = !(vc2.HMForBugsGone || vc2.HMForWaterBomb || vc2.matchesWithoutSwipe || vc2.HMForMielGone
            || isActivatedFruitOnBoard == "y" || vc2.melonExploded || isDoubleTapFruitOnBoard == "y"
            || board.comboType == "PotionStriped" || vc2.matchesSwipeToEmpty);
        if (pair)
        {
            var moved = RecordOf(fruitTouchedFirst);
            var displaced = RecordOf(fruitTouchedSecond);
            bool boosterAimed = Hstate == HammerState.Ready;
            if (moved?.Color == "bug") return MatchSource.BugMoved;
            if (specialPass == "y" && !boosterAimed && waterDropReview != "y") return MatchSource.SinglePass;
            // A gap re-run takes the hammer's search whatever booster panel is up.
            if (boosterAimed && isQV_Panel_ON == "y") return MatchSource.TokenBooster;
            if (boosterAimed && isCherry_Panel_ON == "y") return MatchSource.CherryBooster;
            if (boosterAimed || waterDropReview == "y") return MatchSource.Hammer;
            if (moved?.PowerType == "Joker" && displaced?.PowerType is not ("Joker" or "firecracker")) return MatchSource.JokerMoved;
            if (displaced?.PowerType == "Joker" && moved?.PowerType is not ("Joker" or "firecracker")) return MatchSource.JokerDisplaced;
            return MatchSource.PlainSwap;
        }
        if (board.comboType == "PotionStriped") return MatchSource.PotionStripedSweep;
        if (isDoubleTapFruitOnBoard == "y") return MatchSource.DoubleTap;
        if (vc2.melonExploded) return MatchSource.Melon;
        if (vc2.HMForWaterBomb) return MatchSource.WaterBomb;
        if (vc2.HMForBugsGone) return MatchSource.BugsGone;
        if (vc2.HMForMielGone) return MatchSource.HoneyGone;
        if (vc2.matchesWithoutSwipe || vc2.matchesSwipeToEmpty) return MatchSource.BoardSearch;
        return MatchSource.ArmedPieces;
    }

    private IEnumerator RunMatchSource(ResolutionPass pass)
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        var moved = fruitTouchedFirst;
        var displaced = fruitTouchedSecond;
        pass.boosterAimed = Hstate == HammerState.Ready;
        pass.source = ChooseMatchSource();
        Game.Indicators.Label(1, StepIndicators.Orange);
        var first = new MatchesInfo();
        var second = new MatchesInfo();

        switch (pass.source)
        {
            case MatchSource.BugMoved:
            case MatchSource.PlainSwap:
                if (pass.source == MatchSource.PlainSwap) Game.Indicators.Light(8);
                if (pass.source == MatchSource.BugMoved)
                {
                    board.colorFruit = RecordOf(moved)?.Color;
                    board.colorFruitDesplz = RecordOf(displaced)?.Color;
                }
                first = SwapSearch(moved, board.GetMatches_ItemMoved);
                second = SwapSearch(displaced, board.GetMatches_ItemDplz);
                break;
            case MatchSource.SinglePass:
                board.powerJustCreated = "y";
                first = board.GetMatchesSingle(moved, "n");
                if (!board.isHz_SingleDone) yield return Wait.Until(() => board.isHz_SingleDone);
                // The second piece's pass runs a frame after the first's.
                yield return null;
                second = board.GetMatchesSingle(displaced, "y");
                if (!board.isHz_SingleDone) yield return Wait.Until(() => board.isHz_SingleDone);
                break;
            case MatchSource.TokenBooster:
                board.isQV_Activated = "y";
                first = board.GetMatchesQV_Ficha(moved);
                if (!(board.isHz_MatchDone && board.isVt_MatchDone)) yield return Wait.Until(() => board.isHz_MatchDone && board.isVt_MatchDone);
                specialPass = "y";
                break;
            case MatchSource.CherryBooster:
                board.isCherry_PanelUsed = "y";
                first = board.GetMatchesQV_Ficha(moved);
                if (!(board.isHz_MatchDone && board.isVt_MatchDone)) yield return Wait.Until(() => board.isHz_MatchDone && board.isVt_MatchDone);
                specialPass = "y";
                break;
            case MatchSource.Hammer:
                first = board.GetMatchesHammer(waterDropReview == "y" ? DropReviewPiece() : moved);
                if (!board.isHz_SingleDone) yield return Wait.Until(() => board.isHz_SingleDone);
                specialPass = "y";
                break;
            case MatchSource.JokerMoved:
                board.isJokerinChain = "y";
                SunLocation = CellOf(moved);
                first = board.GetMatches_Sun(moved!);
                second = SwapSearch(displaced, board.GetMatches_ItemDplz);
                if (!(board.isSun_MatchDone && board.isHz_MatchDoneDplz && board.isVt_MatchDoneDplz))
                    yield return Wait.Until(() => board.isSun_MatchDone && board.isHz_MatchDoneDplz && board.isVt_MatchDoneDplz);
                break;
            case MatchSource.JokerDisplaced:
                board.isJokerinChain = "y";
                SunLocation = CellOf(displaced);
                first = SwapSearch(moved, board.GetMatches_ItemMoved);
                second = board.GetMatches_SunDplz(displaced!);
                if (!(board.isHz_MatchDone && board.isVt_MatchDone && board.isSun_MatchDoneDplz))
                    yield return Wait.Until(() => board.isHz_MatchDone && board.isVt_MatchDone && board.isSun_MatchDoneDplz);
                break;
            case MatchSource.PotionStripedSweep:
                pass.sweepHalf = true;
                first = isPotionStripedON == "y" ? board.GetMatches_PotionStripedHZ(potSTr_Row) : board.GetMatches_PotionStripedVT(potSTr_Col);
                if (!(board.isHz_DoubleTap && board.isVt_DetonatorDone)) yield return Wait.Until(() => board.isHz_DoubleTap && board.isVt_DetonatorDone);
                break;
            case MatchSource.DoubleTap:
                first = board.GetMatchesDoubleTap();
                if (!(board.isHz_DoubleTap && board.isVt_DetonatorDone)) yield return Wait.Until(() => board.isHz_DoubleTap && board.isVt_DetonatorDone);
                break;
            case MatchSource.Melon:
                specialPass = "y";
                first = board.GetMatchesBombMelon(CellPiece(vc2.rowA0, vc2.colA0));
                if (!(board.isHz_MelonExpl_Done && board.isVt_DetonatorDone)) yield return Wait.Until(() => board.isHz_MelonExpl_Done && board.isVt_DetonatorDone);
                break;
            case MatchSource.WaterBomb:
                StopBombPulses();
                first = board.GetMatchesBomb();
                if (!(board.isHz_BombExpl_Done && board.isVt_DetonatorDone)) yield return Wait.Until(() => board.isHz_BombExpl_Done && board.isVt_DetonatorDone);
                break;
            case MatchSource.BugsGone:
                first = board.GetMatchesBugs();
                if (!(board.isHz_BugDone && board.isVt_DetonatorDone)) yield return Wait.Until(() => board.isHz_BugDone && board.isVt_DetonatorDone);
                break;
            case MatchSource.HoneyGone:
                first = board.GetMatchesMiel();
                if (!(board.isHz_MielDone && board.isVt_DetonatorDone)) yield return Wait.Until(() => board.isHz_MielDone && board.isVt_DetonatorDone);
                break;
            case MatchSource.BoardSearch:
                first = board.GetMatches_WithoutSwipe();
                if (!(board.isHzSecondDone && board.isVtSecondDone)) yield return Wait.Until(() => board.isHzSecondDone && board.isVtSecondDone);
                break;
            case MatchSource.ArmedPieces:
                pass.activatedMatch = true;
                first = board.GetMatchesFruitActivated();
                break;
        }
        Game.Indicators.Label(1, StepIndicators.Green);
        fruitTouchedFirstmatchesInfo = first;
        fruitTouchedSecondmatchesInfo = second;

        FormStepList(pass, first, second);
        if (MatchedNothing(pass))
        {
            yield return TakeBack(moved, displaced);
            pass.undone = true;
            yield break;
        }
        SpendMove(moved, displaced);
        // A joker swap goes off however few pieces it lists, as a firecracker swap does: a swap that stands
        // and spends the move must not leave the joker unfired.
        if (pass.source is MatchSource.JokerMoved or MatchSource.JokerDisplaced) specialPass = "y";
    }

    /// <summary>The first list alone for every single-list search; for a swap both lists, each piece once.</summary>
    private void FormStepList(ResolutionPass pass, MatchesInfo first, MatchesInfo second)
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        bool firstAlone = pass.boosterAimed || bombaExploto == "y" || waterDropReview == "y" || vc2.melonExploded
            || vc2.HMForBugsGone || vc2.HMForMielGone || vc2.matchesWithoutSwipe || isActivatedFruitOnBoard == "y"
            || isDoubleTapFruitOnBoard == "y" || board.comboType == "PotionStriped" || vc2.matchesSwipeToEmpty;
        var list = first.MatchedCandy.ToList();
        if (firstAlone)
        {
            Hstate = HammerState.sleep;
        }
        else
        {
            foreach (var piece in second.MatchedCandy)
                if (!list.Contains(piece)) list.Add(piece);
        }
        if (isPotionStripedON != "y") board.comboType = "none";
        totalMatches = list;
        totalMatchesScore = new List<SceneObject>(list);
    }

    /// <summary>
    /// A swap or a move into an empty cell that matched nothing, where swaps must match. Only those are taken
    /// back: the other passes have no move of the player's to undo, and the touched pieces they would
    /// exchange are left over from an earlier move.
    /// </summary>
    private bool MatchedNothing(ResolutionPass pass)
    {
        var vc2 = Game.ViewController2;
        bool playerMove = pass.source is MatchSource.PlainSwap or MatchSource.BugMoved or MatchSource.JokerMoved or MatchSource.JokerDisplaced
            || (pass.source == MatchSource.BoardSearch && vc2.matchesSwipeToEmpty && !vc2.matchesWithoutSwipe);
        return playerMove && totalMatches.Count == 0 && !vc2.matchesWithoutSwipe && Game.FruitsArray.Restrict_Match == "on"
            && !pass.boosterAimed && waterDropReview != "y";
    }

    /// <summary>Whether the grid still holds the piece on the cell its record names.</summary>
    private bool StillOnItsCell(SceneObject? piece) =>
        RecordOf(piece) is { } s && s.Row is >= 0 and < Constants.Rows && s.Column is >= 0 and < Constants.Columns
        && ReferenceEquals(Game.FruitsArray[s.Row, s.Column], piece);

    /// <summary>
    /// Slides the move back in 0.2 s and undoes it in the grid; the pieces go to the cells the grid gives them,
    /// whatever their screen positions, and the move is not spent. A piece the grid no longer holds (the level
    /// was left and its pieces went back to their pools) is not moved.
    /// </summary>
    private IEnumerator TakeBack(SceneObject? moved, SceneObject? displaced)
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        var inicio = Game.Inicio;
        var routines = Game.Engine.Routines;
        const float slide = Constants.AnimationDuration;
        if (vc2.matchesSwipeToEmpty)
        {
            if (StillOnItsCell(moved))
            {
                var home = new Vector3(xPosFruits[vc2.emptyTileColumn], yPosFruits[vc2.emptyTileRow], zPoint);
                routines.Start(inicio, inicio.MoveOverSeconds(slide, home.X, home.Y, home.Z, moved));
                yield return delay02f;
                if (StillOnItsCell(moved))
                {
                    moved!.Transform.Position = home;
                    board.SwapNull(moved, vc2.emptyTileRow, vc2.emptyTileColumn);
                }
            }
        }
        else if (StillOnItsCell(moved) && StillOnItsCell(displaced) && RecordOf(moved) is { } sm && RecordOf(displaced) is { } sd)
        {
            var movedHome = CellPosition(sd.Row, sd.Column);
            var displacedHome = CellPosition(sm.Row, sm.Column);
            routines.Start(inicio, inicio.MoveOverSeconds(slide, movedHome.X, movedHome.Y, movedHome.Z, moved));
            routines.Start(inicio, inicio.MoveOverSeconds(slide, displacedHome.X, displacedHome.Y, displacedHome.Z, displaced));
            yield return delay02f;
            if (StillOnItsCell(moved) && StillOnItsCell(displaced))
            {
                moved!.Transform.Position = movedHome;
                displaced!.Transform.Position = displacedHome;
                displaced.Transform.LocalScale = Vector3.One;
                board.Swap(moved, displaced);
            }
        }

        state = TouchState.None;
        semaforo("v");
        decrementMovesStarted = "y";
        if (animateFruitS is { IsRunning: true }) routines.Stop(animateFruitS);
        if (RecordOf(moved) is not null) moved!.Transform.LocalScale = Vector3.One;
        isFruitSelected = "n";
        sameSprite = "y";
        foreach (var s in new[] { RecordOf(moved), RecordOf(displaced) })
            if (s is not null) s.PosY = BottomRightY + CandySize.Y * s.Row;
        SuggestionTimeSec = hintWait;
        startSuggestion = "y";
        // The move was never spent; a flag left standing would be spent by the next pass of another move.
        vc2.subtractOneMove = false;
    }

    /// <summary>Spends a move that stands, once; then notes the list's size and the passes that always run their step.</summary>
    private void SpendMove(SceneObject? moved, SceneObject? displaced)
    {
        var vc2 = Game.ViewController2;
        var senra = Game.SenraFunc;
        if (!vc2.melonExploded && vc2.subtractOneMove && isPotionStripedON == "n")
        {
            vc2.subtractOneMove = false;
            Game.MoveResolution.SpendMove();
            Game.AI_Pensar.movesNedeed++;
            ShowMoves();
            if (senra.vsMode == "torneo" && StartedStage(senra.stageTorneo) is { } started)
            {
                senra.stageTorneo = started;
                Game.Settings.SetString(StoredKeys.stageTorneo, started);
            }
            countDownWaterDrop--;
        }
        if (totalMatches.Count > 0) amountOfLastMatches = totalMatches.Count;
        var sm = RecordOf(moved);
        var sd = RecordOf(displaced);
        if (sm?.PowerType == "firecracker" || sd?.PowerType == "firecracker"
            || (sm?.Color == "bug" && totalMatches.Count < Constants.MinimumMatches))
            specialPass = "y";
    }

    /// <summary>A knock-out stage marked started by its first spent move; null for any other stage.</summary>
    private static string? StartedStage(string? stage) => stage switch
    {
        "1big" => "1bigStarted",
        "2big" => "2bigStarted",
        "3big" => "3bigStarted",
        "Finalbig" => "FinalbigStarted",
        _ => null,
    };

    /// <summary>The swap search of one touched piece; a piece that is gone finds nothing.</summary>
    private MatchesInfo SwapSearch(SceneObject? piece, Func<SceneObject, MatchesInfo> search)
    {
        if (RecordOf(piece) is not null) return search(piece!);
        Game.Log.Warn("handleMatches: a touched piece of the swap is gone; its search finds nothing");
        return new MatchesInfo();
    }

    private SceneObject? DropReviewPiece() => CellPiece(Game.FruitsArray.ghostRow, Game.FruitsArray.ghostCol);

    private SceneObject? CellPiece(int row, int column) =>
        row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns ? Game.FruitsArray[row, column] : null;

    private static int[] CellOf(SceneObject? piece) =>
        RecordOf(piece) is { } s ? new[] { s.Row, s.Column } : new[] { 9, 9 };
}

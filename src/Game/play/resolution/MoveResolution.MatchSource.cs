using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Resolution;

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
public sealed partial class MoveResolution
{
    // Mode fields of the match source, set by whoever hands a move over.
    /// <summary>"y": the next pass runs its first step whatever its list holds (and the touched pieces one by one).</summary>
    public string specialPass { get; private set; } = "n";
    public void AskSpecialPass() => specialPass = "y";
    public void ForgetSpecialPass() => specialPass = "n";

    /// <summary>"y": the next pass resolves the cell the drop review found.</summary>
    public string waterDropReview { get; private set; } = "n";
    public void AskWaterDropReview() => waterDropReview = "y";
    public void ForgetWaterDropReview() => waterDropReview = "n";

    /// <summary>"y": the next pass fires the double-tapped power.</summary>
    public string isDoubleTapFruitOnBoard { get; private set; } = "n";
    public void NoteDoubleTap() => isDoubleTapFruitOnBoard = "y";
    public void ForgetDoubleTap() => isDoubleTapFruitOnBoard = "n";
    // The lists of a step.
    /// <summary>The matches of the displaced piece's search.</summary>
    public MatchesInfo fruitTouchedSecondmatchesInfo { get; private set; } = new();

    /// <summary>The pieces of the current step, each once; the second is the copy the score and goal displays read.</summary>
    public List<SceneObject> totalMatches = new();
    /// <summary>The bonus phase hands its own list of pieces to the blast as the step's list.</summary>
    public void TakeStepList(List<SceneObject> pieces) => totalMatches = pieces;

    /// <summary>The size of the last list that held pieces.</summary>
    public int amountOfLastMatches { get; private set; }
    /// <summary>A new move starts with no list behind it.</summary>
    public void ForgetLastMatches() => amountOfLastMatches = 0;
    /// <summary>The rigs that start a board as if a cascade of this size had just been taken.</summary>
    public void CountLastMatches(int pieces) => amountOfLastMatches = pieces;

    // Mode fields of the match source.
    public bool matchesWithoutSwipe, matchesSwipeToEmpty;
    /// <summary>The next pass searches the whole board: no swap started it.</summary>
    public void ResolveWithoutSwipe() => matchesWithoutSwipe = true;
    public void ForgetWithoutSwipe() => matchesWithoutSwipe = false;
    /// <summary>The next pass resolves a piece moved into an empty cell.</summary>
    public void ResolveSwipeToEmpty() => matchesSwipeToEmpty = true;
    public void ForgetSwipeToEmpty() => matchesSwipeToEmpty = false;

    public bool melonExploded { get; private set; }
    public void NoteMelonExploded() => melonExploded = true;

    /// <summary>The cell of the exploding melon, and the origin of a move into an empty cell.</summary>
    public int rowA0, colA0;
    public void NoteOriginCell(int row, int column) => (rowA0, colA0) = (row, column);

    public int emptyTileRow, emptyTileColumn;
    /// <summary>The empty cell a piece is moved into.</summary>
    public void NoteEmptyCell(int row, int column) => (emptyTileRow, emptyTileColumn) = (row, column);

    /// <summary>The move still has to be spent; set by the swap, the double tap and the computer's move.</summary>
    public bool subtractOneMove { get; private set; }
    public void OweMove() => subtractOneMove = true;
    public void ForgetOwedMove() => subtractOneMove = false;

    /// <summary>The search the next pass takes, from the mode fields, the touched pieces and the booster state.</summary>
    public MatchSource ChooseMatchSource()
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        bool pair = !(HMForBugsGone || HMForWaterBomb || matchesWithoutSwipe || HMForMielGone
            || Game.BoardGravity.isActivatedFruitOnBoard == "y" || melonExploded || isDoubleTapFruitOnBoard == "y"
            || board.comboType == "PotionStriped" || matchesSwipeToEmpty);
        if (pair)
        {
            var moved = RecordOf(VC.fruitTouchedFirst);
            var displaced = RecordOf(VC.fruitTouchedSecond);
            bool boosterAimed = VC.Hstate == HammerState.Ready;
            if (moved?.Color == "bug") return MatchSource.BugMoved;
            if (specialPass == "y" && !boosterAimed && waterDropReview != "y") return MatchSource.SinglePass;
            // A gap re-run takes the hammer's search whatever booster panel is up.
            if (boosterAimed && VC.isQV_Panel_ON == "y") return MatchSource.TokenBooster;
            if (boosterAimed && VC.isCherry_Panel_ON == "y") return MatchSource.CherryBooster;
            if (boosterAimed || waterDropReview == "y") return MatchSource.Hammer;
            if (moved?.PowerType == "Joker" && displaced?.PowerType is not ("Joker" or "firecracker")) return MatchSource.JokerMoved;
            if (displaced?.PowerType == "Joker" && moved?.PowerType is not ("Joker" or "firecracker")) return MatchSource.JokerDisplaced;
            return MatchSource.PlainSwap;
        }
        if (board.comboType == "PotionStriped") return MatchSource.PotionStripedSweep;
        if (isDoubleTapFruitOnBoard == "y") return MatchSource.DoubleTap;
        if (melonExploded) return MatchSource.Melon;
        if (HMForWaterBomb) return MatchSource.WaterBomb;
        if (HMForBugsGone) return MatchSource.BugsGone;
        if (HMForMielGone) return MatchSource.HoneyGone;
        if (matchesWithoutSwipe || matchesSwipeToEmpty) return MatchSource.BoardSearch;
        return MatchSource.ArmedPieces;
    }
    private IEnumerator RunMatchSource(ResolutionPass pass)
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        var moved = VC.fruitTouchedFirst;
        var displaced = VC.fruitTouchedSecond;
        pass.boosterAimed = VC.Hstate == HammerState.Ready;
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
                VC.SunLocation = CellOf(moved);
                first = board.GetMatches_Sun(moved!);
                second = SwapSearch(displaced, board.GetMatches_ItemDplz);
                if (!(board.isSun_MatchDone && board.isHz_MatchDoneDplz && board.isVt_MatchDoneDplz))
                    yield return Wait.Until(() => board.isSun_MatchDone && board.isHz_MatchDoneDplz && board.isVt_MatchDoneDplz);
                break;
            case MatchSource.JokerDisplaced:
                board.isJokerinChain = "y";
                VC.SunLocation = CellOf(displaced);
                first = SwapSearch(moved, board.GetMatches_ItemMoved);
                second = board.GetMatches_SunDplz(displaced!);
                if (!(board.isHz_MatchDone && board.isVt_MatchDone && board.isSun_MatchDoneDplz))
                    yield return Wait.Until(() => board.isHz_MatchDone && board.isVt_MatchDone && board.isSun_MatchDoneDplz);
                break;
            case MatchSource.PotionStripedSweep:
                pass.sweepHalf = true;
                first = Game.BoardGravity.isPotionStripedON == "y" ? board.GetMatches_PotionStripedHZ(VC.potSTr_Row) : board.GetMatches_PotionStripedVT(VC.potSTr_Col);
                if (!(board.isHz_DoubleTap && board.isVt_DetonatorDone)) yield return Wait.Until(() => board.isHz_DoubleTap && board.isVt_DetonatorDone);
                break;
            case MatchSource.DoubleTap:
                first = board.GetMatchesDoubleTap();
                if (!(board.isHz_DoubleTap && board.isVt_DetonatorDone)) yield return Wait.Until(() => board.isHz_DoubleTap && board.isVt_DetonatorDone);
                break;
            case MatchSource.Melon:
                specialPass = "y";
                first = board.GetMatchesBombMelon(CellPiece(rowA0, colA0));
                if (!(board.isHz_MelonExpl_Done && board.isVt_DetonatorDone)) yield return Wait.Until(() => board.isHz_MelonExpl_Done && board.isVt_DetonatorDone);
                break;
            case MatchSource.WaterBomb:
                VC.StopBombPulses();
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
        Game.BoardGravity.KeepFirstMatches(first);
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
        bool firstAlone = pass.boosterAimed || VC.bombaExploto == "y" || waterDropReview == "y" || melonExploded
            || HMForBugsGone || HMForMielGone || matchesWithoutSwipe || Game.BoardGravity.isActivatedFruitOnBoard == "y"
            || isDoubleTapFruitOnBoard == "y" || board.comboType == "PotionStriped" || matchesSwipeToEmpty;
        var list = first.MatchedCandy.ToList();
        if (firstAlone)
        {
            Game.TouchInput.EndBoosterAim();
        }
        else
        {
            foreach (var piece in second.MatchedCandy)
                if (!list.Contains(piece)) list.Add(piece);
        }
        if (Game.BoardGravity.isPotionStripedON != "y") board.comboType = "none";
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
            || (pass.source == MatchSource.BoardSearch && matchesSwipeToEmpty && !matchesWithoutSwipe);
        return playerMove && totalMatches.Count == 0 && !matchesWithoutSwipe && Game.FruitsArray.Restrict_Match == "on"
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
        if (matchesSwipeToEmpty)
        {
            if (StillOnItsCell(moved))
            {
                var home = new Vector3(VC.xPosFruits[emptyTileColumn], VC.yPosFruits[emptyTileRow], Game.BoardGravity.zPoint);
                routines.Start(inicio, Game.BoardGravity.MoveOverSeconds(slide, home.X, home.Y, home.Z, moved));
                yield return VC.delay02f;
                if (StillOnItsCell(moved))
                {
                    moved!.Transform.Position = home;
                    board.SwapNull(moved, emptyTileRow, emptyTileColumn);
                }
            }
        }
        else if (StillOnItsCell(moved) && StillOnItsCell(displaced) && RecordOf(moved) is { } sm && RecordOf(displaced) is { } sd)
        {
            var movedHome = Game.BoardGravity.CellPosition(sd.Row, sd.Column);
            var displacedHome = Game.BoardGravity.CellPosition(sm.Row, sm.Column);
            routines.Start(inicio, Game.BoardGravity.MoveOverSeconds(slide, movedHome.X, movedHome.Y, movedHome.Z, moved));
            routines.Start(inicio, Game.BoardGravity.MoveOverSeconds(slide, displacedHome.X, displacedHome.Y, displacedHome.Z, displaced));
            yield return VC.delay02f;
            if (StillOnItsCell(moved) && StillOnItsCell(displaced))
            {
                moved!.Transform.Position = movedHome;
                displaced!.Transform.Position = displacedHome;
                displaced.Transform.LocalScale = Vector3.One;
                board.Swap(moved, displaced);
            }
        }

        Game.TouchInput.EnterTouchStateUnlit(TouchState.None);
        VC.semaforo("v");
        decrementMovesStarted = "y";
        if (VC.animateFruitS is { IsRunning: true }) routines.Stop(VC.animateFruitS);
        if (RecordOf(moved) is not null) moved!.Transform.LocalScale = Vector3.One;
        Game.TouchInput.ForgetSelection();
        VC.sameSprite = "y";
        foreach (var s in new[] { RecordOf(moved), RecordOf(displaced) })
            if (s is not null) s.PosY = Game.BoardGravity.BottomRightY + Game.BoardGravity.CandySize.Y * s.Row;
        VC.SuggestionTimeSec = VC.hintWait;
        VC.startSuggestion = "y";
        // The move was never spent; a flag left standing would be spent by the next pass of another move.
        subtractOneMove = false;
        if (VC.targetStyle == "versus" && vc2.vsTurno == "opp") Game.ComputerMoves.ComputerSwapTakenBack();
    }
    /// <summary>Spends a move that stands, once; then notes the list's size and the passes that always run their step.</summary>
    private void SpendMove(SceneObject? moved, SceneObject? displaced)
    {
        var vc2 = Game.ViewController2;
        if (!melonExploded && subtractOneMove && Game.BoardGravity.isPotionStripedON == "n")
        {
            subtractOneMove = false;
            Game.MoveResolution.SpendMove();
            Game.LevelTester.CountMove();
            VC.ShowMoves();
            Game.WaterBombs.CountMove();
        }
        if (totalMatches.Count > 0) amountOfLastMatches = totalMatches.Count;
        var sm = RecordOf(moved);
        var sd = RecordOf(displaced);
        if (sm?.PowerType == "firecracker" || sd?.PowerType == "firecracker"
            || (sm?.Color == "bug" && totalMatches.Count < Constants.MinimumMatches))
            specialPass = "y";
    }
    /// <summary>The swap search of one touched piece; a piece that is gone finds nothing.</summary>
    private MatchesInfo SwapSearch(SceneObject? piece, Func<SceneObject, MatchesInfo> search)
    {
        if (RecordOf(piece) is not null) return search(piece!);
        Game.Log.Warn("handleMatches: a touched piece of the swap is gone; its search finds nothing");
        return new MatchesInfo();
    }
    private SceneObject? DropReviewPiece() => CellPiece(ghostRow, ghostCol);
    private SceneObject? CellPiece(int row, int column) =>
        row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns ? Game.FruitsArray[row, column] : null;
    private static int[] CellOf(SceneObject? piece) =>
        RecordOf(piece) is { } s ? new[] { s.Row, s.Column } : new[] { 9, 9 };
}

using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// The swap routine every swap of the game passes through: the player's second selection, the replay of the
// computer's and the online opponent's moves, and the repair of a drag that ended on a floor sprite. It
// exchanges the two pieces in the grid and on screen in 0.2 s, then hands the move on: to move resolution,
// to a combo of two powers, or, in the free-move editions, refuses two plain fruits of one colour.
public sealed partial class SwapExecution(NukoGame game) : GameOwner(game)
{
    /// <summary>Where the first piece slides to (the main cell) and where the second slides to (the displaced cell).</summary>
    public Vector3 Destino, Destino2;

    /// <summary>Where the moving piece of a move into an empty cell goes.</summary>
    public void AimMoveIntoEmpty(Vector3 to) => Destino = to;

    /// <summary>The floor sprites a drag may end on instead of the piece above them.</summary>
    public static readonly IReadOnlySet<string> WrongSwipePrefixes = new HashSet<string>(StringComparer.Ordinal)
    {
        "tile_", "Grass", "moonS", "Honey", "River", "Jelly",
    };

    /// <summary>Starts the swap of the selected piece with <paramref name="Fruit2"/> and does nothing else.</summary>
    public void callHandleSwipe(SceneObject? Fruit2) => Game.Engine.Routines.Start(ViewController, handleSwipe(Fruit2));

    /// <summary>
    /// The swap of <see cref="TouchInput.fruitTouchedFirst"/> with <paramref name="Fruit2"/>. The caller has set the touch
    /// state to Animating with the red light, reset the cascade counters and raised the pieces' drawing order.
    /// </summary>
    public IEnumerator handleSwipe(SceneObject? Fruit2)
    {
        var vc2 = Game.ViewController2;
        var senra = Game.SenraFunc;
        var board = Game.FruitsArray;
        Game.VersusGame.NoteSwapOrigin();
        Game.OnlineTurnTimer.StopTimer();
        Game.TouchInput.PutHintPiecesBack();

        var first = Game.TouchInput.fruitTouchedFirst;
        string prefix = Fruit2 is null ? BoardTouch.NothingPrefix : BoardTouch.PrefixOf(Fruit2.Name);
        if (!TouchInput.IsAlive(first) || !TouchInput.IsAlive(Fruit2) || senra.isTileOrSugar(prefix) == "y" || Fruit2 == first
            || first!.GetComponent<Shape>() is not { } s1 || Fruit2!.GetComponent<Shape>() is not { } s2)
        {
            if (TouchInput.IsAlive(first) && TouchInput.IsAlive(Fruit2) && WrongSwipePrefixes.Contains(prefix)) senra.FixErrorWrongSwipe(Fruit2);
            else CancelTouchedMove();
            vc2.isMelonExplosionHappening = false;
            yield break;
        }
        var second = Fruit2;
        Game.Indicators.Light(0);
        ViewController.TraceTouchState("handleSwipe");

        RepairRecord(first, s1);
        RepairRecord(second, s2);
        StartMoveFlags();
        Game.TouchInput.TakeSecondPiece(second);
        board.Swap(first, second);
        (board.RowMain, board.ColumnMain) = (s1.Row, s1.Column);
        (board.RowDesplz, board.ColumnDesplz) = (s2.Row, s2.Column);

        // The pieces slide to the cells the grid now gives them, whatever they showed before: a grid exchange is
        // always resolved, even for two pieces that happened to be shown at one position.
        Destino = ViewController.CellPosition(s1.Row, s1.Column);
        Destino2 = ViewController.CellPosition(s2.Row, s2.Column);
        float t = SlideSeconds();
        if (Destino != Destino2) Game.Indicators.Light(1);
        var slideFirst = StartSlide(first, Destino, t);
        var slideSecond = StartSlide(second, Destino2, t);
        bool opponent = vc2.vsTurno == "opp";
        if (opponent && Game.ComputerMoves.handCursorVs is { IsDestroyed: false } hand)
            Game.Engine.Routines.Start(ViewController, ViewController.MoveOverSeconds(t, new Vector3(Destino.X, Destino.Y - 0.35f, ViewController.camZpos + 8f), hand));
        yield return new WaitSeconds(t);

        // After the slide.
        Game.Engine.Routines.Stop(slideFirst);
        Game.Engine.Routines.Stop(slideSecond);
        if (TouchInput.IsAlive(first)) first.Transform.Position = Destino;
        if (TouchInput.IsAlive(second)) second.Transform.Position = Destino2;
        if (opponent) Game.TouchInput.DestroyVersusHand();
        Game.Indicators.Light(StepIndicators.Light1a);
        if (s1.PowerType == "tiger" && s2.PowerType == "tiger")
        {
            Game.ViewController2.tntsSwapped = "y";
            Game.ItemBar.PlayStyleSetUp("TNT_Gem_");
        }

        if (s1.Color == s2.Color && s1.PowerType == "none" && s2.PowerType == "none" && board.Restrict_Match == "off")
        {
            Game.Indicators.Light(StepIndicators.Light1b);
            Game.TouchInput.SetTouchState(TouchState.None);
            Game.TouchInput.RestartHintCountdown();
            EndOfSwap();
            yield break;
        }

        board.comboType = "none";
        Game.MoveResolution.ForgetSpecialPass();
        if (ViewController.isCherryComboPosible(first, second) == "y" || ViewController.isTNTComboPosible(first, second) == "y")
        {
            yield return ViewController.delay01f;
            ViewController.findComboTypes(senra.HandleSwp_Origin);
            SendMoveIfOwnOnlineTurn(board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz);
            EndOfSwap();
            yield break;
        }

        SortCombo(s1, s2);
        Game.Indicators.Light(StepIndicators.Light1b);
        Game.MoveResolution.OweMove();
        Game.MoveResolution.ForgetWithoutSwipe();
        Game.MoveResolution.ForgetSwipeToEmpty();
        foreach (var s in new[] { s1, s2 })
            s.Assign(s.Activated!, s.PowerType!, s.Color!, s.Row, s.Column, s.PreRow, s.PreColumn, vc2.BottomRightY + ViewController.CandySize.Y * s.Row);
        SendMoveIfOwnOnlineTurn(board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz);
        if (Game.TouchInput.ScoreShownAtMove()) Game.ScorePlace.ShowAt(first.Transform.Position.X, first.Transform.Position.Y);
        SwapCharacterPose(s1, s2);

        if (board.comboType != "PotionStriped")
        {
            Game.TouchInput.TutorialFadesAfterMove(board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz);
            ViewController.Call_handleMatches();
        }
        else if (board.Restrict_Match == "on")
        {
            PotionStripedSweep(first, second, s1);
        }
        else
        {
            Game.SoundManager.PlayPotionStripedAppear();
            ViewController.CreateTrebolFromCombo(board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz);
            Game.MoveResolution.SpendMove();
            Game.LevelTester.CountMove();
            ViewController.ShowMoves();
            yield return ViewController.delay07f;
            Game.MoveResolution.ForgetOwedMove();
            Game.WaterBombs.CountMove();
            ViewController.Call_handleM_MakeSureNoMatches(senra.HandleSwp_Origin);
            EndOfSwap();
            yield break;
        }
        EndOfSwap();
    }

    /// <summary>0.2 s; the auto-play tester at speed slides in 0.07 s, only with the debug switch on.</summary>
    internal float SlideSeconds() =>
        Game.TesterAtWork(TesterCondition.FastRun) ? 0.07f : Constants.AnimationDuration;

    internal Routine StartSlide(SceneObject piece, Vector3 to, float seconds)
    {
        var inicio = Game.Inicio;
        return Game.Engine.Routines.Start(inicio, inicio.MoveOverSeconds(seconds, to.X, to.Y, to.Z, piece));
    }

    /// <summary>A touch that cannot make a move: every selection released, the input open, every piece back on its cell.</summary>
    internal void CancelTouchedMove()
    {
        Game.Inicio.deselectAllFruits();
        Game.TouchInput.SetTouchState(TouchState.None);
        Game.Inicio.makeSureFruitsInPosition();
    }

    /// <summary>Fills a record's empty texts from the piece's sprite name, so that it can be stamped again.</summary>
    private void RepairRecord(SceneObject piece, Shape s)
    {
        var senra = Game.SenraFunc;
        var spriteName = piece.GetComponent<Sprite>()?.SpriteName;
        if (string.IsNullOrEmpty(s.Color)) s.Color = senra.findColor(spriteName);
        if (string.IsNullOrEmpty(s.PowerType)) s.PowerType = senra.findPower(spriteName);
        if (string.IsNullOrEmpty(s.Activated)) s.Activated = "n";
    }

    /// <summary>The flags every move resets before it is handed over.</summary>
    internal void StartMoveFlags()
    {
        ViewController.startSuggestion = "n";
        Game.MoveResolution.ForgetBugsWalked();
        Game.MoveResolution.ForgetJarsUpdated();
        Game.ColourChangers.ForgetChange();
        Game.BoardGravity.EndPotionSweep();
        Game.Utilities.firstTimeMatching = "y";
        Game.FruitsArray.powerJustCreated = "n";
    }

    /// <summary>Two striped fruits, a potion with a striped fruit or a potion, or (where swaps must match) two jokers.</summary>
    private void SortCombo(Shape s1, Shape s2)
    {
        var board = Game.FruitsArray;
        static bool Striped(string? p) => p is "striped" or "stripedV";
        if (Striped(s1.PowerType) && Striped(s2.PowerType)) board.comboType = "TwoStriped";
        if ((s1.PowerType == "potion" && (Striped(s2.PowerType) || s2.PowerType == "potion"))
            || (s2.PowerType == "potion" && Striped(s1.PowerType)))
            board.comboType = "PotionStriped";
        if (s1.PowerType == "Joker" && s2.PowerType == "Joker" && board.Restrict_Match == "on")
        {
            board.comboType = "TwoJokers";
            s1.PowerType = "2Jokers";
            s1.Activated = "y";
            s2.PowerType = "none";
            Game.BoardGravity.NoteArmedPowerOnBoard();
            Game.MatchSounds.SoundTwoJokersNext();
        }
    }

    /// <summary>The side character resets its pose and takes the combo's pose, if the swap earns one.</summary>
    private void SwapCharacterPose(Shape s1, Shape s2)
    {
        var board = Game.FruitsArray;
        Game.TouchInput.SideCharacterModel()?.GetComponent<Animator>()?.SetTrigger("Reset_Trigger");
        string trigger = "";
        if (board.comboType == "TwoJokers") trigger = "MagicTNT_Trigger";
        else if ((board.comboType == "PotionStriped" && board.Restrict_Match == "on") || s1.PowerType == "Joker" || s2.PowerType == "Joker")
            trigger = "MagicJoker_Trigger";
        else Game.ViewController2.PosesCount = 0;
        ViewController.resetAndSet_Triggers(trigger, Game.SenraFunc.HandleSwp_Origin);
    }

    /// <summary>The move message of an online game, sent once per move by the side whose turn it is.</summary>
    internal void SendMoveIfOwnOnlineTurn(int row, int column, int rowDplz, int columnDplz)
    {
        if (Game.SenraFunc.vsMode == "online" && Game.ViewController2.vsTurno != "opp")
            Game.NetworkController.SEND_MoveItemRPC(row, column, rowDplz, columnDplz);
    }

    /// <summary>
    /// The potion-with-striped combo where swaps must match: both pieces fade, the combo's marker grows on the
    /// main cell, and the sweep clears three rows and then three columns, starting move resolution itself.
    /// </summary>
    private void PotionStripedSweep(SceneObject first, SceneObject second, Shape s1)
    {
        var board = Game.FruitsArray;
        var senra = Game.SenraFunc;
        var marks = Utilities.NewGrid("n");
        marks[board.RowMain, board.ColumnMain] = "f";
        marks[board.RowDesplz, board.ColumnDesplz] = "s";
        Game.Utilities.itemInPotionStr = marks;
        // An opaque material is drawn whole whatever its alpha: the pieces go onto their fade materials to vanish.
        foreach (var piece in new[] { first, second })
        {
            senra.if_MaterialChangable(piece, "fade");
            senra.assignAlpha3D(piece, 0f);
        }
        Game.BoardGravity.StartPotionSweep();
        Game.PotionStripedSweep.AimSweep(board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz);

        var marker = SceneObject.Instantiate(ViewController.PotionStripedTemplate(ViewController.PotionStripedTemplateIndex(s1.Color)), scene: Game.Engine.Scenes.Active);
        var p = first.Transform.Position;
        marker.Transform.Position = new Vector3(p.X, p.Y, -1.1f);
        marker.SetActive(true);
        Game.Engine.Routines.Start(ViewController, ViewController.AnimatePotionStripedHZ(marker, ViewController.potSTr_Row, ViewController.potSTr_Col, s1.Color ?? ""));
        if (ViewController.targetStyle == "versus")
            foreach (var piece in new[] { first, second })
                if (piece.ChildCount > 1) piece.GetChild(1).SetActive(false);
    }

    /// <summary>Every swap that got as far as its exchange ends here.</summary>
    internal void EndOfSwap()
    {
        Game.ViewController2.isMelonExplosionHappening = false;
        Destino = Vector3.Zero;
        Destino2 = Vector3.Zero;
    }
}

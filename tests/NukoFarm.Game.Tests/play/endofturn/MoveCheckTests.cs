using NukoFarm.Game.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.EndOfTurn;

/// <summary>The move check: which boards hold a move, and who gets the turn when one exists.</summary>
public class MoveCheckTests
{
    // Each board holds one pattern of red pieces and nothing else that lines up: the pair (or split pair),
    // a white gap, and a red third piece on one of the pattern's third-piece cells. The move is the third
    // piece into the gap.
    public static TheoryData<string, string, int, int, int, int> OnePattern => new()
    {
        // pair up, partner (1,0), gap (2,0): third on (3,0), (2,-1), (2,1)
        { "pair up, third above", "R . . / W . . / R . . / R . .", 3, 0, 2, 0 },
        { "pair up, third left", ". . . / R W . / . R . / . R .", 2, 0, 2, 1 },
        { "pair up, third right", ". . . / W R . / R . . / R . .", 2, 1, 2, 0 },
        // pair down, seen from the upper piece: gap (r-2), third (r-3), (r-2, c-1), (r-2, c+1)
        { "pair down, third below", "R / R / W / R", 0, 0, 1, 0 },
        { "pair down, third left", ". R . / . R . / R W . / . . .", 1, 0, 1, 1 },
        { "pair down, third right", ". R . / . R . / . W R / . . .", 1, 2, 1, 1 },
        // pair right, partner (0,1), gap (0,2): third on (0,3), (-1,2), (1,2)
        { "pair right, third beyond", "R R W R", 0, 3, 0, 2 },
        { "pair right, third below", "R R W / . . R", 0, 2, 1, 2 },
        { "pair right, third above", ". . R / R R W", 1, 2, 0, 2 },
        // pair left, seen from the right piece: gap (0,-2), third (0,-3), (-1,-2), (1,-2)
        { "pair left, third beyond", "R W R R", 0, 0, 0, 1 },
        { "pair left, third below", "W R R / R . .", 0, 0, 1, 0 },
        { "pair left, third above", "R . . / W R R", 1, 0, 0, 0 },
        // split vertical: partner (2,0), gap (1,0), third on (1,1), (1,-1)
        { "split vertical, third right", "R . / W R / R .", 1, 1, 1, 0 },
        { "split vertical, third left", ". R / R W / . R", 1, 0, 1, 1 },
        // split horizontal: partner (0,2), gap (0,1), third on (1,1), (-1,1)
        { "split horizontal, third above", ". R . / R W R", 1, 1, 0, 1 },
        { "split horizontal, third below", "R W R / . R .", 0, 1, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(OnePattern))]
    public void A_pattern_with_its_third_piece_is_one_move(string pattern, string board, int row, int column, int toRow, int toColumn)
    {
        var game = EndOfTurnBoard.Load(board);
        Assert.True(game.Inicio.CountPossibleMoves() == 1, pattern);
        Assert.Equal(new FoundMove(row, column, toRow, toColumn, "bean_red"), game.Inicio.FirstMove());
    }

    [Theory]
    [InlineData("locked", "R:L1 . . / W . . / R . . / R . .")]
    [InlineData("in a mystery cube", "R:m . . / W . . / R . . / R . .")]
    [InlineData("no gap piece", "R . . / . . . / R . . / R . .")]
    [InlineData("gap is a block", "R . . / Block+static . . / R . . / R . .")]
    [InlineData("no third piece", "R R W")]
    public void A_pattern_whose_third_piece_cannot_complete_it_is_no_move(string why, string board)
    {
        var game = EndOfTurnBoard.Load(board);
        Assert.True(game.Inicio.CountPossibleMoves() == 0, why);
        Assert.Null(game.Inicio.FirstMove());
    }

    [Fact]
    public void Every_pattern_counts_so_a_board_can_hold_several_moves()
    {
        // The pair right (third beyond) and, from its third piece, the split pattern back to it.
        var game = EndOfTurnBoard.Load("R R W R / . . . . / B B W B");
        Assert.Equal(2, game.Inicio.CountPossibleMoves());
    }

    [Theory]
    [InlineData("cherryBomb+cherryBomb", "B", true)]
    [InlineData("firecracker+firecracker", "B", true)]
    [InlineData("JokerRainbow+Joker", "B", true)]
    [InlineData("QVFicha+tiger", "B", true)]
    [InlineData("cherryBomb+cherryBomb", "B:L1", false)]
    [InlineData("cherryBomb+cherryBomb", "box1:b", false)]
    public void A_touchable_power_beside_a_movable_piece_is_a_move(string power, string neighbour, bool isMove)
    {
        var game = EndOfTurnBoard.Load($"{power} {neighbour}");
        Assert.Equal(isMove ? 1 : 0, game.Inicio.CountPossibleMoves());
    }

    [Fact]
    public void In_versus_the_other_sides_power_is_no_move_for_the_side_to_move()
    {
        var game = EndOfTurnBoard.Versus("cherryBomb+cherryBomb@O B", vsTurno: "player");
        Assert.Equal(0, game.Inicio.CountPossibleMoves());
        game.ViewController2.vsTurno = "opp";
        Assert.Equal(1, game.Inicio.CountPossibleMoves());
    }

    [Fact]
    public void Where_moves_are_free_the_first_pair_ends_the_check_and_shows_its_hint()
    {
        // A red pair with a white gap above it and a red piece elsewhere: no third piece on a pattern cell.
        const string board = "W . . R / R . . . / R . . .";
        Assert.Equal(0, EndOfTurnBoard.Load(board, restrictMatch: "on").Inicio.CountPossibleMoves());

        var game = EndOfTurnBoard.Load(board, restrictMatch: "off");
        var inicio = game.Inicio;
        Assert.Equal(1, inicio.CountPossibleMoves());
        Assert.Equal(new[] { 2, 0 }, inicio.SuggestionRandom);
        Assert.Equal(new[] { 2, 3 }, inicio.SuggestionFruit);
        Assert.True(game.Engine.Routines.IsRunning(inicio, Inicio.AnimateSuggestionName));
    }

    [Fact]
    public void With_a_move_the_player_gets_the_input_and_the_hint_countdown()
    {
        var game = EndOfTurnBoard.Load("R R W R");
        var vc = game.ViewController;
        vc.Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        vc.Game.LevelLoad.TimeFirstHint(level: 1);
        game.Inicio.FindPossibleMatches();
        Assert.Equal(TouchState.None, vc.state);
        Assert.Equal("y", vc.startSuggestion);
        Assert.Equal(2f, vc.SuggestionTimeSec);
    }

    [Theory]
    [InlineData("oneGame", false)]
    [InlineData("online", false)]
    [InlineData("friendDevice", true)]
    public void On_the_opponents_turn_the_input_stays_closed_unless_both_play_on_this_device(string vsMode, bool inputOpens)
    {
        var game = EndOfTurnBoard.Versus("R R W R", vsTurno: "opp", vsMode: vsMode);
        var vc = game.ViewController;
        vc.Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        game.Inicio.FindPossibleMatches();
        Assert.Equal(inputOpens ? "y" : "n", vc.startSuggestion);
        if (inputOpens) Assert.Equal(TouchState.None, vc.state);
    }
}

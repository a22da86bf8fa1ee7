using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Rewards a mystery cube gives from its cell: coins, a life, three more moves. Each flies from the cell to
// its counter and counts as it leaves the cell, so leaving the level mid-flight loses nothing, and the end
// of the turn never judges the level without the three moves.
public sealed partial class ViewController
{
    public const string GiveCoinsBonusPoints3Name = "GiveCoinsBonusPoints3";
    public const string GiveLiveIceName = "GiveLiveIce";
    public const string Give3XtraName = "Give3Xtra";

    /// <summary>The entries of <see cref="ExtraPowersTemplates"/> that are the flying life and the three-moves sign.</summary>
    public const int CubeLifeTemplate = 9, CubeMovesTemplate = 10;
    public const string CubeLifePicture = "heartLife", CubeMovesPicture = "keycap3";
    public const float CubeLifeFlightSeconds = 1.2f, CubeMovesFlightSeconds = 0.8f;
    private static readonly Vector3 PrizeScale = new(0.9f, 0.9f, 1f);
    private static readonly WaitSeconds CubeLifeRest = new(0.5f);
    private static readonly WaitSeconds CubeMovesFlight = new(CubeMovesFlightSeconds);

    /// <summary>{amount, row, column}: one coin leaves the cell and counts; the next follows 0.1 s later.</summary>
    public IEnumerator GiveCoinsBonusPoints3(object[] parms)
    {
        if (RewardAmount(parms, GiveCoinsBonusPoints3Name) is not { } amount) yield break;
        var (row, column) = ((int)parms[1], (int)parms[2]);
        FlyPrize(NewCoin(BoardCoinTemplate, PrizeStart(row, column)), CubeCoinTarget(), CoinFlightSeconds);
        Game.Counters.AddCoins(1);
        CoinsLabels();
        if (amount > 1)
        {
            yield return delay01f;
            Game.Engine.Routines.Start(this, GiveCoinsBonusPoints3Name, GiveCoinsBonusPoints3(new object[] { amount - 1, row, column }));
            yield break;
        }
        yield return CoinCountDelay;
    }

    /// <summary>{count, row, column}: one life, flying to above the goal picture.</summary>
    public IEnumerator GiveLiveIce(object[] parms)
    {
        if (RewardAmount(parms, GiveLiveIceName) is null) yield break;
        var life = PrizeItem(CubeLifeTemplate, CubeLifePicture, (int)parms[1], (int)parms[2]);
        FlyPrize(life, LabelPosition(ImageTarget) is { } goal ? goal + new Vector3(0f, 5f, 0f) : AboveBoard(), CubeLifeFlightSeconds);
        Game.Counters.AddLives(1);
        livesLabels();
        yield return CubeLifeRest;
    }

    /// <summary>{count, row, column}: three more moves, counted and shown as the cube opens; the sign then flies to the moves label.</summary>
    public IEnumerator Give3Xtra(object[] parms)
    {
        if (RewardAmount(parms, Give3XtraName) is null) yield break;
        Game.ViewController2._3XtraGiven = "y";
        Game.MoveResolution.AddMoves(3);
        ShowMoves();
        var sign = PrizeItem(CubeMovesTemplate, CubeMovesPicture, (int)parms[1], (int)parms[2]);
        FlyPrize(sign, LabelPosition(orientacionSystem == "Portrait" ? movesLabel : movesLabelSide) ?? AboveBoard(), CubeMovesFlightSeconds);
        yield return CubeMovesFlight;
    }

    private int? RewardAmount(object[] parms, string routine)
    {
        if (parms is [int amount, int row, int column] && amount > 0 && OnBoard(row, column)) return amount;
        Game.Log.Error($"{routine} wants {{amount above 0, row, column of a board cell}}; nothing given");
        return null;
    }

    private Vector3 PrizeStart(int row, int column) =>
        new(BottomRight.X + CandySize.X * column, BottomRight.Y + CandySize.Y * row, BottomRight.Z + zPoint);

    /// <summary>A copy of the prize template at the cell; the template is made from its picture the first time the scene has none.</summary>
    private SceneObject PrizeItem(int entry, string picture, int row, int column)
    {
        if (ExtraPowersTemplates[entry] is not { IsDestroyed: false })
        {
            var template = new SceneObject(picture);
            template.AddComponent(new Sprite { SpriteName = picture, Size = PieceSize, SortingOrder = 5 });
            ExtraPowersTemplates[entry] = template;
        }
        var item = NewCoin(entry, PrizeStart(row, column));
        item.Transform.LocalScale = PrizeScale;
        return item;
    }

    private void FlyPrize(SceneObject item, Vector3 target, float seconds)
    {
        Game.SoundManager.au_Sold.Play();
        Game.Engine.StartRoutine(this, MoveOverSeconds(seconds, new Vector3(target.X, target.Y, CoinFlightZ), item));
        Game.Engine.Destroy(item, seconds);
    }

    /// <summary>The coin count on the screen when one is shown, else where the board's other coins fly.</summary>
    private Vector3 CubeCoinTarget() => LabelPosition(Game.Inicio.CoinsAmount) is { } shown && Game.Inicio.CoinsAmount!.Owner.ActiveInHierarchy
        ? shown : BonusCoinTarget();

    private static Vector3? LabelPosition(Component? label) =>
        label is { IsAttached: true } && !label.Owner.IsDestroyed ? label.Owner.Transform.Position : null;

    /// <summary>The middle above the board: where a flight goes when the scene lacks its counter.</summary>
    private Vector3 AboveBoard() => new(BottomRight.X + CandySize.X * 4, BottomRight.Y + CandySize.Y * (Constants.Rows + 1), 0f);
}

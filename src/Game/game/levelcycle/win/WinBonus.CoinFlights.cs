using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle.Win;

// The coins a power pays when the bonus phase removes it: they leave its cell 0.1 s apart, each flying to
// the coin count of the goal area in 0.6 s, and the count shows the new total half a second later.
public sealed partial class WinBonus
{
    public const string GiveCoinsBonusPointsName = "GiveCoinsBonusPoints";
    /// <summary>The entry of <see cref="ViewController.ExtraPowersTemplates"/> that is the board coin: the coin piece and the flying coin.</summary>
    public const int BoardCoinTemplate = 7;

    public const string CoinSprite = "coinSprite";
    public const float CoinFlightSeconds = 0.6f;
    private const float CoinFlightZ = -10f;
    private static readonly WaitSeconds CoinCountDelay = new(0.5f);

    /// <summary>
    /// The coins one removed power pays: 3 for a cherry bomb or tiger, 2 for a clover or joker, 1 for the
    /// other powers, and 1 for every power once a token or cherry-bomb booster was used in the level.
    /// </summary>
    public static int BonusCoinsFor(string? powerType, string wasTNT_used)
    {
        if (!ShapeKinds.IsOwnedPower(powerType)) return 0;
        if (wasTNT_used == "y") return 1;
        return powerType switch { "cherryBomb" or "tiger" => 3, "trebol" or "Joker" => 2, _ => 1 };
    }

    /// <summary>While the bonus phase removes a power, the blast starts the flight of its coins: the one payer of the bonus coins.</summary>
    public void PayBonusCoins(Shape s)
    {
        if (Vc.giveCoinsBonus != "y") return;
        int amount = BonusCoinsFor(s.PowerType, Vc.wasTNT_used);
        if (amount < 1) return;
        bonusCoinsInFlight += amount;
        Game.Engine.Routines.Start(Vc, GiveCoinsBonusPointsName, GiveCoinsBonusPoints(new[] { amount, s.Row, s.Column }));
    }

    /// <summary>One coin of a removed power leaves its cell {amount, row, column}; the next one follows 0.1 s later.</summary>
    public IEnumerator GiveCoinsBonusPoints(int[] parms)
    {
        if (parms is not { Length: >= 3 })
        {
            Game.Log.Error("GiveCoinsBonusPoints: wants {amount, row, column}; no coin flies");
            yield break;
        }
        int amount = parms[0], row = parms[1], column = parms[2];
        var coin = NewCoin(BoardCoinTemplate, new Vector3(Vc.BottomRight.X + Vc.CandySize.X * column, Vc.BottomRight.Y + Vc.CandySize.Y * row, Vc.BottomRight.Z + Vc.zPoint));
        Game.SoundManager.au_Sold.Play();
        var target = BonusCoinTarget();
        Game.Engine.StartRoutine(Vc, Vc.MoveOverSeconds(CoinFlightSeconds, new Vector3(target.X, target.Y, CoinFlightZ), coin));
        Game.Engine.Destroy(coin, CoinFlightSeconds);
        amountCoinsGivenBonus++;
        bonusCoinsInFlight--;

        if (amount >= 2)
        {
            yield return Vc.delay01f;
            Game.Engine.Routines.Start(Vc, GiveCoinsBonusPointsName, GiveCoinsBonusPoints(new[] { amount - 1, row, column }));
        }
        yield return CoinCountDelay;
        ShowBonusCoinCount();
    }

    /// <summary>The coin count of the goal area: the versus goal label in a versus game, else the coin labels.</summary>
    private void ShowBonusCoinCount()
    {
        string text = amountCoinsGivenBonus.ToString(CultureInfo.InvariantCulture);
        if (Vc.targetStyle == "versus")
        {
            WriteLabel(Game.ViewController2.ordersTextVs, text);
            WriteLabel(Game.ViewController2.ordersTextSVs, text);
        }
        else
        {
            WriteLabel(Vc.CoinsGivenBonusText, text);
            WriteLabel(Vc.CoinsGivenBonusTextL, text);
        }
    }

    /// <summary>
    /// Where the coins fly: the goal picture of the orientation (the versus goal slot in a versus game); with
    /// none in the scene, the coin count's own picture, else the middle above the board.
    /// </summary>
    private Vector3 BonusCoinTarget()
    {
        bool landscape = Vc.orientacionSystem == "Landscape";
        SceneObject? target;
        if (Vc.targetStyle == "versus")
        {
            var vc2 = Game.ViewController2;
            target = landscape ? vc2.ordersItemAloneS_Vs : vc2.ordersItemAloneVs;
        }
        else
        {
            var image = landscape ? Vc.ImageTargetS : Vc.ImageTarget;
            target = image is { IsAttached: true } ? image.Owner : null;
        }
        target ??= landscape ? Vc.CoinsInTargetPictureS : Vc.CoinsInTargetPicture;
        if (target is { IsDestroyed: false }) return target.Transform.Position;
        return AboveBoard();
    }

    /// <summary>A coin copied from the template of that entry at a world position, at full size; a plain coin when the entry is empty.</summary>
    internal SceneObject NewCoin(int templateEntry, Vector3 at, SceneObject? parent = null)
    {
        var template = templateEntry < Vc.ExtraPowersTemplates.Length ? Vc.ExtraPowersTemplates[templateEntry] : null;
        SceneObject coin;
        if (template is not null)
        {
            coin = SceneObject.Instantiate(template, parent, Game.Engine.Scenes.Active);
        }
        else
        {
            coin = new SceneObject("coin");
            coin.AddComponent(new Sprite { SpriteName = CoinSprite, Size = ViewController.PieceSize });
            if (parent is not null) coin.SetParent(parent);
            else Game.Engine.Scenes.Active.AddRootObject(coin);
        }
        coin.SetActive(true);
        coin.Transform.Position = at;
        coin.Transform.LocalScale = Vector3.One;
        return coin;
    }

    /// <summary>The middle above the board: where a flight goes when the scene lacks its counter.</summary>
    internal Vector3 AboveBoard() => new(Vc.BottomRight.X + Vc.CandySize.X * 4, Vc.BottomRight.Y + Vc.CandySize.Y * (Constants.Rows + 1), 0f);
}

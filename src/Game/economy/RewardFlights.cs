using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>
/// Rewards won on the board shown flying to the counter they raise: a reward icon from the middle of the
/// board (praise words, the gift box) and a mystery cube's prize from its cell. The counters are raised and
/// stored as a flight starts, so a level left or a game closed mid-flight loses nothing; the flight only
/// shows it. Every flight runs as a routine of the main controller, started by its name.
/// </summary>
public sealed class RewardFlights(NukoGame game) : GameOwner(game)
{
    public const string GiveRewardAfterMatchesName = "GiveRewardAfterMatches";
    public const string GiveCoinsBonusPoints3Name = "GiveCoinsBonusPoints3";
    public const string GiveLiveIceName = "GiveLiveIce";
    public const string Give3XtraName = "Give3Xtra";

    public const float GrowSeconds = 0.5f, GrowFrom = 0.05f;
    /// <summary>How far the growing icon drifts each frame, left and up, times a speed that rises by <see cref="DriftAcceleration"/> a frame.</summary>
    public const float DriftLeft = 0.1f, DriftUp = 0.2f, DriftAcceleration = 0.02f;
    public const float IconFlightSeconds = 0.95f, GiftFlightSeconds = 0.45f;
    /// <summary>A kind outside the table flies nowhere; its icon is hidden this long after it has grown.</summary>
    public const float UnknownKindSeconds = 0.55f;

    /// <summary>The entries of the extra-item templates that are the cube's life and its three-moves sign, and their pictures.</summary>
    public const int CubeLifeTemplate = 9, CubeMovesTemplate = 10;
    public const string CubeLifePicture = "heartLife", CubeMovesPicture = "keycap3";
    public const float CubeCoinFlightSeconds = 0.6f, CubeLifeFlightSeconds = 1.2f, CubeMovesFlightSeconds = 0.8f;
    /// <summary>The life flies this far above the goal picture.</summary>
    public const float LifeAboveGoal = 5f;
    public const float PrizeDepth = -10f;
    public static readonly Vector3 PrizeScale = new(0.9f, 0.9f, 1f);
    private static readonly WaitSeconds NextCoin = new(0.1f), PrizeRest = new(0.5f), MovesFlight = new(CubeMovesFlightSeconds);

    /// <summary>A reward icon's kind: the counter button it flies to in portrait, in landscape and in a landscape versus game, how long, and its grant.</summary>
    public sealed record IconReward(string Kind, Func<NukoGame, SceneObject?> Portrait, Func<NukoGame, SceneObject?> Landscape,
        Func<NukoGame, SceneObject?> LandscapeVersus, float FlightSeconds, Action<NukoGame> Grant);

    public static readonly IReadOnlyList<IconReward> Kinds =
    [
        new("Coin", g => g.ViewController.Coins_Button, g => g.ViewController.Coins_ButtonSide, g => g.Inicio.circleVsPlayer,
            IconFlightSeconds, g => GrantCoins(g, 10)),
        new("QV", g => g.ViewController.QV_Button, g => g.ViewController.QV_ButtonSide, g => g.ViewController.QV_ButtonSideVs,
            IconFlightSeconds, g => GrantBooster(g, BoosterKind.QVToken)),
        new("Cherry", g => g.ViewController.Cherry_Button, g => g.ViewController.Cherry_ButtonSide, g => g.ViewController.Cherry_ButtonSideVs,
            IconFlightSeconds, g => GrantBooster(g, BoosterKind.CherryBomb)),
        new("ChocoApple", g => g.ViewController.GavelButton, g => g.ViewController.GavelButtonSide, g => g.ViewController.GavelButtonSide,
            IconFlightSeconds, g => GrantBooster(g, BoosterKind.ChocolateApple)),
        Gift("coin_VideoGift", "Coins_ButtonV", g => GrantCoins(g, 150)),
        Gift("QV_VideoGift", "QV_ButtonV", g => GrantBooster(g, BoosterKind.QVToken)),
        Gift("apple_VideoGift", "GavelButtonV", g => GrantBooster(g, BoosterKind.ChocolateApple)),
        Gift("live_VideoGift", "LiveButtonV", g =>
        {
            g.Counters.AddLives(5);
            g.ViewController.livesLabels();
        }),
    ];

    public static IconReward? KindNamed(string? kind) => Kinds.FirstOrDefault(k => k.Kind == kind);

    /// <summary>The counter an icon of that kind flies to in the layout on the screen; none for a kind outside the table.</summary>
    public SceneObject? TargetOf(IconReward kind)
    {
        var vc = ViewController;
        if (vc.orientacionSystem == "Portrait") return kind.Portrait(Game);
        return vc.targetStyle == "versus" ? kind.LandscapeVersus(Game) : kind.Landscape(Game);
    }

    /// <summary>
    /// The icon grows at the middle of the board while it drifts up and to the left, faster each frame, then
    /// flies to its counter; it is hidden when it lands and the gift panel fades out, whatever the kind.
    /// </summary>
    public IEnumerator GiveRewardAfterMatches(SceneObject? button, SceneObject? sceneObject, string kind)
    {
        var vc = ViewController;
        var reward = KindNamed(kind);
        if (reward is null) Game.Log.Warn("GiveRewardAfterMatches: " + kind + " is not a reward; nothing is granted");
        else
        {
            reward.Grant(Game);
            vc.updateLabels();
        }

        var shown = sceneObject ?? button;
        var icon = button ?? sceneObject;
        if (shown is { IsDestroyed: false })
        {
            shown.Transform.Position = new Vector3(vc.xPosFruits[4], vc.yPosFruits[4], 0f);
            if (icon!.GetComponent<Sprite>() is { } sprite) sprite.Alpha = 1f;
            if (icon.GetComponent<Image>() is { } image) image.Alpha = 1f;
            icon.Transform.LocalScale = new Vector3(GrowFrom);
            shown.SetActive(true);
        }
        else Game.Log.Info("GiveRewardAfterMatches: the scene has no icon for " + kind);

        float t = 0f, b = 0f;
        while (t <= GrowSeconds)
        {
            if (shown is { IsDestroyed: false })
            {
                icon!.Transform.LocalScale = new Vector3(GrowFrom + (1f - GrowFrom) * Math.Min(t / GrowSeconds, 1f));
                shown.Transform.Position += new Vector3(-DriftLeft * b, DriftUp * b, 0f);
            }
            b += DriftAcceleration;
            yield return null;
            t += Game.Engine.Clock.DeltaTime;
        }
        // The summed frame times pass 0.5 s a hair early or late; the icon ends its growth at full size either way.
        if (icon is { IsDestroyed: false }) icon.Transform.LocalScale = Vector3.One;

        float flight = reward?.FlightSeconds ?? UnknownKindSeconds;
        if (reward is not null && icon is { IsDestroyed: false })
        {
            if (TargetOf(reward) is { IsDestroyed: false } target) Game.Engine.StartRoutine(vc, vc.MoveOverSecondsButton(flight, target.Transform.Position, icon));
            else Game.Log.Info("GiveRewardAfterMatches: the scene has no counter for " + kind + " in this layout; the icon stays");
        }
        yield return Wait.ForSeconds(flight);

        if (icon is { IsDestroyed: false }) icon.SetActive(false);
        Inicio.FadeOUT_DailyGift();
    }

    /// <summary>{amount, row, column}: one coin leaves the cell and counts; the next follows 0.1 s later.</summary>
    public IEnumerator GiveCoinsBonusPoints3(object[] parms)
    {
        if (Prize(parms, GiveCoinsBonusPoints3Name) is not { } prize) yield break;
        var vc = ViewController;
        var coin = vc.NewCoin(ViewController.BoardCoinTemplate, PrizeStart(prize.Row, prize.Column));
        Fly(coin, CubeCoinTarget(), CubeCoinFlightSeconds);
        Game.Counters.AddCoins(1);
        vc.CoinsLabels();
        if (prize.Amount > 1)
        {
            yield return NextCoin;
            Game.Engine.Routines.Start(vc, GiveCoinsBonusPoints3Name, vc.GiveCoinsBonusPoints3([prize.Amount - 1, prize.Row, prize.Column]));
            yield break;
        }
        yield return PrizeRest;
    }

    /// <summary>{count, row, column}: a life flies from the cell to above the goal picture; it counts as it leaves.</summary>
    public IEnumerator GiveLiveIce(object[] parms)
    {
        if (Prize(parms, GiveLiveIceName) is not { } prize) yield break;
        var vc = ViewController;
        var life = PrizeItem(CubeLifeTemplate, CubeLifePicture, prize.Row, prize.Column);
        var goal = LabelPosition(vc.ImageTarget) ?? vc.AboveBoard();
        Fly(life, goal + new Vector3(0f, LifeAboveGoal, 0f), CubeLifeFlightSeconds);
        Game.Counters.AddLives(1);
        vc.livesLabels();
        yield return PrizeRest;
    }

    /// <summary>
    /// {count, row, column}: three more moves. They are counted and shown as the cube opens, so the end of the
    /// turn never judges the level without them; the sign then flies to the moves label.
    /// </summary>
    public IEnumerator Give3Xtra(object[] parms)
    {
        if (Prize(parms, Give3XtraName) is not { } prize) yield break;
        var vc = ViewController;
        ViewController2._3XtraGiven = "y";
        Game.MoveResolution.AddMoves(3);
        vc.ShowMoves();
        var sign = PrizeItem(CubeMovesTemplate, CubeMovesPicture, prize.Row, prize.Column);
        Fly(sign, LabelPosition(vc.orientacionSystem == "Portrait" ? vc.movesLabel : vc.movesLabelSide) ?? vc.AboveBoard(), CubeMovesFlightSeconds);
        yield return MovesFlight;
    }

    /// <summary>Where a cube's coins fly: the side bar's coin counter in landscape, else the in-game coin count.</summary>
    public Vector3 CubeCoinTarget()
    {
        var vc = ViewController;
        var target = vc.orientacionSystem == "Landscape" ? vc.Coins_ButtonSide : vc.CoinsLabelGame?.Owner;
        return target is { IsDestroyed: false } ? target.Transform.Position : vc.AboveBoard();
    }

    private readonly record struct CubePrize(int Amount, int Row, int Column);

    private CubePrize? Prize(object[]? parms, string routine)
    {
        if (parms is [int amount, int row, int column] && amount > 0 && row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns)
            return new CubePrize(amount, row, column);
        Game.Log.Error($"{routine} wants {{amount above 0, row, column of a board cell}}; nothing given");
        return null;
    }

    private Vector3 PrizeStart(int row, int column)
    {
        var vc = ViewController;
        return new Vector3(vc.BottomRight.X + vc.CandySize.X * column, vc.BottomRight.Y + vc.CandySize.Y * row, vc.BottomRight.Z + Constants.zPoint);
    }

    /// <summary>A copy of the prize's template at the cell; the template is made from the prize's picture the first time it is needed.</summary>
    private SceneObject PrizeItem(int entry, string picture, int row, int column)
    {
        var templates = ViewController.ExtraPowersTemplates;
        if (templates[entry] is not { IsDestroyed: false })
        {
            var template = new SceneObject(picture);
            template.AddComponent(new Sprite { SpriteName = picture, Size = ViewController.PieceSize, SortingOrder = 5 });
            templates[entry] = template;
        }
        var item = ViewController.NewCoin(entry, PrizeStart(row, column));
        item.Transform.LocalScale = PrizeScale;
        return item;
    }

    private void Fly(SceneObject item, Vector3 target, float seconds)
    {
        var vc = ViewController;
        Game.SoundManager.au_Sold.Play();
        Game.Engine.StartRoutine(vc, vc.MoveOverSeconds(seconds, new Vector3(target.X, target.Y, PrizeDepth), item));
        Game.Engine.Destroy(item, seconds);
    }

    private static Vector3? LabelPosition(Component? label) =>
        label is { IsAttached: true } && !label.Owner.IsDestroyed ? label.Owner.Transform.Position : null;

    private static IconReward Gift(string kind, string target, Action<NukoGame> grant)
    {
        var button = Named(target);
        return new IconReward(kind, button, button, button, GiftFlightSeconds, grant);
    }

    /// <summary>A counter button the gift panel holds, found in the scene by its name.</summary>
    private static Func<NukoGame, SceneObject?> Named(string name) => g => g.Engine.Scenes.Active.FindObject(name);

    private static void GrantCoins(NukoGame game, int coins)
    {
        game.Counters.AddCoins(coins);
        game.ViewController.CoinsLabels();
    }

    private static void GrantBooster(NukoGame game, BoosterKind kind)
    {
        game.Counters.AddBoosters(kind, 1);
        game.ViewController.PowersLabels();
    }
}

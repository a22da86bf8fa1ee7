using System.Collections;
using System.Numerics;
using NukoFarm.Game.Economy;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// Two hints that point at a booster button: on the last move, a free QV token when one could finish the
/// level, once per band of levels; and after the goal window, that boosters can be had for videos. Both
/// stand in front of the board until hidden, their arrows blinking while they are on screen. Their routines
/// run on the second view controller, which holds their scene objects.
/// </summary>
public sealed class BoosterHints(NukoGame game) : GameOwner(game)
{
    private const float ArrowStep = 0.05f;
    // Without its button the hint stands over the board's lower rows, clear of the bottom row and of the goal and menu buttons.
    public static readonly Vector3 HintSpotPortrait = new(0f, -1.9f, 0f), HintSpotLandscape = new(6f, -2.2f, 0f);

    private ViewController2 V2 => ViewController2;

    /// <summary>The band key of the end-with-token hint for a level, or none outside 17 to 600.</summary>
    public static string? EndWithTokenBandKey(int level) => level switch
    {
        >= 17 and <= 50 => "TNT_End_25",
        >= 51 and <= 100 => "TNT_End_50",
        >= 101 and <= 200 => "TNT_End_100",
        >= 201 and <= 300 => "TNT_End_200",
        >= 301 and <= 400 => "TNT_End_300",
        >= 401 and <= 500 => "TNT_End_400",
        >= 501 and <= 600 => "TNT_End_500",
        _ => null,
    };

    /// <summary>On the last move: a free QV token and the hint at its button, when a token could finish the goal now.</summary>
    public void ifTNT_canEndLevel()
    {
        var vc = Game.ViewController;
        if (EndWithTokenBandKey(vc.nivel) is not { } key || Game.Settings.GetString(key) != "n") return;
        if (TokenOnBoard() || !TokenCanFinishGoal(vc)) return;
        Game.Counters.AddBoosters(BoosterKind.QVToken, 1);
        vc.PowersLabels();
        Game.Engine.StartRoutine(V2, ViewController2.ShowEndWithTNTRoutine, V2.showEndWithTNT());
        Game.Settings.SetString(key, "y");
    }

    private bool TokenOnBoard()
    {
        var cells = Game.FruitsArray.Cells;
        for (int row = 0; row < Constants.Rows; row++)
        for (int column = 0; column < Constants.Columns; column++)
            if (cells.ShapeAt(row, column)?.PowerType == "tiger") return true;
        return false;
    }

    private bool TokenCanFinishGoal(ViewController vc)
    {
        bool second = vc.ordersCompleted2 >= vc.targetOrders2, third = vc.ordersCompleted3 >= vc.targetOrders3;
        bool lawnLeft = vc.numberOfActualSand >= 1;
        if (vc.targetStyle == "sand") return !lawnLeft || LastLawnUnderFruits();
        if (vc.targetStyle != "orders") return true;
        switch (vc.orderItems)
        {
            case "gnomes": return MoonsReady();
            case "gnomesRedYellow": return second && third && MoonsReady();
            case "gnomesAndOrange": return third && MoonsReady();
            case "waterRedYellow": return second && third && lawnLeft && LastLawnUnderFruits();
            case "waterFlower" or "waterChoco": return third && lawnLeft && LastLawnUnderFruits();
            case "waterCanastos": return (third || !ClosedBasketOnBoard()) && lawnLeft && LastLawnUnderFruits();
            default: return true;
        }
    }

    /// <summary>Every piece on a last lawn layer is a fruit or a power, so the token's blast clears it.</summary>
    private bool LastLawnUnderFruits() => EveryPiece((row, column) =>
        Game.Utilities.sugarKind[row, column] != "sugar1" || Game.SenraFunc.isFruit_Or_power(row, column));

    private bool MoonsReady() => EveryPiece((row, column) =>
        Game.Utilities.sugarColor[row, column] != "moon"
        || (Game.SugarManager.isMoon_1(row, column) == "y" && Game.SenraFunc.isFruit_Or_power(row, column)));

    private bool ClosedBasketOnBoard() => !EveryPiece((row, column) =>
        Game.FruitsArray.Cells.ShapeAt(row, column)?.Activated is not ("C1" or "C2" or "C3"));

    private bool EveryPiece(Func<int, int, bool> holds)
    {
        var cells = Game.FruitsArray.Cells;
        for (int row = 0; row < Constants.Rows; row++)
        for (int column = 0; column < Constants.Columns; column++)
            if (Game.Utilities.tilesyn[row, column] == "y" && cells.ShapeAt(row, column) is not null && !holds(row, column)) return false;
        return true;
    }

    public IEnumerator showEndWithTNT()
    {
        string? text = Game.PublicData.Pick("Use the TNT barrel to finish the level!", "Usa el barril TNT para finalizar el nivel!",
            "Use o barril TNT para terminar o nível!");
        ShowHint(V2.End_with_TNT_Pt, V2.End_with_TNT_Ln, V2.End_w_TNT_TEXT_Pt, V2.End_w_TNT_TEXT_Ln, V2.Button_QVs_Pt, V2.Button_QVs_Ln, text);
        yield return BlinkArrows(V2.arrowEndwTNT_Pt, V2.arrowEndwTNT_Ln,
            () => XBeyond(V2.End_with_TNT_Ln, -5f) || XBeyond(V2.End_with_TNT_Pt, 0f));
    }

    public IEnumerator showStoreExplained()
    {
        var vc = Game.ViewController;
        string? key = vc.nivel is 32 or 60 or 90 ? "storeExplnd" + vc.nivel : GoalWindow.StoreHintBandKey(vc.nivel);
        if (key is not null) Game.Settings.SetString(key, "y");
        string? text = Game.PublicData.Pick("You can get more powers by watching video Ads,\nit is Free!",
            "Puedes adquirir mas poderes viendo video Ads,\n es Gratis!", "Você pode adquirir mais poderes assistindo video Ads,\né Grátis!");
        ShowHint(V2.storeExplained_Pt, V2.storeExplained_Ln, V2.storeExpl_TEXT_Pt, V2.storeExpl_TEXT_Ln, V2.Button_Store_Pt, V2.Button_Store_Ln, text);
        yield return BlinkArrows(V2.arrowstore_Pt, V2.arrowstore_Ln,
            () => XBeyond(V2.storeExplained_Ln, -5f) || XBeyond(V2.storeExplained_Pt, -2f));
    }

    private void ShowHint(SceneObject? portrait, SceneObject? landscape, TextLabel? textPt, TextLabel? textLn,
        SceneObject? buttonPt, SceneObject? buttonLn, string? text)
    {
        var vc = Game.ViewController;
        // A language the game does not know keeps the label's old text.
        if (text is not null)
        {
            if (textPt is not null) textPt.Text = text;
            if (textLn is not null) textLn.Text = text;
        }
        SetGroupAlpha(portrait, 0f);
        SetGroupAlpha(landscape, 0f);
        bool inPortrait = vc.orientacionSystem == "Portrait";
        var hint = inPortrait ? portrait : landscape;
        var button = inPortrait ? buttonPt : buttonLn;
        if (hint is not { IsDestroyed: false }) return;
        // Without its button on screen the hint stands where the booster buttons would be.
        var at = button is { IsDestroyed: false } ? button.Transform.Position : inPortrait ? HintSpotPortrait : HintSpotLandscape;
        hint.Transform.Position = new Vector3(at.X, at.Y, vc.camZpos + 5);
        hint.SetActive(true);
        Game.Engine.StartRoutine(vc, vc.FadeIN_CanvasGroup(hint, 0.03f, 0.01f));
    }

    /// <summary>A press on a hint puts it away: the board refuses touches while it stands, and not every layout has the button it points at.</summary>
    public void DismissBoosterHints()
    {
        foreach (var hint in new[] { V2.End_with_TNT_Pt, V2.End_with_TNT_Ln, V2.storeExplained_Pt, V2.storeExplained_Ln })
        {
            if (hint is not { IsDestroyed: false }) continue;
            hint.Transform.Position = hint.Transform.Position with { X = GoalWindowPanels.HintParkedX };
            hint.SetActive(false);
        }
    }

    private static void SetGroupAlpha(SceneObject? panel, float alpha)
    {
        if (panel?.GetComponent<GroupOpacity>() is { } group) group.Alpha = alpha;
    }

    private static bool XBeyond(SceneObject? o, float x) => o is { IsDestroyed: false } && o.Transform.Position.X > x;

    /// <summary>Both arrows blink up and down, about two seconds a blink, while the hint stands on screen.</summary>
    private static IEnumerator BlinkArrows(SceneObject? arrowPt, SceneObject? arrowLn, Func<bool> shown)
    {
        float a = 0f, d = 1f;
        SetArrowAlpha(arrowPt, a);
        SetArrowAlpha(arrowLn, a);
        var step = Wait.ForSeconds(ArrowStep);
        while (shown())
        {
            a += ArrowStep * d;
            if (a > 1f) { a = 1f; d = -1f; }
            else if (a < 0f) { a = 0f; d = 1f; }
            SetArrowAlpha(arrowPt, a);
            SetArrowAlpha(arrowLn, a);
            yield return step;
        }
    }

    private static void SetArrowAlpha(SceneObject? arrow, float alpha)
    {
        if (arrow?.GetComponent<Image>() is { } image) image.Alpha = alpha;
        if (arrow?.GetComponent<Sprite>() is { } sprite) sprite.Alpha = alpha;
    }
}

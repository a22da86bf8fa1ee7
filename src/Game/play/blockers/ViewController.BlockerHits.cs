using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The blockers' own updaters in their least form: a lock, a basket, a box or a waffle goes one stage on in
// place; a mystery cube, a melon quarter, a pot and soil stay as they are. Whatever it does, each updater
// clocks its entry out exactly once, also when its cell was emptied meanwhile.
public sealed partial class ViewController
{
    public IEnumerator UpdateLockedFruits(int row, int column, string isLast)
    {
        while (Game.ViewController2.isOktoUpdate_Items != "y") yield return null;
        StepBlocker(row, column);
        ClockOutOfFruitsMakingMatches();
    }

    /// <summary>A basket or a waffle takes its hit.</summary>
    public IEnumerator UpdateCanastos(int row, int column, string isLast)
    {
        while (Game.ViewController2.isOktoUpdate_Items != "y") yield return null;
        StepBlocker(row, column);
        ClockOutOfFruitsMakingMatches();
    }

    /// <summary>A box takes its hit.</summary>
    public IEnumerator UpdateBaskets(int row, int column, string isLast)
    {
        StepBlocker(row, column);
        ClockOutOfFruitsMakingMatches();
        yield break;
    }

    /// <summary>{row, column, isLast, x, y}: a mystery cube takes its hit.</summary>
    public IEnumerator UpdateMysteryCubes(object[] parms)
    {
        while (Game.ViewController2.isOktoUpdate_Items != "y") yield return null;
        ClockOutOfFruitsMakingMatches();
    }

    public IEnumerator UpdatePot(int row, int column)
    {
        ClockOutOfFruitsMakingMatches();
        yield break;
    }

    public void UpdatewMelon(int row, int column) => ClockOutOfFruitsMakingMatches();

    public void UpdateTierra(int row, int column) => ClockOutOfFruitsMakingMatches();

    private void StepBlocker(int row, int column)
    {
        if (Game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) return;
        string? next = s.Activated switch { "L3" => "L2", "L2" => "L1", "L1" => "n", "C1" => "C2", "C2" => "C3", "C3" => "C4", _ => null };
        string? nextKind = s.Color switch
        {
            "box6" => "box5", "box5" => "box4", "box4" => "box3", "box3" => "box2", "box2" => "box1",
            "waf1" => "waf2", "waf2" => "waf3", "waf3" => "waf4", "waf4" => "waf5", "waf5" => "waf6",
            _ => null,
        };
        if (next is null && nextKind is null) return;
        if (string.IsNullOrEmpty(s.PowerType) || string.IsNullOrEmpty(s.Activated) || string.IsNullOrEmpty(s.Color)) return;
        s.Assign(next ?? s.Activated, s.PowerType, nextKind ?? s.Color, s.Row, s.Column, s.PreRow, s.PreColumn, s.PosY);
    }
}

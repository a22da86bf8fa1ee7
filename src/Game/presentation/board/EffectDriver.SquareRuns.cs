using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The area powers' runs stepped here: a square run ring by ring, the firecracker's cross and a rocket's
// single overlay, each 0.1 s after it starts. Their done flags are raised by their own raise steps. A run
// whose scene is no longer the active one (the level was left) ends without laying more.
public sealed partial class EffectDriver
{
    private const float RunStart = 0.1f, SquareRingStep = 0.07f, TokenFadeWait = 0.01f;
    // A square run past its rings: its last stage, then the wait before a token fades.
    private const int RingsStage = 0, TailStage = 1, TokenFadeStage = 2;

    /// <summary>
    /// Starts a square run from the cell; the colour, power and kind are the piece's and the starter's, read now.
    /// In test mode it lays nothing and only ends as the run would.
    /// </summary>
    internal EffectStep SquareRun(SceneObject item, int row, int column, int entry, string? colour, string? power, string isTNT)
    {
        var s = New(EffectMotion.SquareRun, null);
        (s.Variant, s.Path, s.Entry) = (row, column, entry);
        (s.Colour, s.Power, s.Style) = (colour, power, isTNT);
        s.Tag = item;
        s.StartedIn = Engine.Scenes.Active;
        return Run(s);
    }

    private bool SceneLeft(EffectStep s)
    {
        if (s.StartedIn == Engine.Scenes.Active) return false;
        s.Tag = null;
        return true;
    }

    private float MoveSquareRun(EffectStep s)
    {
        if (SceneLeft(s)) return End;
        var vc2 = _game.ViewController2;
        var item = (SceneObject)s.Tag!;
        if (s.Count == 0)
        {
            if (!TestMode) return RunStart;
            vc2.breakIcePlayed = vc2.destroyGreenIce = "y";
            s.Stage = TailStage;
        }
        if (s.Stage == RingsStage)
        {
            // Ring k is laid at the k-th move; a melon lays nothing at the first.
            int k = s.Count;
            bool melon = s.Style == "wm", wide = s.Power == "tiger" || s.Style == "y";
            bool more = s.Power is "cherryBomb" or "tiger" || s.Style is "y" or "ch" or "wm";
            if (k > 1 || !melon) _game.IceRuns.SquareRing(s.Variant, s.Path, k, s.Entry, melon && k is 2 or 3, s.Power, s.Style!);
            if (k == 1 && more) return RunStart;
            if ((k == 2 && (wide || melon)) || (k >= 3 && k < 8 && wide)) return SquareRingStep;
            s.Stage = TailStage;
        }
        if (s.Stage == TailStage && s.Colour == "QVFicha")
        {
            StarBursts(item, "y");
            s.Stage = TokenFadeStage;
            return TokenFadeWait;
        }
        if (s.Colour == "QVFicha") FadeOut(item, _game.ViewController2.TNT_Fade);
        if (s.Power == "cherryBomb")
        {
            StarBursts(item, "ch");
            FadeOut(item, _game.ViewController2.Cherry_Fade);
        }
        s.Tag = null;
        return End;
    }

    /// <summary>A token or cherry bomb leaves its flash for its plain look and turns see-through.</summary>
    private void FadeOut(SceneObject item, MaterialPreset fade)
    {
        if (item.ChildCount > 0) fade.ApplyTo(item.GetChild(0));
        _game.SenraFunc.assignAlpha3D(item, 0f);
    }

    /// <summary>Lays the firecracker's cross 0.1 s after it starts.</summary>
    internal EffectStep FireCross(SceneObject item, int row, int column) => StartOverlayAfter(EffectMotion.FireCross, item, row, column);

    /// <summary>Lays a rocket's single overlay 0.1 s after it starts.</summary>
    internal EffectStep SingleIce(SceneObject item, int row, int column) => StartOverlayAfter(EffectMotion.SingleIce, item, row, column);

    private EffectStep StartOverlayAfter(EffectMotion motion, SceneObject item, int row, int column)
    {
        var s = New(motion, null);
        (s.Variant, s.Path) = (row, column);
        s.Tag = item;
        s.StartedIn = Engine.Scenes.Active;
        return Run(s);
    }

    private float MoveOverlayAfter(EffectStep s)
    {
        if (s.Count == 0) return RunStart;
        if (SceneLeft(s)) return End;
        var runs = _game.IceRuns;
        var item = (SceneObject)s.Tag!;
        s.Tag = null;
        if (s.Motion == EffectMotion.FireCross) runs.LayCross(item, s.Variant, s.Path);
        else runs.LaySingleOverlay(s.Variant, s.Path);
        return End;
    }
}

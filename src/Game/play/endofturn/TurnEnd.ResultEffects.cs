using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.EndOfTurn;

// What every decided level does at the tail of its move count: the music goes down, the versus turn signs
// and timers go away, and a gem or collection item earned in the level is shown.
public sealed partial class TurnEnd
{
    public const string LowerVolumeOfOriskaMusicName = "LowerVolumeOfOriskaMusic";

    private void ResultEffects()
    {
        var inicio = Game.Inicio;
        var vc2 = Game.ViewController2;
        Game.Engine.Routines.Start(ViewController, LowerVolumeOfOriskaMusicName, ViewController.LowerVolumeOfOriskaMusic());

        if (ViewController.targetStyle == "versus")
        {
            inicio.HideTurnTimerCircles();
            foreach (var sign in new[] { inicio.turnoSign, inicio.turnoSignPt, inicio.turnoSignOpp, inicio.turnoSignOppPt })
                inicio.StartHideTurno(sign);
        }

        if (winOrLose != "win") return;
        if (inicio.magicInLevel == "y" && vc2.GemCounter >= Constants.gemsNeeded) ShowLevelGemWon();
        if (vc2.tntsSwapped == "y" && MagicItemShown && vc2.kindOfMagiItem == "TNT_Gem_") ShowCollectionItemWon();
        if (vc2.cherryBMagicMade == "y" && MagicItemShown && vc2.kindOfMagiItem == "CherryBGem_") ShowCollectionItemWon();
    }

    private bool MagicItemShown => Game.ViewController2.magicItem is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>A versus game won with the moves gone fills the magic bar when a level gem is in play.</summary>
    private void LevelGemForVersusWin()
    {
        var vc2 = Game.ViewController2;
        if (!MagicItemShown) return;
        if (!(IsShown(vc2.OrangeGemInGame) || IsShown(vc2.BlueBerryGemInGame) || IsShown(vc2.CherriesGemInGame) || IsShown(vc2.AppleGemInGame)
            || IsShown(vc2.PearGemInGame) || IsShown(vc2.GuitarClearInGame) || IsShown(vc2.CrystalInGame)))
            return;
        ShowCollectionItemWon();
    }

    private static bool IsShown(SceneObject? o) => o is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>The level's gem was won: both gem sliders full, and the gem bar highlighted.</summary>
    private void ShowLevelGemWon()
    {
        ViewController.SetGemSlidersFull();
        ViewController.StartBigAnimationGem();
    }

    /// <summary>A collection item was won: the magic bar full, and the gem bar highlighted.</summary>
    private void ShowCollectionItemWon()
    {
        Game.ViewController2.barMagic(10);
        ViewController.StartBigAnimationGem();
    }
}

using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blockers;

// An open melon explodes at the end of its turn: it squashes, bursts, lays plain floor back under its
// cells, leaves one blue fruit on its A cell and runs a resolution step of its own over the square around it.
public sealed partial class Watermelon
{
    public const string MelonAllOpenSprite = "Sprites/ColorA0B0C0D0";
    public const float MelonExplosionSettle = 0.5f;
    private static readonly WaitSeconds MelonBurstPause = new(0.03f);
    private static readonly Vector2[] MelonSquash =
    {
        new(0.85f, 0.95f), new(0.75f, 1f), new(0.8f, 0.9f), new(0.85f, 0.85f), new(0.9f, 0.75f), new(0.95f, 0.65f), new(0.85f, 0.7f),
        new(0.65f, 0.65f), new(0.67f, 0.6f), new(0.7f, 0.55f), new(0.67f, 0.6f), new(0.65f, 0.65f), new(0.6f, 0.67f), new(0.55f, 0.7f),
    };

    public void animateMelonExplosion(int row, int column, ref IEnumerator? routine) => routine = MelonExplosion(row, column);

    private IEnumerator MelonExplosion(int row, int column)
    {
        var vc2 = Game.ViewController2;
        var sounds = Game.SoundManager;
        Vc.semaforo("r");
        var a = OnBoard(row, column) ? Game.FruitsArray[row, column] : null;
        if (a is not null)
        {
            Game.Engine.Routines.Stop(Vc, AnimateMelonActivatedName);
            stopMelonActivated = true;
            sounds.au_Boiling.Stop();
            if (vc2.isMelonPresent) KeepOtherOpenMelonsPulsing(a);
        }
        if (vc2.isMelonExplosionHappening || a is null) yield break;
        vc2.isMelonExplosionHappening = true;
        sounds.au_Boiling.Play();
        yield return MelonMeasureWait;

        foreach (var scale in MelonSquash)
        {
            if (a.Exists && !a.IsDestroying) a.Transform.LocalScale = new Vector3(scale, 1f);
            yield return OneFrame;
        }

        if (a.Exists && !a.IsDestroying)
            Game.Engine.Routines.Start(Game.Utilities, Game.Utilities.GrowAndFade(new object[] { 1.5f, 0.5f, a, 0.05f }));
        vc2.isIceBlastDone = "n";
        vc2.destroyGreenIce = "n";
        Game.MoveResolution.AwaitExplosion();
        Vc.StartRun(null, Vc.ShowCherryBombExplosion(a));
        vc2.IceBlastEffectSquare(a, "wm");
        vc2.breakIcePlayed = "n";
        sounds.au_Bomb_Explosion.Play();
        foreach (var (r, c) in MelonCells(row, column)) LayPlainFloorBack(r, c);
        sounds.au_Boiling.Stop();
        // The picture stays a moment on its own; the cell is the blue fruit's from now on.
        Game.FruitsArray[row, column] = null;
        Game.Engine.Routines.Start(Vc, Vc.DestroyPieceAfter(a, 0.3f));
        yield return MelonBurstPause;

        foreach (var (r, c) in MelonCells(row, column).Skip(1))
            if (Game.FruitsArray[r, c] is { } quarter)
            {
                Game.FruitsArray[r, c] = null;
                quarter.Destroy();
            }
        Game.Inicio.addSpecificFruit(row, column, 7);
        Game.MoveResolution.NoteMelonExploded();
        Game.MoveResolution.NoteOriginCell(row, column);
        Vc.startSuggestion = "n";
        Vc.isfirstTimeinDecremnt = "yes";
        Game.Utilities.firstTimeMatching = "y";
        Game.FruitsArray.powerJustCreated = "n";
        Game.TurnChange.ClearChainMarks();
        Game.TurnEnd.ClearMoveCountMark();
        Game.Engine.Routines.Start(Vc, explosionCompletedDelayed(MelonExplosionSettle));
        // A square with nothing to break never raises the break flag: its end lets the step go on too.
        while (vc2.breakIcePlayed != "y" && vc2.isIceBlastDone != "y") yield return null;

        Vc.Call_handleMatches();
        vc2.isMelonExplosionHappening = false;
    }

    public IEnumerator explosionCompletedDelayed(float timin)
    {
        yield return Wait.ForSeconds(timin);
        Game.MoveResolution.NoteExplosionDone();
    }

    /// <summary>Another open melon waits for its own explosion: it shows all open and pulses on.</summary>
    private void KeepOtherOpenMelonsPulsing(SceneObject exploding)
    {
        for (int r = 1; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns - 1; c++)
            {
                if (Game.FruitsArray[r, c] is not { } other || other == exploding || !MelonFilled(r, c) || !MelonOpen(r, c)) continue;
                if (other.GetComponent<Sprite>() is { } picture) picture.SpriteName = MelonAllOpenSprite;
                Game.Engine.Routines.Start(Vc, AnimateMelonActivatedName, animateMelonActivated(new object[] { r, c }));
            }
    }

    /// <summary>The melon's floor piece gives way to the ordinary one of the cell's layer.</summary>
    private void LayPlainFloorBack(int row, int column)
    {
        var sugar = Game.SugarManager;
        string kind = Game.Utilities.sugarKind[row, column];
        if (kind is not ("none" or "sugar1" or "sugar2" or "sugar3")) return;
        sugar.DestroySugar(row, column);
        if (kind == "sugar3") sugar.AssignSugar3(row, column);
        else if (kind == "sugar2") sugar.AssignSugar2(row, column);
        else if (kind == "sugar1") sugar.AssignSugar1(row, column);
    }
}

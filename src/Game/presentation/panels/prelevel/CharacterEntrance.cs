using System.Collections;
using System.Numerics;
using NukoFarm.Game.Characters;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The character's entrance beside the board as the goal window leaves: the model stands bare for a second,
/// then complete and turning to the player while the covers slide off; in versus the opponent comes in too
/// and the first turn's signs swing in; in a solo game the level's magical item is set up. It runs on the
/// view controller, under the entrance's routine name.
/// </summary>
public sealed class CharacterEntrance(NukoGame game) : GameOwner(game)
{
    /// <summary>The opponent's landscape scale at the entrance, by character.</summary>
    public static float OpponentScale(string? character) => CharacterPlacement.ScaleOf(CharacterPlacement.OpponentEntranceScale, character);

    /// <summary>The levels whose magical item a solo game sets up, with the item's kind.</summary>
    public static readonly IReadOnlyDictionary<int, string> MagicItemLevels = new Dictionary<int, string>
    {
        [24] = "OrangeGem_", [52] = "BlueBerryGem_", [86] = "CherriesGem_", [115] = "AppleGem_",
        [154] = "PearGem_", [333] = "GuitarClear_", [999] = "Crystal_",
    };

    /// <summary>
    /// Who moves first in an online game, as each device sees it: the player's side begins when "the master
    /// moves first" and "this device is the master" are both true or both false.
    /// </summary>
    public static bool PlayerBeginsOnline(string? firstTurno_Online, string? isMaterClient) =>
        (firstTurno_Online == "master") == (isMaterClient == "y");

    public IEnumerator Nuko_AppearsInGame()
    {
        var vc = ViewController;
        var vc2 = ViewController2;
        var senra = SenraFunc;
        var inicio = Inicio;
        bool versus = vc.targetStyle == "versus";
        bool landscape = vc.orientacionSystem == "Landscape";

        var model = landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port;
        var parts = landscape ? new[] { vc2.Vroid_Face, vc2.Vroid_Body, vc2.Vroid_Hair } : new[] { vc2.Vroid_FacePt, vc2.Vroid_BodyPt, vc2.Vroid_HairPt };
        var rival = landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs;

        model?.SetActive(true);
        SetAll(parts, false);
        if (landscape) senra.VroidPositionLnd();
        else senra.VroidPositionPt();
        vc2.SetModelAnimatorsEnabled(true, model);
        if (versus && rival is { IsDestroyed: false })
        {
            rival.SetActive(true);
            SetAll(RivalParts(rival), false);
            if (landscape) rival.Transform.LocalScale = new Vector3(OpponentScale(vc2.personajeVs));
            else senra.VroidPositionPt_Vs();
            vc2.SetModelAnimatorsEnabled(true, rival);
        }

        yield return Wait.ForSeconds(1f);

        SetAll(parts, true);
        model?.GetComponent<Animator>()?.SetTrigger("Turn_Trigger");
        if (versus && rival is { IsDestroyed: false })
        {
            SetAll(RivalParts(rival), true);
            rival.GetComponent<Animator>()?.SetTrigger("Turn_Trigger");
        }

        SlideCoverAway(vc2.NukoFarmCirclePt);
        SlideCoverAway(vc2.NukoFarmCircle);
        if (versus)
        {
            SlideCoverAway(vc2.NukoFarmCircleVs);
            SlideCoverAway(vc2.NukoFarmCircleVsPt);
        }

        // The master's first mover comes with the joiner's start board.
        while (senra.vsMode == "online" && Game.OnlineBoardSync.startBoardSettled != "y") yield return null;
        if (versus && vc.movesLeft == vc.initialMoves)
        {
            inicio.HideTurnTimerCircles();
            bool player = senra.vsMode != "online" || PlayerBeginsOnline(senra.firstTurno_Online, senra.isMaterClient);
            inicio.StartShowTurno(player ? inicio.turnoSign : inicio.turnoSignOpp);
            inicio.StartShowTurno(player ? inicio.turnoSignPt : inicio.turnoSignOppPt);
            if (senra.vsMode == "online")
            {
                vc2.vsTurno = player ? "player" : "opp";
                Game.OnlineFallRelay.OpenTurn();
            }
        }

        if (senra.vsMode == "online")
        {
            Game.OnlineRating.MarkUnfinished();
        }

        if (senra.vsMode is "oneGame" or "torneo" or "friendDevice" or "online") yield break;

        if (MagicItemLevels.TryGetValue(vc.nivel, out var item)) vc2.magicItemSetUp(item);

        if (inicio.magicInLevel == "y" && vc.movesLeft == vc.initialMoves)
        {
            Game.LevelGems.RestartCount();
            senra.lightInGame?.SetActive(true);
            senra.MoveLightInGame();
        }
    }

    /// <summary>The screen turned: the models keep their places, so the entrance alone brings the new orientation's model in.</summary>
    public void EnterAgain()
    {
        var vc = ViewController;
        Game.Engine.StartRoutine(vc, ViewController.NukoAppearsInGameRoutine, vc.Nuko_AppearsInGame());
    }

    private void SlideCoverAway(SceneObject? cover)
    {
        if (cover is not { IsDestroyed: false }) return;
        ViewController.MovePanel(cover, cover.Transform.Position with { X = ViewController.CoversAwayX }, 0.7f);
    }

    /// <summary>An opponent model's face, body and hair are its children 0, 1 and 3.</summary>
    private static SceneObject?[] RivalParts(SceneObject rival) =>
        new[] { 0, 1, 3 }.Select(i => i < rival.ChildCount ? rival.GetChild(i) : null).ToArray();

    private static void SetAll(SceneObject?[] objects, bool active)
    {
        foreach (var o in objects)
            if (o is { IsDestroyed: false }) o.SetActive(active);
    }
}

/*
 * Passes reads and calls straight to the game's LevelTester, so the run's state lives there and
 * not here. Switches come back as "y" or "n" strings. A run method flips its switch and may start
 * the first search; later moves come through call_Find_Best_Match.
 */
using System.Collections;
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The auto-play level tester under the names its controller answers to.
public sealed partial class AI_Pensar
{
    /// <summary>
    /// The 30th counted try starts no further level, since the next one loads only while the count
    /// is below this.
    /// </summary>
    public const int MaxLevelTrys = LevelTester.MaxLevelTrys;

    private LevelTester Tester => Game.LevelTester;

    public SceneObject? panel_AI => Tester.Panel.panel_AI;
    public SceneObject? panel_AI_Player => Tester.Panel.panel_AI_Player;
    public string AIworking => Tester.AIworking;
    public string AI_Player_working => Tester.AI_Player_working;
    public string AI_WholeLevel => Tester.AI_WholeLevel;
    public string AI_WholeLevelP => Tester.AI_WholeLevelP;
    public string AI_WholeGame => Tester.AI_WholeGame;
    /// <summary>Every place that spends a move counts it here, whichever side moved.</summary>
    public int movesNedeed => Tester.movesNedeed;
    public int AI_LevelTrys => Tester.AI_LevelTrys;
    /// <summary>
    /// The raw budget, which may be 0; tries are held to LevelTester.Budget, which reads 0 or less
    /// as 100.
    /// </summary>
    public int maxMoves_AI => Tester.maxMoves_AI;
    public string pause_AI => Tester.pause_AI;
    public TextLabel? movesNedeedRecord => Tester.Panel.movesNedeedRecord;
    public TextLabel? movesNeededAvg => Tester.Panel.movesNeededAvg;
    public TextLabel? movesNeededMin => Tester.Panel.movesNeededMin;
    public TextLabel? LastLevelLowest => Tester.Panel.LastLevelLowest;
    public TextLabel? movesNedeedRecordP => Tester.Panel.movesNedeedRecordP;
    public TextLabel? movesNeededAvgP => Tester.Panel.movesNeededAvgP;
    public TextLabel? movesNeededMinP => Tester.Panel.movesNeededMinP;
    public TextLabel? LastLevelLowestP => Tester.Panel.LastLevelLowestP;

    public void showHide_AIpanel() => Tester.showHide_AIpanel();
    public void showHide_AIpanel_Player() => Tester.showHide_AIpanel_Player();
    /// <summary>
    /// A toggle: a second call switches the run off. Before the first move it also grants 100
    /// moves.
    /// </summary>
    public void Run_Whole_Level() => Tester.Run_Whole_Level();
    public void Run_Whole_LevelP() => Tester.Run_Whole_LevelP();
    public void StopButton() => Tester.StopButton();
    public void PauseButton() => Tester.PauseButton();
    public void PlusButton() => Tester.PlusButton();
    /// <summary>
    /// Stops at 1: from 0, Max(1, -1) stores 1.
    /// </summary>
    public void minusButton() => Tester.minusButton();
    public void _50Button() => Tester._50Button();
    public void _40Button() => Tester._40Button();
    public void resetAvg() => Tester.resetAvg();
    public void showAvgMoves1stTime() => Tester.showAvgMoves1stTime();
    public void showAvgMoves1stTimeP() => Tester.showAvgMoves1stTimeP();
    /// <summary>
    /// Must run as a routine: it waits, then rechecks the run, result and input before searching.
    /// </summary>
    public IEnumerator call_Find_Best_Match() => Tester.call_Find_Best_Match();
}

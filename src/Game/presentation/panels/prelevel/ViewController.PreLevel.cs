using System.Collections;
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The goal window over the board at a level's start, its gifts, the character's entrance beside the board
// and the end-with-token offer of the last move; the game's goal window, character entrance and booster hints
// hold them. The scene builder fills the goal sentence's label.
public sealed partial class ViewController
{
    public const string MovePanelTargetInfo2Routine = "movePanelTargetInfo2";
    public const string MovePanelTargetInfoAway2Routine = "movePanelTargetInfoAway2";
    public const string MovePanelTargetInfoAwayRoutine = "movePanelTargetInfoAway";
    public const string NukoAppearsInGameRoutine = "Nuko_AppearsInGame";

    public const float GoalWindowParkedY = 14f;
    public const float CoversAwayX = -18f;

    public TextLabel? targetScoreText;

    public int numberOfInitCageItems => Game.GoalWindow.numberOfInitCageItems;
    public float nuko2originalPos_x => Game.GoalWindow.ModelHome.X;
    public float nuko2originalPos_y => Game.GoalWindow.ModelHome.Y;
    public float nuko2originalPos_z => Game.GoalWindow.ModelHome.Z;

    public static IReadOnlyDictionary<int, (bool Token, string Reward)> GiftLevels => GoalWindow.GiftLevels;
    public static string GiftKey(int level) => GoalWindow.GiftKey(level);
    public static bool StoreHintDue(int level, int qvTokens, Func<string, string> stored) => GoalWindow.StoreHintDue(level, qvTokens, stored);
    public static string? StoreHintBandKey(int level) => GoalWindow.StoreHintBandKey(level);

    public void targetScoreWindowAppear() => Game.GoalWindow.targetScoreWindowAppear();
    public void WriteGoalSentence() => Game.GoalWindow.WriteGoalSentence();
    public void CountCagedFruitsAtSetUp() => Game.GoalWindow.CountCagedFruitsAtSetUp();
    public void CollectFreeGift() => Game.GoalWindow.CollectFreeGift();
    public void MovePanelFreeGiftAway() => Game.GoalWindow.MovePanelFreeGiftAway();
    public IEnumerator movePanelTargetInfo2() => Game.GoalWindow.movePanelTargetInfo2();
    public IEnumerator movePanelTargetInfoAway2() => Game.GoalWindow.movePanelTargetInfoAway2();
    public IEnumerator movePanelTargetInfoAway() => Game.GoalWindow.movePanelTargetInfoAway();
    public void CallMovePanelTargetInfo() => Game.GoalWindow.CallMovePanelTargetInfo();

    public static float OpponentScale(string? character) => CharacterEntrance.OpponentScale(character);
    public static IReadOnlyDictionary<int, string> MagicItemLevels => CharacterEntrance.MagicItemLevels;
    public static bool PlayerBeginsOnline(string? firstTurno_Online, string? isMaterClient) =>
        CharacterEntrance.PlayerBeginsOnline(firstTurno_Online, isMaterClient);
    public IEnumerator Nuko_AppearsInGame() => Game.CharacterEntrance.Nuko_AppearsInGame();

    /// <summary>The last move of a level may earn a free QV token that finishes it.</summary>
    public void OfferTokenToEndLevel() => Game.BoosterHints.ifTNT_canEndLevel();
}

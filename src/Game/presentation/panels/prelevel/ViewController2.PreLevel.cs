using System.Collections;
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The booster hints of the last move and after the goal window (the game's booster hints hold them), and the
// scene objects the pre-level panel and the character's entrance use of this controller: the save reminder's
// texts and pulsing connect button, the character choice of a same-device versus game, and the parts of the
// player's model that the entrance hides for a second. The scene builders fill them all.
public sealed partial class ViewController2
{
    public const string ShowEndWithTNTRoutine = "showEndWithTNT";
    public const string ShowStoreExplainedRoutine = "showStoreExplained";

    public TextLabel? End_w_TNT_TEXT_Pt, End_w_TNT_TEXT_Ln, storeExpl_TEXT_Pt, storeExpl_TEXT_Ln;
    public SceneObject? arrowEndwTNT_Pt, arrowEndwTNT_Ln, arrowstore_Pt, arrowstore_Ln;
    public SceneObject? Vroid_Face, Vroid_Body, Vroid_Hair, Vroid_FacePt, Vroid_BodyPt, Vroid_HairPt;
    public SceneObject? FBButton2, Panel_VsChars;
    public TextLabel? SaveGameText, FBButtonSG, PlayButtonSG;

    public static System.Numerics.Vector3 HintSpotPortrait => BoosterHints.HintSpotPortrait;
    public static System.Numerics.Vector3 HintSpotLandscape => BoosterHints.HintSpotLandscape;

    public static string? EndWithTokenBandKey(int level) => BoosterHints.EndWithTokenBandKey(level);
    public void ifTNT_canEndLevel() => Game.BoosterHints.ifTNT_canEndLevel();
    public IEnumerator showEndWithTNT() => Game.BoosterHints.showEndWithTNT();
    public IEnumerator showStoreExplained() => Game.BoosterHints.showStoreExplained();
    public void DismissBoosterHints() => Game.BoosterHints.DismissBoosterHints();
}

using System.Collections;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The praise words' names on the board's controller; the words themselves are the game's PraiseWords.
public sealed partial class ViewController
{
    // Written from elsewhere: isVoiceTalking (every voice line: the praise words, the board-side character,
    // the cherry-bomb word, the result sequences, the level's set-up).
    /// <summary>"y" while a voice clip plays.</summary>
    public string isVoiceTalking = "n";

    public const string CascadeNamesName = "CascadeNames";

    public bool GlimRowSaid => Game.PraiseWords.GlimRowSaid;
    public bool beautifulSaid => Game.PraiseWords.beautifulSaid;
    public bool impressiveSaid => Game.PraiseWords.impressiveSaid;
    public bool magnificentSaid => Game.PraiseWords.magnificentSaid;
    public bool majesticSaid => Game.PraiseWords.majesticSaid;
    public PraiseWord lastPraiseWord => Game.PraiseWords.lastPraiseWord;

    public void CallCascadeNames(int amountOfLastMatchesCN, int comboMultiplierCN) => Game.PraiseWords.CallCascadeNames(amountOfLastMatchesCN, comboMultiplierCN);

    public void CascadeNames(int amount, int multiplier, ref IEnumerator? routine) => Game.PraiseWords.CascadeNames(amount, multiplier, ref routine);
}

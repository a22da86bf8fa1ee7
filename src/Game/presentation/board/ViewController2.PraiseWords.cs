using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The praise words' names on the second controller, which owns their runs; the words are the game's PraiseWords.
public sealed partial class ViewController2
{
    public const string UnShrinkVoiceNamesName = "UnShrinkVoiceNames";
    public const string CallSweetName = "callSweet", CallMagnificentName = "callMagnificent", CallMajesticName = "callMajestic",
        CallGlimRowName = "callGlimRow";

    /// <summary>Beside each character's place, where the praise-word pictures pop (landscape, portrait); filled by the scene's builders.</summary>
    public SceneObject? RefboombissimoLnd, RefboombissimoPort;

    public string BeautifulOn => Game.PraiseWords.BeautifulOn;
    public string deliciousOn => Game.PraiseWords.deliciousOn;
    public string MagnificentOn => Game.PraiseWords.MagnificentOn;
    public string MajesticOn => Game.PraiseWords.MajesticOn;
    public string GlimRowOn => Game.PraiseWords.GlimRowOn;

    public IEnumerator callSweet() => Game.PraiseWords.callSweet();
    public IEnumerator callMagnificent() => Game.PraiseWords.callMagnificent();
    public IEnumerator callMajestic() => Game.PraiseWords.callMajestic();
    public IEnumerator callGlimRow() => Game.PraiseWords.callGlimRow();
    public IEnumerator callDelicious() => Game.PraiseWords.callDelicious();

    public void UnShrinkVoiceNames(SceneObject picture, SceneObject? anchor) => Game.PraiseWords.UnShrinkVoiceNames(picture, anchor);
}

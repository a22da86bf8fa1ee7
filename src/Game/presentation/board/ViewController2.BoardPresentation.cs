using System.Collections;
using System.Numerics;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board presentation's names on the second controller, each forwarding to the game's owner.
// Board presentation, part B: FloatingScore, IceRuns, the effect driver's overlays and sparkles, PraiseWords.
public sealed partial class ViewController2
{
    // Filled by the scene's builders.
    /// <summary>The board notices of big cherry-bomb moves and the cherry bomb of the bomb meter.</summary>
    public SceneObject? boombissimo, cherrissimo, cherryBomb;

    // Written from elsewhere: the gates the goal flights and the floating score wait on (the blast, the joker's
    // bolts, the mowers, the end of the turn).
    /// <summary>"y" while pieces and counters may be updated; "n" while a joker's bolts are striking.</summary>
    public string isOktoUpdate_Items = "y";
    /// <summary>"n" from a mower flight's start until 0.2 s after it has landed.</summary>
    public string oktoUpdateMower = "y";

    // FloatingScore
    // Written from elsewhere: isTextPointOn (the floating score, the board notices, the end of the turn).
    /// <summary>"y" while a floating score text is up.</summary>
    public bool isTextPointOn;

    public void scoreMatchOFF() => Game.FloatingScore.scoreMatchOFF();

    // IceRuns
    // Written from elsewhere: the done flags (the blast, the melon, the mowers, the rocket boxes and the
    // potion's sweep lower them; the ice runs and the effect driver raise them), breakIcePlayed and the
    // overlays' break gates destroyGreenIce and destroyGreenIceItem (the blast, the end of the turn, the joker's bolts).
    /// <summary>Done flags of the blast's effects: clover lines, striped lines and squares, rocket flights, the mower run.</summary>
    public string isTrebolEffectDone = "y", isIceBlastDone = "y", isIceBlastDoneCohetes = "y", isMowerEffectDone = "y";
    /// <summary>"n" lets the ice-break sound play again; the joker's own overlay flag.</summary>
    public string breakIcePlayed = "n", destroyGreenIceItem = "n";
    /// <summary>Set "y" at the start of every closing of a turn.</summary>
    public string destroyGreenIce = "n";

    public bool QualifiesForIce(int row, int column) => Game.IceRuns.QualifiesForIce(row, column);
    public int RunLength(int row, int column, int dr, int dc) => Game.IceRuns.RunLength(row, column, dr, dc);
    public void putIceOnItemsTrebol(SceneObject item) => Game.IceRuns.putIceOnItemsTrebol(item);
    public void putIceOnItemsHZ(SceneObject item) => Game.IceRuns.putIceOnItemsHZ(item);
    public void putIceOnItemsVT(SceneObject item) => Game.IceRuns.putIceOnItemsVT(item);
    public void putIceOnItemsDg(SceneObject item, string direccion) => Game.IceRuns.putIceOnItemsDg(item, direccion);
    public void putIceOnItemsHZBIG(int row, int column, string colorin) => Game.IceRuns.putIceOnItemsHZBIG(row, column, colorin);
    public void putIceOnItemsVTBIG(int row, int column, string colorin) => Game.IceRuns.putIceOnItemsVTBIG(row, column, colorin);
    public void IceBlastEffect(SceneObject item, string orientation) => Game.IceRuns.IceBlastEffect(item, orientation);
    public void IceBlastEffectBIG(int row, int column, string colorin, string orientation) =>
        Game.IceRuns.IceBlastEffectBIG(row, column, colorin, orientation);
    public SceneObject? LayOverlay(int entry, int row, int column) => Game.IceRuns.LayOverlay(entry, row, column);
    public void IceBlastEffectFireCr(SceneObject item) => Game.IceRuns.IceBlastEffectFireCr(item);
    public void IceBlastEffectSingle(SceneObject item) => Game.IceRuns.IceBlastEffectSingle(item);
    public IEnumerator On_isTrebolEffectDone(float wait) => Game.IceRuns.On_isTrebolEffectDone(wait);
    public IEnumerator On_isIceBlastDone(float wait) => Game.IceRuns.On_isIceBlastDone(wait);
    public static (int Bottom, int Top, int Left, int Right) RingBox(int r, int c, int k, bool melon) => IceRuns.RingBox(r, c, k, melon);
    public void IceBlastEffectSquare(SceneObject item, string isTNT) => Game.IceRuns.IceBlastEffectSquare(item, isTNT);

    // The effect driver's overlays, lasers, star bursts and sparkles under their names on this controller
    public void greenIceSize(SceneObject GreenIce) => Game.Effects.PulseIce(GreenIce);
    public void destroyGreenICE(SceneObject GreenIce) => Game.Effects.BreakIce(GreenIce);
    public void destroyGreenICEAndItem(SceneObject GreenIce, SceneObject? item) => Game.Effects.BreakIceWithItem(GreenIce, item);
    public void destroyTNTGreenICE(SceneObject GreenIce) => Game.Effects.FlashIce(GreenIce);
    public void destroy_wm_GreenICE(SceneObject GreenIce) => Game.Effects.MelonBreakIce(GreenIce);
    public void RocketSplit(string direction, SceneObject rocket, float xBound, float yBound, SceneObject laser) =>
        Game.Effects.Flight(direction, rocket, laser, xBound, yBound);
    public void destroyWithFade(SceneObject laser) => Game.Effects.FadeOut(laser);
    public IEnumerator explosionStars_3D(SceneObject item, string isTNT) => Game.IceRuns.explosionStars_3D(item, isTNT);
    public void placeStarsFor3D(Vector3 point) => Game.Effects.ShardBurst(point, EffectTemplates.StarShard, point.Z);
    public void sparkleTarget(Vector2 pos, Vector2 posEnd, int k, float timin) => Game.Effects.FlightSparkle(pos, posEnd, k, timin);
    public void TrailTail(Vector2 pos, int k) => Game.Effects.TrailPuff(pos, k);
    public IEnumerator MoveOverSeconds(float seconds, Vector3 end, SceneObject objectToMove) => Game.Effects.MoveOverSeconds(seconds, end, objectToMove);

    // PraiseWords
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

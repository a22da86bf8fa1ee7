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

    // The board's pools, the power materials, the voices, the in-board characters and the score's place: BoardPools, PowerMaterials, BoardVoices, InBoardCharacters, ScorePlace.
    // Written from elsewhere: cherryBomb and RefboombissimoPort/Lnd (scene objects the in-board characters and the character roster make).

    public int pooledAmount => Game.BoardPools.pooledAmount;
    public int pooledAmountPowers => Game.BoardPools.pooledAmountPowers;
    public int pooledAmountGems => Game.BoardPools.pooledAmountGems;
    public const int LineBlastAmount = BoardPools.LineBlastAmount;
    public bool willGrow => Game.BoardPools.willGrow;

    public string isPoolPurpleIniciado => Game.BoardPools.isPoolPurpleIniciado;
    public string isPoolGreenIniciado => Game.BoardPools.isPoolGreenIniciado;
    public string isPoolLawnIniciado => Game.BoardPools.isPoolLawnIniciado;
    public string isPoolEmojiIniciado => Game.BoardPools.isPoolEmojiIniciado;
    public string isPoolDiamondIniciado => Game.BoardPools.isPoolDiamondIniciado;
    public string isPoolRubiIniciado => Game.BoardPools.isPoolRubiIniciado;
    public string isPoolSapphireIniciado => Game.BoardPools.isPoolSapphireIniciado;
    public string isPoolAmethystIniciado => Game.BoardPools.isPoolAmethystIniciado;
    public string isPoolEmeraldIniciado => Game.BoardPools.isPoolEmeraldIniciado;
    public string isPoolBlackDiamondIniciado => Game.BoardPools.isPoolBlackDiamondIniciado;

    public SceneObject?[] magicTemplates => Game.BoardPools.magicTemplates;

    public BoardItemPool? Pool(string listName) => Game.BoardPools.Pool(listName);
    public IEnumerable<BoardItemPool> Pools => Game.BoardPools.Pools;
    public System.Numerics.Vector3 PoolParkPosition => Game.BoardPools.PoolParkPosition;

    public void InitializePools() => Game.BoardPools.InitializePools();
    public void BlueBerryOutOfBoard() => Game.BoardPools.BlueBerryOutOfBoard();

    public void InitializePoolPurple() => Game.BoardPools.InitializePoolPurple();
    public void InitializePoolGreen() => Game.BoardPools.InitializePoolGreen();
    public void InitializePoolEmoji() => Game.BoardPools.InitializePoolEmoji();
    public void InitializePoolDiamond() => Game.BoardPools.InitializePoolDiamond();
    public void InitializePoolRubi() => Game.BoardPools.InitializePoolRubi();
    public void InitializePoolSapphire() => Game.BoardPools.InitializePoolSapphire();
    public void InitializePoolAmethyst() => Game.BoardPools.InitializePoolAmethyst();
    public void InitializePoolEmerald() => Game.BoardPools.InitializePoolEmerald();
    public void InitializePoolBlackDiamond() => Game.BoardPools.InitializePoolBlackDiamond();
    partial void InitializePurplePools() => Game.BoardPools.InitializePoolPurple();
    partial void InitializeGreenPools() => Game.BoardPools.InitializePoolGreen();
    partial void InitializePoolLawn() => Game.BoardPools.InitializePoolLawn();

    public SceneObject? PoolOutBlue() => Game.BoardPools.PoolOutBlue();
    public SceneObject? PoolOutOrange() => Game.BoardPools.PoolOutOrange();
    public SceneObject? PoolOutRed() => Game.BoardPools.PoolOutRed();
    public SceneObject? PoolOutYellow() => Game.BoardPools.PoolOutYellow();
    public SceneObject? PoolOutWhite() => Game.BoardPools.PoolOutWhite();
    public SceneObject? PoolOutPurple() => Game.BoardPools.PoolOutPurple();
    public SceneObject? PoolOutGreen() => Game.BoardPools.PoolOutGreen();
    public SceneObject? PoolOutFlor() => Game.BoardPools.PoolOutFlor();
    public SceneObject? PoolOutChocolate() => Game.BoardPools.PoolOutChocolate();
    public SceneObject? PoolOutRayasBlue() => Game.BoardPools.PoolOutRayasBlue();
    public SceneObject? PoolOutRayasOrange() => Game.BoardPools.PoolOutRayasOrange();
    public SceneObject? PoolOutRayasRed() => Game.BoardPools.PoolOutRayasRed();
    public SceneObject? PoolOutRayasYellow() => Game.BoardPools.PoolOutRayasYellow();
    public SceneObject? PoolOutRayasWhite() => Game.BoardPools.PoolOutRayasWhite();
    public SceneObject? PoolOutFireCracker() => Game.BoardPools.PoolOutFireCracker();
    public SceneObject? PoolOutTrebol() => Game.BoardPools.PoolOutTrebol();
    public SceneObject? PoolOutJoker() => Game.BoardPools.PoolOutJoker();
    public SceneObject? PoolOutCherryBomb() => Game.BoardPools.PoolOutCherryBomb();
    public SceneObject? PoolOutQVFicha() => Game.BoardPools.PoolOutQVFicha();
    public SceneObject? PoolOutLineBlast() => Game.BoardPools.PoolOutLineBlast();
    public SceneObject? PoolOutLawn() => Game.BoardPools.PoolOutLawn();
    public SceneObject? PoolOutEmoji() => Game.BoardPools.PoolOutEmoji();
    public SceneObject? PoolOutDiamond() => Game.BoardPools.PoolOutDiamond();
    public SceneObject? PoolOutRubi() => Game.BoardPools.PoolOutRubi();
    public SceneObject? PoolOutSapphire() => Game.BoardPools.PoolOutSapphire();
    public SceneObject? PoolOutAmethyst() => Game.BoardPools.PoolOutAmethyst();
    public SceneObject? PoolOutEmerald() => Game.BoardPools.PoolOutEmerald();
    public SceneObject? PoolOutBlackDiamond() => Game.BoardPools.PoolOutBlackDiamond();
    public SceneObject? PoolOutFruit(string colorin) => Game.BoardPools.PoolOutFruit(colorin);
    public SceneObject? PoolOutGem(string kind) => Game.BoardPools.PoolOutGem(kind);
    public SceneObject? PoolOutRayas(string colour) => Game.BoardPools.PoolOutRayas(colour);
    public SceneObject? PoolOutColouredPower(string colour, string powerType, SceneObject template) =>
        Game.BoardPools.PoolOutColouredPower(colour, powerType, template);

    public BoardItemPool? LookPool(SceneObject template) => Game.BoardPools.LookPool(template);
    public SceneObject? TakeLookCopy(SceneObject template) => Game.BoardPools.TakeLookCopy(template);
    public SceneObject TakeCopyNamedAsFresh(SceneObject template) => Game.BoardPools.TakeCopyNamedAsFresh(template);
    public void HandBackLookCopy(SceneObject copy) => Game.BoardPools.HandBackLookCopy(copy);

    public const float PowerFlashGlow = PowerMaterials.PowerFlashGlow;
    public MaterialPreset TNT_Fade => Game.PowerMaterials.TNT_Fade;
    public MaterialPreset TNT_Opaque => Game.PowerMaterials.TNT_Opaque;
    public MaterialPreset TNT_White => Game.PowerMaterials.TNT_White;
    public MaterialPreset Cherry_Fade => Game.PowerMaterials.Cherry_Fade;
    public MaterialPreset Cherry_Opaque => Game.PowerMaterials.Cherry_Opaque;
    public MaterialPreset Cherry_White => Game.PowerMaterials.Cherry_White;
    public MaterialPreset Diamond_Fade => Game.PowerMaterials.Diamond_Fade;
    public MaterialPreset Rubi_Fade => Game.PowerMaterials.Rubi_Fade;
    public MaterialPreset Sapphire_Fade => Game.PowerMaterials.Sapphire_Fade;
    public MaterialPreset Amethyst_Fade => Game.PowerMaterials.Amethyst_Fade;
    public MaterialPreset Emerald_Fade => Game.PowerMaterials.Emerald_Fade;
    public MaterialPreset BlackDiamond_Fade => Game.PowerMaterials.BlackDiamond_Fade;

    public const string MouthVoiceName = BoardVoices.MouthVoiceName;
    public IEnumerator MouthVoice(string frase) => Game.BoardVoices.PlayersMouthVoice(frase);

    public static readonly System.Numerics.Vector3 PortraitPlace = InBoardCharacters.PortraitPlace, LandscapePlace = InBoardCharacters.LandscapePlace;
    public void MakeCharacterModels() => Game.InBoardCharacters.MakeCharacterModels();
    public static string WordPictureName(string word, string idioma) => InBoardCharacters.WordPictureName(word, idioma);
    public static SceneObject Anchor(Scene scene, SceneObject? parent, string name, System.Numerics.Vector3 place) =>
        InBoardCharacters.Anchor(scene, parent, name, place);
    public const string CherryBombWordPicture = InBoardCharacters.CherryBombWordPicture;
    public SceneObject CherryBombWord() => Game.InBoardCharacters.CherryBombWord();

    public float XscoreMatch => Game.ScorePlace.XscoreMatch;
    public float YscoreMatch => Game.ScorePlace.YscoreMatch;

    // ItemRemoval
    // isTierraPresent is written by its owner's steps: the soil's placing notes it, the board's set-up forgets it.
    public const string DestroyitemPoolDelayedName = ItemRemoval.DestroyitemPoolDelayedName;
    public string isTierraPresent => Game.ItemRemoval.isTierraPresent;
    public void DestroyRegOrFruitPool(SceneObject? obj) => Game.ItemRemoval.DestroyRegOrFruitPool(obj);
    public void DestroyItemPool(SceneObject? obj) => Game.ItemRemoval.DestroyItemPool(obj);
    public void DestroyitemPoolDelayed(SceneObject? obj, float wait) => Game.ItemRemoval.DestroyitemPoolDelayed(obj, wait);
    public static bool IsPooledKind(Shape s) => ItemRemoval.IsPooledKind(s);
    public void ReturnToPool(SceneObject copy) => Game.ItemRemoval.ReturnToPool(copy);
}

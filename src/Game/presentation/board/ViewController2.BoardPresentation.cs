using System.Collections;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

public sealed partial class ViewController2
{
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

    // The item removal parks pieces through these.
    private BoardItemPool PoolObject(PoolKind kind) => Game.BoardPools.PoolOf(kind);

    /// <summary>Parks a copy taken by <see cref="TakeLookCopy"/>; false for any other piece, or one whose tree no longer has its template's shape.</summary>
    private bool ParkLookCopy(SceneObject piece, Shape s)
    {
        if (Game.BoardPools.LookPoolToPark(piece) is not { } pool) return false;
        ParkPiece(piece, s);
        return pool.Return(piece);
    }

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
}

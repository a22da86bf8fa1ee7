using System.Numerics;

namespace NukoFarm.Game;

/// <summary>
/// Fixed values of the game. Nothing here changes while a game runs. The edition is not among them:
/// one program serves all three editions, so each game carries its own (<see cref="NukoGame.Edition"/>).
/// </summary>
public static class Constants
{
    // Board and geometry.
    public const int Rows = 9;
    public const int Columns = 9;
    /// <summary>World size of one cell: x step per column, y step per row.</summary>
    public static readonly Vector2 CandySize = new(0.62f, 0.7f);
    /// <summary>World x of the centre of column 0 in portrait.</summary>
    public const float BottomRightX = -2.48f;
    public const float zPoint = -1f;
    /// <summary>The cell above the board where idle pooled pieces are parked.</summary>
    public const int PoolRow = 20;
    public const int PoolCol = 0;

    // Times, in seconds.
    public const float AnimationDuration = 0.2f;
    public const float DuracionCaidaFruits = 0.075f;
    public const float DuracionCaidaFruitsB = 0.045f;
    public const float extra1 = 3.0f;
    public const float extra2 = 2.5f;
    public const float extra3 = 2.0f;
    public const float extra4 = 1.5f;
    public const float extra5 = 1.3f;
    public const float extra6 = 1.2f;
    public const float extra7 = 1.0f;
    public const float extra8 = 0.9f;
    public const float extra9 = 0.8f;
    public const float extraSide = 1.5f;
    public const float showMatchBreak = 0.45f;

    // Rules, counts and limits.
    public const int MinimumMatches = 3;
    public const int Match3Score = 20;
    public const int WaterDropCountdown = 4;
    public const int gemsNeeded = 25;
    public const float AlphaFruitFalling = 0f;
    public const int maxNivelHecho = 1160;
    /// <summary>The span a farm camera drag's pixels are divided by to make its speed.</summary>
    public const float FarmDragSeconds = 60f;
    public const float globalVolume = 0.6f;
    public const int usingNetVersion = 2;

    // The edition a game plays when none is chosen.
    public const Edition DefaultEdition = Edition.NukoFarm;

    // Switches. Read-only fields rather than constants, so code behind a switch still compiles as reachable.
    public static readonly string useAdMob = "y";
    public static readonly string useFacebook = "y";
    public static readonly string showDebugText = "n";
    public static readonly string onlineDebugText = "n";
    public static readonly string developerMode = "none";
}

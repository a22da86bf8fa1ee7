using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Play.Blast;

namespace NukoFarm.Game.Play.Moving;

/// <summary>
/// The mowers: a mower charges from stage 00 to 14 with the fruits of its colour that each blast collects, and
/// wobbles after each charge; once ready it runs along its row or column to the edge in the next chain step,
/// clearing what it passes. The settle check waits for every charge to end, so each path of a charge ends by
/// raising mowerUpdated. The flags it raises and the blast's fruit counts belong to the blast, the board's
/// effects and the level load, which write them too; they stay on the controllers.
/// </summary>
public sealed class Mowers
{
    private readonly NukoGame _game;

    public Mowers(NukoGame game) => _game = game;

    private ViewController2 Vc2 => _game.ViewController2;

    public const int ReadyStage = 14;
    private static readonly WaitSeconds MowerStageDelay = new(0.3f), MowerReadyDelay = new(1f), MowerCellStep = new(0.1f);
    private static readonly string[] MowerColourCodes = { "Bl", "Wh", "Or", "Ye", "Re", "Pu", "Gr" };

    /// <summary>One row of the mower table: the direction a template's mower runs, the base of its colour and its slot.</summary>
    public readonly record struct TableRow(string Direction, string Base, bool Vertical);

    /// <summary>
    /// The 28 mowers by template index, direction block (0, 7, 14, 21) plus the colour index: left to right,
    /// bottom to top, right to left, top to bottom; blocks 0 and 14 take the horizontal slot of their colour.
    /// </summary>
    public static readonly TableRow[] Table =
    {
        new("LeftToR", "HzBlue_mower", false), new("LeftToR", "HzWhite_mower", false), new("LeftToR", "HzOrange_mower", false),
        new("LeftToR", "HzYellow_mower", false), new("LeftToR", "HzRed_mower", false), new("LeftToR", "HzPurple_mower", false),
        new("LeftToR", "HzGreen_mower", false),
        new("DownToUp", "VtBlue_mower", true), new("DownToUp", "VtWhite_mower", true), new("DownToUp", "VtOrange_mower", true),
        new("DownToUp", "VtYellow_mower", true), new("DownToUp", "VtRed_mower", true), new("DownToUp", "VtPurple_mower", true),
        new("DownToUp", "VtGreen_mower", true),
        new("RighToL", "HzBlue_mower", false), new("RighToL", "HzWhite_mower", false), new("RighToL", "HzOrange_mower", false),
        new("RighToL", "HzYellow_mower", false), new("RighToL", "HzRed_mower", false), new("RighToL", "HzPurple_mower", false),
        new("RighToL", "HzGreen_mower", false),
        new("UpToDown", "VtBlue_mower", true), new("UpToDown", "VtWhite_mower", true), new("UpToDown", "VtOrange_mower", true),
        new("UpToDown", "VtYellow_mower", true), new("UpToDown", "VtRed_mower", true), new("UpToDown", "VtPurple_mower", true),
        new("UpToDown", "VtGreen_mower", true),
    };

    /// <summary>A mower of the template's direction and colour at stage 00 on the cell, its stage images hidden.</summary>
    public void Place(int row, int column, int template)
    {
        if (_game.MoverTemplates.Place(_game.MoverTemplates.Mower, template, row, column, "mower", "none", template is >= 0 and < MoverTemplates.MowerCount ? Table[template].Base + "00" : "", "mower")
            is not { } mower) return;
        (mower.GetComponent<MowerColour>() ?? mower.AddComponent(new MowerColour())).MadeIn(template % 7);
        for (int child = 0; child < MoverTemplates.MowerStageImages && child < mower.ChildCount; child++) mower.GetChild(child).SetActive(false);
        _game.Utilities.mowerDireccion[row, column] = Table[template].Direction;
    }

    /// <summary>
    /// One charge of the mower on the cell, after the fruit flying to it has landed: one to four stages by the
    /// fruits of its colour this blast collected; at stage 14 it is ready and frees its colour's slot.
    /// </summary>
    public IEnumerator Charge(int row, int column)
    {
        var vc = _game.ViewController;
        if (ChargingMower(row, column) is null)
        {
            vc.mowerUpdated = "y";
            yield break;
        }
        if (Vc2.oktoUpdateMower != "y") yield return Wait.Until(() => Vc2.oktoUpdateMower == "y" || ChargingMower(row, column) is null);
        if (ChargingMower(row, column) is not { } mower)
        {
            vc.mowerUpdated = "y";
            yield break;
        }
        var s = mower.GetComponent<Shape>()!;
        string colour = s.Color!;
        int stage = Stage(colour);
        string stageBase = colour[..^2];
        int steps = StepsFor(Collected(colour));
        int newStage = stage + steps;
        int newImage = Math.Min(newStage - 1, MoverTemplates.MowerStageImages - 1);
        bool silent = vc.TesterSilent();
        if (newStage < ReadyStage)
        {
            s.Color = stageBase + newStage.ToString("00", CultureInfo.InvariantCulture);
            if (!silent) yield return MowerStageDelay;
            if (!mower.Exists || mower.IsDestroying)
            {
                vc.mowerUpdated = "y";
                yield break;
            }
            var sounds = _game.SoundManager;
            if (newImage == MoverTemplates.MowerStageImages - 1) sounds.au_TrebolAppear.Play();
            sounds.au_MowerStarts.Play();
            if (stage >= 1 && stage - 1 < mower.ChildCount) mower.GetChild(stage - 1).SetActive(false);
            if (newImage < mower.ChildCount) mower.GetChild(newImage).SetActive(true);
            SetMowerGlow(mower, newStage * 0.3f / 13f + 0.35f);
            _game.Engine.Routines.Start(vc, Wobble(row, column));
            vc.mowerUpdated = "y";
            yield break;
        }
        SetMowerGlow(mower, 0.7f);
        s.Color = colour[..2] + "MowerReady14";
        _game.Engine.Routines.Start(vc, Wobble(row, column));
        if (mower.GetComponent<MowerColour>() is { } mc)
            _game.Inicio.FreeMowerSlot((colour.StartsWith("Vt", StringComparison.Ordinal) ? 7 : 0) + mc.Index);
        if (!silent) yield return MowerReadyDelay;
        vc.mowerUpdated = "y";
    }

    /// <summary>Stage 00 to 13 from the last two characters of a charging mower's colour; 14 for a ready one.</summary>
    public static int Stage(string colour) =>
        colour.Length >= 2 && int.TryParse(colour.AsSpan(colour.Length - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int stage) ? stage : 0;

    /// <summary>The stages one charge adds for the fruits of the mower's colour collected in the blast.</summary>
    public static int StepsFor(int collected) => collected switch
    {
        <= 3 => 1,
        <= 5 => 2,
        <= 21 => 3,
        _ => 4,
    };

    /// <summary>The fruits of the mower's colour the current blast collected; 1 for a colour code it does not know.</summary>
    public int Collected(string colour)
    {
        string code = colour.Length >= 4 ? colour.Substring(2, 2) : "";
        return Array.IndexOf(MowerColourCodes, code) switch
        {
            0 => Vc2.blueMowerCount,
            1 => Vc2.whiteMowerCount,
            2 => Vc2.orangeMowerCount,
            3 => Vc2.yellowMowerCount,
            4 => Vc2.redMowerCount,
            5 => Vc2.purpleMowerCount,
            6 => Vc2.greenMowerCount,
            _ => 1,
        };
    }

    /// <summary>
    /// A ready mower's run, started by the blast: the run's visual along its line, and its done flag d × 0.1 s
    /// later, d the cells up to the farthest piece it clears.
    /// </summary>
    public IEnumerator Run(SceneObject item)
    {
        var vc = _game.ViewController;
        Vc2.breakIcePlayed = "n";
        if (item.GetComponent<Shape>() is not { } s || s.Row is < 0 or >= Constants.Rows || s.Column is < 0 or >= Constants.Columns)
        {
            Vc2.isMowerEffectDone = "y";
            yield break;
        }
        string orientation = _game.Utilities.mowerDireccion[s.Row, s.Column] switch
        {
            "DownToUp" => "Up",
            "UpToDown" => "Down",
            "RighToL" => "Left",
            _ => "Right",
        };
        if (vc.TesterSilent())
        {
            Vc2.isMowerEffectDone = "y";
            yield break;
        }
        int reach = Reach(s.Row, s.Column, orientation);
        _game.Engine.Routines.Start(Vc2, ShowRun(item, orientation));
        _game.Engine.Routines.Start(Vc2, EndRunAfter(reach * 0.1f));
    }

    /// <summary>The tile cells holding a piece from the mower's neighbour to the farthest piece it clears.</summary>
    public int Reach(int row, int column, string orientation)
    {
        var (dr, dc) = MowerStep(orientation);
        var board = _game.FruitsArray;
        int counted = 0, reach = 0;
        for (int r = row + dr, c = column + dc; OnBoard(r, c); r += dr, c += dc)
        {
            if (_game.Utilities.tilesyn[r, c] != "y" || board[r, c]?.GetComponent<Shape>() is not { } s) continue;
            counted++;
            if (s.Activated != "mower") reach = counted;
        }
        return reach;
    }

    /// <summary>The run's visual: the mower drives cell by cell to the edge and lays an overlay on each piece it passes.</summary>
    public IEnumerator ShowRun(SceneObject item, string orientation)
    {
        if (item.GetComponent<Shape>() is not { } s) yield break;
        var vc = _game.ViewController;
        int colour = item.GetComponent<MowerColour>()?.Index ?? -1;
        int overlay = colour is >= 0 and < 7 ? EffectTemplates.OverlayOf(ViewController.ColourName(colour)) : EffectTemplates.DefaultOverlay;
        var (dr, dc) = MowerStep(orientation);
        var board = _game.FruitsArray;
        for (int r = s.Row, c = s.Column; OnBoard(r, c); r += dr, c += dc)
        {
            if (_game.Utilities.tilesyn[r, c] != "y" || board[r, c]?.GetComponent<Shape>() is not { } passed) continue;
            var next = vc.CellPosition(r + dr, c + dc);
            var at = item.Exists ? item.Transform.Position : next;
            float x = dc == 0 ? at.X : next.X + 0.3f * dc, y = dr == 0 ? at.Y : next.Y + 0.3f * dr;
            _game.Engine.Routines.Start(Vc2, _game.RocketBoxes.MoveLeavingSmoke(0.1f, x, y, at.Z, item, 0f, -1));
            if (passed.Activated == "mower") continue;
            _game.RocketBoxes.LayTargetOverlay(overlay, r, c);
            yield return MowerCellStep;
        }
    }

    /// <summary>After the given wait the mower's run no longer holds the blast up.</summary>
    public IEnumerator EndRunAfter(float wait)
    {
        if (wait > 0f) yield return Wait.ForSeconds(wait);
        Vc2.isMowerEffectDone = "y";
    }

    /// <summary>The mower standing on the cell, charging or ready; none when the cell lost it.</summary>
    private SceneObject? ChargingMower(int row, int column) =>
        _game.FruitsArray[row, column] is { Exists: true, IsDestroying: false } piece
        && piece.GetComponent<Shape>() is { } s && (s.Activated == "mower" || BlastKinds.IsReadyMower(s.Color))
        && s.Color is { Length: >= 4 } ? piece : null;

    private static void SetMowerGlow(SceneObject mower, float alpha)
    {
        if (mower.ChildCount > MoverTemplates.MowerGlowChild && mower.GetChild(MoverTemplates.MowerGlowChild).GetComponent<Sprite>() is { } glow)
            glow.Color = glow.Color.WithAlpha(alpha);
    }

    private static (int Row, int Column) MowerStep(string orientation) => orientation switch
    {
        "Up" => (1, 0),
        "Down" => (-1, 0),
        "Left" => (0, -1),
        _ => (0, 1),
    };

    private static bool OnBoard(int row, int column) => row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns;

    // A mower wobbles after each charge, six times, and keeps wobbling once ready, its blade turning, until it runs.
    private const int MowerWobbles = 6;
    private static readonly WaitSeconds MowerWobbleStep = new(0.04f);

    public IEnumerator Wobble(int row, int column)
    {
        if (_game.ViewController.TesterSilent() || _game.FruitsArray[row, column] is not { } mower || mower.GetComponent<Shape>() is not { } s) yield break;
        var rest = mower.Transform.Position;
        var shift = s.Color == BlastKinds.VtMowerReady ? new Vector3(0f, 0.01f, 0f) : new Vector3(0.01f, 0f, 0f);
        var blade = mower.ChildCount > MoverTemplates.MowerBladeChild ? mower.GetChild(MoverTemplates.MowerBladeChild) : null;
        if (BlastKinds.IsReadyMower(s.Color))
        {
            _game.SoundManager.au_MowerStarts.Play();
            blade?.SetActive(true);
        }
        for (int cycles = 0; Wobbling(mower, s) && cycles < MowerWobbles;)
        {
            bool ready = BlastKinds.IsReadyMower(s.Color);
            mower.Transform.Position = rest;
            if (ready && blade is not null) blade.Transform.LocalEulerAngles += new Vector3(0f, 0f, 15f);
            var before = mower.Transform.LocalScale;
            yield return MowerWobbleStep;
            if (!Wobbling(mower, s) || mower.Transform.LocalScale != before) yield break;
            mower.Transform.LocalScale = new Vector3(0.97f, 0.97f, 0.97f);
            mower.Transform.Position = rest + shift;
            yield return MowerWobbleStep;
            if (!Wobbling(mower, s)) yield break;
            mower.Transform.LocalScale = Vector3.One;
            mower.Transform.Position = rest;
            yield return MowerWobbleStep;
            if (!ready) cycles++;
        }
    }

    private static bool Wobbling(SceneObject mower, Shape s) =>
        mower.Exists && !mower.IsDestroying && mower.ActiveSelf && s.Activated is not ("n" or "naciendo");
}

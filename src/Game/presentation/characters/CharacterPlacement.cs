using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>
/// When the board-side model may stand beside the board, its scale and portrait place per character (one
/// table per model, each with its row for any other character), and its return after something hid it.
/// </summary>
public sealed class CharacterPlacement(NukoGame game) : GameOwner(game)
{
    /// <summary>
    /// The player's portrait model: scale and whether it stands at home, alone and in versus (x shift), and whether
    /// its walk back in versus goes to that shifted place or to where the model was first shown.
    /// </summary>
    public sealed record PortraitRow(string Character, float Scale, bool AtHome, float VersusScale, float VersusShiftX, bool WalksBackShifted);

    public static readonly IReadOnlyList<PortraitRow> PortraitTable = new PortraitRow[]
    {
        new("zub", 255, true, 245, -10, true), new("tasko", 205, true, 205, -13, true), new("quilda", 200, false, 200, 0, false),
        new("ratsu", 220, true, 220, -13, true), new("morvena", 230, true, 225, -19, true), new("nuko", 220, true, 205, -19, true),
        new("orvik", 180, true, 180, -13, true), new("jorvan", 200, true, 200, -13, false),
    };
    public static readonly PortraitRow PortraitAnyOther = new("", 230, false, 230, 0, false);

    public static readonly IReadOnlyDictionary<string, float> OpponentPortraitScale = new Dictionary<string, float>
    {
        ["zub"] = 220, ["tasko"] = 205, ["quilda"] = 200, ["ratsu"] = 210, ["morvena"] = 210, ["orvik"] = 180, ["jorvan"] = 210, ["nuko"] = 220,
    };

    public static readonly IReadOnlyDictionary<string, float> LandscapeScale = new Dictionary<string, float>
    {
        ["zub"] = 255, ["tasko"] = 200, ["quilda"] = 210, ["orvik"] = 180, ["jorvan"] = 210, ["nuko"] = 220,
    };

    /// <summary>The opponent's landscape scale when the re-show puts the model back.</summary>
    public static readonly IReadOnlyDictionary<string, float> OpponentLandscapeScale = new Dictionary<string, float>
    {
        ["zub"] = 255, ["tasko"] = 200, ["quilda"] = 210, ["orvik"] = 180, ["jorvan"] = 180, ["nuko"] = 220,
    };

    /// <summary>The opponent's landscape scale at the entrance: the re-show's, but Jorvan comes in larger.</summary>
    public static readonly IReadOnlyDictionary<string, float> OpponentEntranceScale =
        new Dictionary<string, float>(OpponentLandscapeScale) { ["jorvan"] = 210 };

    public const float AnyOtherScale = 230;

    public static PortraitRow PortraitRowOf(string character) => PortraitTable.FirstOrDefault(r => r.Character == character) ?? PortraitAnyOther;

    public static float ScaleOf(IReadOnlyDictionary<string, float> table, string? character) =>
        character is not null && table.TryGetValue(character, out var s) ? s : AnyOtherScale;

    /// <summary>Each character's portrait model's home, taken when the main menu first comes up.</summary>
    public Dictionary<string, Vector3> PortraitHomes { get; } = new();

    public void RecordPortraitHomes()
    {
        foreach (var (character, set) in Game.CharacterRoster.Sets)
            if (set.Vroid_Port is { IsDestroyed: false } model) PortraitHomes[character] = model.Transform.LocalPosition;
    }

    /// <summary>
    /// Where the player's portrait model walks back to in versus: its home with the character's shift, or, for
    /// Quilda and Jorvan, the place it was first shown at.
    /// </summary>
    public Vector3 VersusPortraitPlace(string character, Vector3 recorded)
    {
        var row = PortraitRowOf(character);
        if (!row.WalksBackShifted || !PortraitHomes.TryGetValue(character, out var home)) return recorded;
        return recorded with { X = home.X + row.VersusShiftX };
    }

    public string CanNukoShowUp(int nivel)
    {
        var vc = ViewController;
        if (SenraFunc.isTutorialLevel(nivel) == "y") return "n";
        if (vc.Gstate != GameState.InProgress) return "n";
        if (vc.orientacionSystem == "Portrait" && vc.Hstate == HammerState.Ready) return "n";
        return "y";
    }

    public void ReStartNuko(int nivel)
    {
        if (CanNukoShowUp(nivel) != "y") return;
        var vc = ViewController;
        var vc2 = ViewController2;
        bool versus = vc.targetStyle == "versus";
        if (vc.orientacionSystem == "Portrait")
        {
            Show(vc2.Vroid_Port);
            VroidPositionPt();
            Turn(vc2.Vroid_Port);
            if (versus)
            {
                Show(vc2.Vroid_PortVs);
                VroidPositionPt_Vs();
                Turn(vc2.Vroid_PortVs);
            }
            return;
        }
        Show(vc2.Vroid_Lnd);
        Show(vc2.Vroid_Face);
        Show(vc2.Vroid_Body);
        SetScale(vc2.Vroid_Lnd, 230);
        VroidPositionLnd();
        Turn(vc2.Vroid_Lnd);
        if (versus && vc2.Vroid_LndVs is { IsDestroyed: false } rival)
        {
            Show(rival);
            foreach (int i in new[] { 0, 1, 3 })
                if (i < rival.ChildCount) rival.GetChild(i).SetActive(true);
            SetScale(rival, ScaleOf(OpponentLandscapeScale, vc2.personajeVs));
            Turn(rival);
        }
    }

    public void VroidPositionPt()
    {
        var vc2 = ViewController2;
        if (vc2.Vroid_Port is not { IsDestroyed: false } model) return;
        var row = PortraitRowOf(vc2.personaje);
        bool versus = ViewController.targetStyle == "versus";
        SetScale(model, versus ? row.VersusScale : row.Scale);
        if (!row.AtHome || !PortraitHomes.TryGetValue(vc2.personaje, out var home)) return;
        model.Transform.LocalPosition = versus ? home with { X = home.X + row.VersusShiftX } : home;
    }

    public void VroidPositionPt_Vs() => SetScale(ViewController2.Vroid_PortVs, ScaleOf(OpponentPortraitScale, ViewController2.personajeVs));

    public void VroidPositionLnd() => SetScale(ViewController2.Vroid_Lnd, ScaleOf(LandscapeScale, ViewController2.personaje));

    private static void SetScale(SceneObject? model, float scale)
    {
        if (model is { IsDestroyed: false }) model.Transform.LocalScale = new Vector3(scale);
    }

    private static void Show(SceneObject? o)
    {
        if (o is { IsDestroyed: false }) o.SetActive(true);
    }

    private static void Turn(SceneObject? model)
    {
        if (model?.GetComponent<Animator>() is not { } animator) return;
        animator.Enabled = true;
        animator.SetTrigger("Turn_Trigger");
    }
}

using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Economy;

/// <summary>
/// Spending a booster on a cell of the player's choice: its use panel opens and arms it, the booster aim
/// takes the cell, the drop plays and hands the piece to move resolution, and the drop's last step closes
/// the panel and writes the booster's letter in the level's record. From the valid tap until that last
/// step the panel's own controls and the booster buttons do nothing, so a booster spent is always set off,
/// recorded and closed.
/// </summary>
public sealed class BoosterUse
{
    public BoosterUse(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>What differs between the three boosters' panels.</summary>
    public sealed record Look(BoosterKind Kind, string Letter, string DropName, string[] Explained, string[] OutOfStock);

    public static readonly Look Apple = new(BoosterKind.ChocolateApple, "h", ViewController.AnimateChocolateAppleName,
        ["Remove fruits by\nsmashing them with \nthe chocolate apple", "Remueve frutas\npegandoles con la \nmanzana de chocolate",
            "Use esta maçã de chocolate para remover frutas."],
        ["Out of gavels...", "Se acabaron...", "acabaram..."]);

    public static readonly Look Token = new(BoosterKind.QVToken, "t", ViewController.AnimateQV_FichaName,
        ["Click on a fruit to\nplace and activate \nthe TNT barrel", "Haz click en una\nfruta para poner \ny activar el barril de TNT",
            "Clique em uma fruta\npara colocar e\nativar o barril da TNT"],
        ["Out of TNT barrels", "Se acabaron...", "acabaram..."]);

    public static readonly Look Bomb = new(BoosterKind.CherryBomb, "Ch", ViewController.AnimateCherryName,
        ["Click on a fruit to\nplace and activate \nthe Cherry Bomb", "Haz click en una\nfruta para poner \ny activar el Cherry Bomb",
            "Clique em uma fruta\npara colocar e\nativar o Cherry Bomb"],
        ["Out of Cherry Bombs", "Se acabaron...", "acabaram..."]);

    public static Look Of(BoosterKind kind) => kind switch
    {
        BoosterKind.ChocolateApple => Apple,
        BoosterKind.QVToken => Token,
        _ => Bomb,
    };

    private readonly List<SceneObject> _coveringPanels = new();

    /// <summary>"y" while the booster's use panel is up and armed: the token, the cherry bomb, the chocolate apple.</summary>
    public string isQV_Panel_ON { get; private set; } = "n";
    public string isCherry_Panel_ON { get; private set; } = "n";
    public string isChocoAppl_Panel_ON { get; private set; } = "n";

    /// <summary>That booster armed, the other two not.</summary>
    public void Arm(BoosterKind kind)
    {
        isChocoAppl_Panel_ON = kind == BoosterKind.ChocolateApple ? "y" : "n";
        isQV_Panel_ON = kind == BoosterKind.QVToken ? "y" : "n";
        isCherry_Panel_ON = kind == BoosterKind.CherryBomb ? "y" : "n";
    }

    /// <summary>The level's record of boosters used and moves bought: a letter per use, "N" once the record has been sent.</summary>
    public string videoShown { get; private set; } = "";

    /// <summary>A use joins the level's record; an empty or just-sent record starts with it.</summary>
    public void AddToRecord(string letter) => videoShown = videoShown is "N" or "" ? letter : videoShown + letter;

    /// <summary>The record as the play record's upload leaves it once it has been sent.</summary>
    public void RecordSent() => videoShown = "N";

    /// <summary>No booster armed, as a level's load and a turn change leave it.</summary>
    public void DisarmAll() => isQV_Panel_ON = isCherry_Panel_ON = isChocoAppl_Panel_ON = "n";

    /// <summary>The use panels of both orientations, the boosters' backdrop, and the hints and explanations laid over the board.</summary>
    public IReadOnlyList<SceneObject> CoveringPanels => _coveringPanels;

    /// <summary>A panel over the board that goes whenever the use panels are all hidden.</summary>
    public void HideWithUsePanels(SceneObject panel)
    {
        // Those of a main scene that was built again are gone.
        _coveringPanels.RemoveAll(p => p.IsDestroyed);
        _coveringPanels.Add(panel);
    }

    /// <summary>Hides everything a booster or a hint put over the board, as the counter refresh and the booster shop do.</summary>
    public void HideAllUsePanels()
    {
        foreach (var panel in _coveringPanels) Conceal(panel);
    }

    /// <summary>True from the valid tap until the drop's last step has closed its panel.</summary>
    public bool Dropping
    {
        get
        {
            var routines = Game.Engine.Routines;
            var vc = Game.ViewController;
            return routines.IsRunning(vc, Apple.DropName) || routines.IsRunning(vc, Token.DropName) || routines.IsRunning(vc, Bomb.DropName);
        }
    }

    /// <summary>The booster button: opens the booster's panel and arms it; nothing while a move is played or a drop runs.</summary>
    public void Open(BoosterKind kind)
    {
        var vc = Game.ViewController;
        if (vc.state == TouchState.Animating || Dropping) return;
        var vc2 = Game.ViewController2;
        Game.TouchInput.ReadyBoosterAim();
        Arm(kind);
        Reveal(Game.Inicio.fondoBoosters);
        var (portrait, landscape) = Panels(kind);
        if (vc.orientacionSystem == "Portrait")
        {
            if (portrait is { IsDestroyed: false })
            {
                float top = vc2.PanelBoardTop?.Transform.Position.Y ?? 0f;
                portrait.Transform.Position = new Vector3(-0.01f, top - 4.1f, vc.camZpos + 5);
                portrait.SetActive(true);
            }
            HideModel(vc2.Vroid_Port);
            if (kind != BoosterKind.ChocolateApple && vc.targetStyle == "versus") HideModel(vc2.Vroid_PortVs);
        }
        else if (landscape is { IsDestroyed: false })
        {
            if (kind == BoosterKind.QVToken)
            {
                var at = landscape.Transform.Position;
                landscape.Transform.Position = new Vector3(-0.01f, at.Y, (vc2.PanelSideBoard?.Transform.Position.Z ?? 0f) - 10);
            }
            landscape.SetActive(true);
        }
        var look = Of(kind);
        bool empty = Game.Counters.Stock(kind) < 1;
        if (Text(empty ? look.OutOfStock : look.Explained) is { } text)
            foreach (var label in Labels(kind)) WriteLabel(label, text);
        foreach (var control in GetMoreControls(kind)) RevealIf(control, empty);
    }

    /// <summary>The panel's close control: closes and disarms, except while a drop runs.</summary>
    public void Close(BoosterKind kind)
    {
        if (Dropping) return;
        CloseNow(kind);
    }

    /// <summary>The drop's last step: the panel closes and the booster's letter goes into the level's record.</summary>
    public void FinishDrop(BoosterKind kind)
    {
        CloseNow(kind);
        AddToRecord(Of(kind).Letter);
    }

    /// <summary>The get-more controls: from the panel to the booster shop; nothing while a drop runs.</summary>
    public void GetMore(BoosterKind kind)
    {
        if (Dropping) return;
        CloseNow(kind);
        var vc = Game.ViewController;
        vc.MovePanelMenu();
        vc.ShowBuyPowersPanel();
    }

    private void CloseNow(BoosterKind kind)
    {
        var vc = Game.ViewController;
        switch (kind)
        {
            case BoosterKind.ChocolateApple: isChocoAppl_Panel_ON = "n"; break;
            case BoosterKind.QVToken: isQV_Panel_ON = "n"; break;
            default: isCherry_Panel_ON = "n"; break;
        }
        var (portrait, landscape) = Panels(kind);
        Conceal(portrait, landscape);
        if (kind == BoosterKind.ChocolateApple) Conceal(vc.ChocolateAppleAnimation);
        Conceal(Game.Inicio.fondoBoosters);
        Game.TouchInput.EndBoosterAim();
        Game.Engine.Routines.Stop(vc, Of(kind).DropName);
        // The character models stand back beside the board where they may show.
        if (vc.orientacionSystem == "Portrait") Game.SenraFunc.reStartNuko(vc.nivel);
    }

    private static void HideModel(SceneObject? model)
    {
        if (model is not { IsDestroyed: false }) return;
        model.SetActive(false);
        if (model.GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    private string? Text(string[] byLanguage) => Game.PublicData.idioma switch
    {
        PublicData.English => byLanguage[0],
        PublicData.Spanish => byLanguage[1],
        PublicData.Portuguese => byLanguage[2],
        _ => null,
    };

    private (SceneObject?, SceneObject?) Panels(BoosterKind kind)
    {
        var vc = Game.ViewController;
        return kind switch
        {
            BoosterKind.ChocolateApple => (vc.panelUseGavel, vc.panelUseGavelLandscape),
            BoosterKind.QVToken => (vc.panelUseQV, vc.panelUseQVLandscape),
            _ => (vc.panelUseCherry, vc.panelUseCherryLandscape),
        };
    }

    private TextLabel?[] Labels(BoosterKind kind)
    {
        var vc = Game.ViewController;
        return kind switch
        {
            BoosterKind.ChocolateApple => [vc.UseGavelExplainedLabel, vc.UseGavelExplainedLabel2],
            BoosterKind.QVToken => [vc.UseQVExplainedLabel, vc.UseQVExplainedLabel2],
            _ => [vc.UseCherryExplainedLabel, vc.UseCherryExplainedLabel2],
        };
    }

    private SceneObject?[] GetMoreControls(BoosterKind kind)
    {
        var vc = Game.ViewController;
        return kind switch
        {
            BoosterKind.ChocolateApple => [vc.ButtonGetMoreGavels, vc.ButtonGetMoreGavels2],
            BoosterKind.QVToken => [vc.ButtonGetMoreQVs, vc.ButtonGetMoreQVs2],
            _ => [vc.ButtonGetMoreCherrys, vc.ButtonGetMoreCherrys2],
        };
    }
}

using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus;

/// <summary>
/// The versus goal panel: for each side the picture of what is gathered, its running count, the side's name
/// and flag, in a portrait and a landscape layout, in the copy the offline games count on and in the copy the
/// online game counts on; around it the booster buttons, offered only against the computer.
/// </summary>
public sealed class VersusPanel(NukoGame game)
{
    public const string OrangeSprite = "Sprites/bean_orange", BlueSprite = "Sprites/bean_blue", RedSprite = "Sprites/bean_red";

    /// <summary>The single goal picture of each goal kind that has one.</summary>
    private static readonly Dictionary<string, string> SinglePictures = new(StringComparer.Ordinal)
    {
        ["floresVs"] = "Sprites/flor",
        ["sandVs"] = "Sprites/tile_sugar2",
        ["orangeFruit"] = OrangeSprite,
    };

    /// <summary>The online copy's count text leaves room for its picture before the number.</summary>
    public static string OnlineCountText(string orderItems) => orderItems switch
    {
        "orangeBlueRed" => new string(' ', 11) + "0",
        "pointsVs" => "0",
        _ => new string(' ', 8) + "0",
    };

    /// <summary>Prepares the panel for a new versus game: both counts at 0, the goal's pictures, both names and flags; the player moves first.</summary>
    public void Prepare()
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var network = game.NetworkController;
        var senra = game.SenraFunc;
        bool online = senra.vsMode == "online";
        network.updateGrass = "n";
        Show(vc2.Panel_Vs, true);
        Show(network.arrowUpGameOver, false);
        Show(network.arrowDwGameOver, false);
        foreach (var circle in new[] { game.Inicio.circleVsPlayer, game.Inicio.circleVsPlayer2, game.Inicio.circleVsPlayerPt, game.Inicio.circleVsPlayerPt2 })
            if (circle is { IsDestroyed: false }) circle.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;

        bool againstComputer = senra.vsMode is not (VersusGame.FriendDevice or "online");
        foreach (var booster in new[] { vc.QV_Button, vc.QV_ButtonSideVs, vc.Cherry_Button, vc.Cherry_ButtonSideVs, vc.GavelButton, vc.GavelButtonSide })
            Show(booster, againstComputer);
        // The versus bar's own token and cherry-bomb counters stand in the classic ones' places.
        Show(vc.QV_ButtonSide, false);
        Show(vc.Cherry_ButtonSide, false);
        if (!againstComputer)
        {
            Show(network.Panel_VsBottom, true);
            Show(network.shareButtonPt, false);
            Show(network.menuButtonPt, false);
        }

        Clean();
        (vc.ordersCompltdVs, vc.ordersCompltd2Vs, vc.ordersCompltd3Vs) = (0, 0, 0);
        (vc.ordersCompltdVsOpp, vc.ordersCompltd2VsOpp, vc.ordersCompltd3VsOpp) = (0, 0, 0);
        vc2.vsTurno = "player";

        ShowGoal(vc.orderItems);
        if (online) return;
        NameBothSides();
    }

    private void ShowGoal(string orderItems)
    {
        var vc2 = game.ViewController2;
        var network = game.NetworkController;
        if (orderItems == "orangeBlueRed")
        {
            set3items();
            string[] sprites = [OrangeSprite, BlueSprite, RedSprite];
            for (int k = 0; k < 3; k++)
                foreach (var icon in vc2.VersusThreeIcons(k).Concat(network.VersusThreeIcons(k))) Picture(icon, sprites[k]);
        }
        else if (SinglePictures.TryGetValue(orderItems, out var single))
        {
            foreach (var icon in vc2.VersusSingleIcons().Concat(network.VersusSingleIcons()))
            {
                Show(icon, true);
                Picture(icon, single);
            }
        }
        else if (orderItems != "pointsVs") return;
        foreach (var count in vc2.VersusCountTexts()) Write(count, "0");
        foreach (var count in network.VersusCountTexts()) Write(count, OnlineCountText(orderItems));
    }

    private void NameBothSides()
    {
        var vc2 = game.ViewController2;
        var network = game.NetworkController;
        var settings = game.Settings;
        var opponent = game.VersusOpponent;
        foreach (var rating in new[] { network.raitingPlayerText, network.raitingPlayerPtText, network.raitingOppText, network.raitingOppPtText }) Write(rating, "");
        network.nickame = settings.GetString(StoredKeys.nickame);
        string playerName = network.nickame is { Length: > 0 } nick ? nick : vc2.personaje;
        Write(network.namePlayerText, playerName);
        Write(network.namePlayerPtText, playerName);
        vc2.userCountry = settings.GetString(StoredKeys.userCountry);
        string playerFlag = opponent.FlagOf(vc2.userCountry);
        Picture(network.banderaPlayer, playerFlag);
        Picture(network.banderaPlayerPt, playerFlag);
        string oppName = game.SenraFunc.vsMode == VersusGame.Tournament ? TournamentName() : opponent.PersonajeVs;
        Write(network.nameOppText, oppName);
        Write(network.nameOppPtText, oppName);
        string oppFlag = opponent.DrawFlag();
        Picture(network.banderaPlayerOpp, oppFlag);
        Picture(network.banderaPlayerOppPt, oppFlag);
    }

    /// <summary>Empties every copy: pictures and check marks hidden, every count blank.</summary>
    public void Clean()
    {
        var vc2 = game.ViewController2;
        var network = game.NetworkController;
        Show(vc2.Panel_VsPt, true);
        foreach (var icon in vc2.VersusSingleIcons().Concat(vc2.VersusChecks()).Concat(network.VersusSingleIcons())
                     .Concat(Enumerable.Range(0, 3).SelectMany(k => vc2.VersusThreeIcons(k).Concat(network.VersusThreeIcons(k)))))
            Show(icon, false);
        foreach (var count in vc2.VersusCountTexts().Concat(vc2.VersusThreeCountTexts()).Concat(network.VersusCountTexts())) Write(count, "");
    }

    /// <summary>The three pictures of both sides, in both layouts of both copies; their sprites are the caller's.</summary>
    public void set3items()
    {
        var vc2 = game.ViewController2;
        var network = game.NetworkController;
        for (int k = 0; k < 3; k++)
            foreach (var icon in vc2.VersusThreeIcons(k).Concat(network.VersusThreeIcons(k))) Show(icon, true);
    }

    /// <summary>Both sides' running counts on the offline copy, in both layouts.</summary>
    public void ShowCounts()
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        foreach (var count in new[] { vc2.ordersTextVs, vc2.ordersTextSVs }) Write(count, vc.ordersCompltdVs.ToString());
        foreach (var count in new[] { vc2.ordersTextVsOpp, vc2.ordersTextSVsOpp }) Write(count, vc.ordersCompltdVsOpp.ToString());
    }

    private string TournamentName() => game.KnockOut.TorneoVsName;

    private static void Show(SceneObject? o, bool on)
    {
        if (o is { IsDestroyed: false }) o.SetActive(on);
    }

    private static void Write(TextLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static void Picture(SceneObject? o, string sprite)
    {
        if (o is not { IsDestroyed: false }) return;
        if (o.GetComponent<Image>() is { } image) image.SpriteName = sprite;
        else if (o.GetComponent<Sprite>() is { } s) s.SpriteName = sprite;
    }
}

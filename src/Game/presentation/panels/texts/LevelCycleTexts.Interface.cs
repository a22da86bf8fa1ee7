using System.Globalization;

namespace NukoFarm.Game;

// The fixed labels of the main scene that the language routines write: menus, settings, lives, gifts, the
// board's explanation panels and the turn notices. Level rows are written after the defaults, so they win.
public static partial class LevelCycleTexts
{
    /// <summary>Every level, as opposed to one level's variant.</summary>
    public const int AnyLevel = 0;

    /// <summary>The hole for the level's order count in a row's text.</summary>
    public const string OrdersHole = "{N}";

    /// <summary>
    /// One label's text in the three languages. A null cell is "not written": that language leaves the label as
    /// it was, which an empty text would not.
    /// </summary>
    public sealed record LabelRow(string Label, int Level, string? Eng, string? Esp, string? Por)
    {
        public string? In(string idioma) => idioma switch
        {
            PublicData.English => Eng,
            PublicData.Spanish => Esp,
            PublicData.Portuguese => Por,
            _ => null,
        };
    }

    private const string CollectOrangesEng = "Collect " + OrdersHole + " oranges before you run out of moves!";
    private const string CollectOrangesPor = "Colete " + OrdersHole + " laranjas antes de ficar sem movimentos!";

    /// <summary>Every row, the given texts first and then the labels written in the game's own words.</summary>
    public static IReadOnlyList<LabelRow> InterfaceLabels => _interfaceLabels ??= [.. GivenLabels, .. OwnWordsLabels];

    private static LabelRow[]? _interfaceLabels;

    private static readonly LabelRow[] GivenLabels =
    [
        new("ViewController.livesTextMainMenu", AnyLevel, "Lives:", null, null),
        new("ViewController.LevelsTextMainMenu", AnyLevel, "Exit", "Salir", "Saída"),
        new("ViewController.LevelsTextMainMenu_Red", AnyLevel, "Exit", "Salir", "Saída"),
        new("Inicio.HowTapText", AnyLevel,
            "Match three fruits of the same color by swapping adjacent ones!",
            "Haz agrupaciones de tres o mas de la misma fruta!",
            "Faça grupos de três ou mais da mesma fruta!"),
        new("Inicio.HowTapText", 25,
            "Locked fruits can NOT be moved, but they can make matches with other fruits!",
            "Las Frutas encerradas no se pueden mover, pero las puedes agrupar con otras!",
            "Frutas fechadas NÃO podem ser movidas, mas podem fazer agrupamentos com outras frutas!"),
        new("ViewController.TargetExplainedTextBoard", 3, CollectOrangesEng,
            "Colecta " + OrdersHole + " naranjas para completar este nivel!", CollectOrangesPor),
        new("ViewController.TargetExplainedTextBoard", 5, CollectOrangesEng,
            "Colecta " + OrdersHole + " naranjas para completar este nivel.", CollectOrangesPor),
        new("ViewController.TargetExplainedTextBoard", 103,
            "Remove the flowers by\nmaking matches around them.",
            "Remueve las flores haciendo\nagrupaciones alrededor de ellas.",
            "Remova as flores, fazendo\nagrupamentos em torno deles."),
        new("ViewController.TargetExplainedTextBoard", 351,
            "Fill the baskets\nto collect them.", "Llena los canastos\npara recogerlos.", "Preencha as cestas\npara coletá-las."),
        new("ViewController.TargetExplainedTextBoard", 352,
            "Tip: Baskets can be moved as regular fruits!",
            "Tip: Los canastos se pueden mover como frutas normales!",
            "Tip: As cestas podem ser movidas como frutas regulares!"),
        new("ViewController.TargetExplainedTextBoard", 401,
            "Make matches around the gummy to remove all colors.",
            "Haz agrupaciones alrededor de la gomita para quitar los colores.",
            "Faça grupamentos ao redor da jujuba para remover as cores."),
        new("ViewController.TargetExplainedTextBoard", 602,
            "Make matches around the waffle to create a happy face.",
            "Haz agrupaciones alrededor del waffle y crea una cara feliz.",
            "Faça grupamentos ao redor do waffle e crie uma cara feliz."),
        new("ViewController.WaterExplainedText", 7,
            "Remove all the lawn to finish the level.",
            "Remueve todo el cesped para finalizar el nivel.",
            "Remova toda a grama para terminar o nível."),
        new("ViewController.WaterExplainedText", 19,
            "Remove the lawn to uncover the stones.",
            "Remueve el cesped para encontrar las piedras.",
            "Remova a grama para descobrir as pedras."),
        new("ViewController.BugsExplainedText", AnyLevel, null, "lleva la mariquita completamente abajo.", null),
        new("ViewController.BugsExplainedText", 13,
            "Bring the Ladybug to the bottom.", "lleva la mariquita\ncompletamente abajo.", "Traga a Joaninha para o fundo."),
        new("ViewController.BugsExplainedText", 65,
            "Collect 7 striped fruits\nto complete this level.",
            "Colecta 7 frutas a rayas\npara completar el nivel.",
            "Colete 7 frutas listradas\npara completar o nível."),
        new("ViewController.CupsExplainedText", AnyLevel,
            "Remove the cups by\nmaking matches around them.",
            "Para remover las copas haz\nagrupaciones alrededor de ellas.",
            "Remova as xícaras fazendo\nas agrupamentos ao redor delas."),
        new("ViewController.CupsExplainedText", 55,
            "Remove the chocolate by\nmaking matches around them.",
            "Para remover el chocolate haz\nagrupaciones alrededor de el.",
            "Retire o chocolate, fazendo\nagrupamentos em torno deles."),
        new("ViewController.howtoFlowerbedText", AnyLevel,
            "Grow flowers by making matches next to flower beds!",
            "Haz crecer la flores haciendo agrupaciones al lado de las macetas!",
            "Cultive flores fazendo grupamentos em torno de canteiros!"),
        new("ViewController.howtoFlowerbedText", 851,
            "To start the lawn mower, collect fruits of the same color.",
            "Para prender la podadora, colecta frutas del mismo color.",
            "Para ligar o cortador, colete frutas da mesma cor"),
        new("ViewController2.unlmtd2HoursText", AnyLevel,
            "1 hour of Unlimited Lives for you!", "1 hora de vidas ilimitadas para ti!", "1 hora de vidas ilimitadas para você!"),
        new("ViewController2.Get2HoursText", AnyLevel, "Get your gift", "toma tu regalo", "pegue seu presente"),
        new("ViewController2.unlmtd2HoursText2", AnyLevel,
            "Do you want to add 1 hour more of unlimited lives for a total of 2 hours?",
            "Quieres agregar 1 hora mas de vidas ilimitadas para un total de 2 horas?",
            "Você deseja adicionar mais 1 hora de vidas ilimitadas em um total de 2 horas?"),
        new("ViewController2.Get2HoursText2", AnyLevel, "Get 2 Hours!", "Obtener 2 horas!", "Obtenha 2 horas!"),
        new("NetworkController.max10TextSett", AnyLevel, "Max 10 characters", "Max 10 letras", "Max 10 letras"),
        new("Inicio.notYourTurn", AnyLevel, "Not Your\nTurn!", "No Es Tu\nTurno!", "Não é a\nsua vez!"),
        new("Inicio.notYourPower", AnyLevel, "Not Your\nPower!", "No Es Tu\nPoder!", "Não é o\nSeu Poder!"),
        new("Inicio.missA_Turn", AnyLevel, "Miss A\nTurn!", "Perdiste\nEl Turno!", "Perdeu\nA Vez!"),
    ];

    /// <summary>The catalogue's row of that label for that level (or for every level); other tables that show the same words read it.</summary>
    public static LabelRow Catalogued(string label, int level = AnyLevel) =>
        InterfaceLabels.FirstOrDefault(r => r.Label == label && r.Level == level)
        ?? throw new InvalidOperationException($"the text catalogue has no row {label} for level {level}");

    /// <summary>A caption written in all three languages, read from the catalogue's row for every level.</summary>
    public static Text CataloguedText(string label)
    {
        var row = Catalogued(label);
        if (row.Eng is null || row.Esp is null || row.Por is null)
            throw new InvalidOperationException($"the text catalogue's row {label} is not written in every language");
        return new Text(row.Eng, row.Esp, row.Por);
    }

    /// <summary>A row's text in that language with the level's order count in its hole; null when not written.</summary>
    public static string? Compose(LabelRow row, string idioma, int targetOrders) =>
        row.In(idioma)?.Replace(OrdersHole, targetOrders.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The main menu's play button: the first level's "Play", else the highest level reached, else " Update ".</summary>
    public static string? PlayButton(string idioma, int nivelHighest)
    {
        if (idioma is not (PublicData.English or PublicData.Spanish or PublicData.Portuguese)) return null;
        if (nivelHighest > Constants.maxNivelHecho) return " Update ";
        if (nivelHighest == 1)
            return idioma switch { PublicData.Spanish => "   Jugar   ", PublicData.Portuguese => "Jogar", _ => "Play" };
        return (idioma == PublicData.Spanish ? "Nivel " : "Level ") + nivelHighest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level labels' text: empty past the last level made.</summary>
    public static string LevelLabel(string idioma, int nivel)
    {
        if (nivel > Constants.maxNivelHecho) return "";
        var word = idioma switch { PublicData.Spanish => "Nivel: ", PublicData.Portuguese => "Nível ", _ => "Level " };
        return word + nivel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The two versus level labels' words in a versus game (portrait, then the second label).</summary>
    public static (string Vs, string VsPt) VersusLevelWords(string idioma) => idioma switch
    {
        PublicData.Spanish => ("Modo Vs", "Modo Vs"),
        PublicData.Portuguese => ("Mode Vs", "Modo Vs"),
        _ => ("Vs Mode", "Vs Mode"),
    };

    public static string NicknameCaption(string idioma) => idioma switch
    {
        PublicData.Spanish => "Nombre: ",
        PublicData.Portuguese => "Nome:   ",
        _ => "Name:   ",
    };

    public const int NicknameLength = 10;

    /// <summary>A stored or typed nickname as the settings may show it: no control characters, at most ten.</summary>
    public static string CleanNickname(string? raw)
    {
        if (string.IsNullOrEmpty(raw)) return "";
        var kept = new string(raw.Where(c => !char.IsControl(c)).ToArray());
        return kept.Length <= NicknameLength ? kept : kept[..NicknameLength];
    }
}

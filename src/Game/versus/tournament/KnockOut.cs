using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Tournament;

/// <summary>
/// The knock-out tournament: sixteen entrants on 31 plates, the player and fifteen drawn names, four stages
/// against the computer, and the stage of the tournament with its started, won, lost and replay forms. The
/// player's match of each stage is played; every other pair is settled by a coin when the next stage is drawn.
/// </summary>
public sealed class KnockOut(NukoGame game) : GameOwner(game)
{
    public const int PlateCount = 31;
    public const int Entrants = 16;
    public const string NoStage = "none";
    public const string Morvena = "morvena";

    /// <summary>The player's plate label in each language; any of them marks the player, whatever the language now.</summary>
    public const string LabelEnglish = "You", LabelSpanish = "Tu", LabelPortuguese = "você";
    public static readonly string[] PlayerLabels = [LabelEnglish, LabelSpanish, LabelPortuguese];

    /// <summary>The tint of the player's plates; every other plate stays white.</summary>
    public static readonly Rgba ColorNames = PanelLooks.Honey;

    /// <summary>The pairs of each stage in plate order, with the plate that takes the pair's winner.</summary>
    public static readonly (int First, int Second, int Winner)[][] Pairings =
    [
        [(1, 2, 17), (3, 4, 18), (5, 6, 19), (7, 8, 20), (9, 10, 21), (11, 12, 22), (13, 14, 23), (15, 16, 24)],
        [(17, 18, 25), (19, 20, 26), (21, 22, 27), (23, 24, 28)],
        [(25, 26, 29), (27, 28, 30)],
        [(29, 30, 31)],
    ];

    /// <summary>The five character orders; a tournament draws one, and its entries are the opponents of stages 1 to 4.</summary>
    public static readonly string[][] CharacterOrders =
    [
        ["nuko", "tasko", "ratsu", "quilda"],
        ["tasko", "ratsu", "quilda", "zub"],
        ["quilda", "zub", "nuko", "tasko"],
        ["ratsu", "nuko", "tasko", "zub"],
        ["zub", "nuko", "tasko", "ratsu"],
    ];

    /// <summary>Each stage as it is not yet played, started, won, lost and granted a replay.</summary>
    public sealed record StageForms(string Plain, string Started, string Done, string Lost, string RePlay);

    public static readonly StageForms[] Stages =
    [
        new("1big", "1bigStarted", "1bigdone", "1bigLost", "1bigRePlay"),
        new("2big", "2bigStarted", "2bigdone", "2bigdLost", "2bigRePlay"),
        new("3big", "3bigStarted", "3bigdone", "3bigLost", "3bigRePlay"),
        new("Finalbig", "FinalbigStarted", "Finalbigdone", "Finalbiglost", "FinalbigRePlay"),
    ];

    private readonly string[] _texts = Enumerable.Repeat("", PlateCount + 1).ToArray();
    private readonly bool[] _tinted = new bool[PlateCount + 1];
    private readonly TextLabel?[] _labels = new TextLabel?[PlateCount + 1];
    private readonly Image?[] _plates = new Image?[PlateCount + 1];
    private readonly List<string> _pool = [.. TournamentNames.All];

    /// <summary>The tournament stage; "none" before the first tournament and after the won final.</summary>
    public string Stage { get; private set; } = NoStage;

    /// <summary>The names not drawn yet in this run.</summary>
    public IReadOnlyList<string> TorneoNames => _pool;

    /// <summary>The character order drawn for this tournament, 0 to 4.</summary>
    public int ListVs { get; private set; }

    /// <summary>The character and the name of the current stage's opponent.</summary>
    public string VsAvatar { get; private set; } = "";
    public string TorneoVsName { get; private set; } = "";

    /// <summary>A lost match to replay: its board (0 or less = none) and its goal kind.</summary>
    public int NivelVsTorneo { get; private set; }
    public string OrderItemsTorneo { get; private set; } = "";

    public string PlateText(int plate) => _texts[plate];
    public bool IsPlayerPlate(int plate) => _tinted[plate];
    public TextLabel? PlateLabel(int plate) => _labels[plate];
    public Image? PlateImage(int plate) => _plates[plate];

    /// <summary>The scene's plates: text labels and images, numbered 1 to 31.</summary>
    public void TakePlates(IReadOnlyList<TextLabel> labels, IReadOnlyList<Image> plates)
    {
        for (int p = 1; p <= PlateCount; p++) (_labels[p], _plates[p]) = (labels[p - 1], plates[p - 1]);
        for (int p = 1; p <= PlateCount; p++) ShowPlate(p);
    }

    public static bool IsPlayerLabel(string? text) => Array.IndexOf(PlayerLabels, text) >= 0;

    /// <summary>The player's label in the language now chosen.</summary>
    public string PlayerLabel => Game.PublicData.idioma switch
    {
        PublicData.Portuguese => LabelPortuguese,
        PublicData.Spanish => LabelSpanish,
        _ => LabelEnglish,
    };

    /// <summary>
    /// The tournament button: a new bracket and the first stage, before the play request runs, so that a stage or a
    /// replay left over from an earlier tournament is never taken for this one.
    /// </summary>
    public void StartFromMenu()
    {
        (NivelVsTorneo, OrderItemsTorneo) = (0, "");
        setTournament();
    }

    public void setTournament()
    {
        cleanAllNames();
        namesTournament();
        Store(Stages[0].Plain);
        ListVs = Game.Random.Range(0, CharacterOrders.Length);
        VsAvatar = OpponentOfStage(0);
    }

    public void cleanAllNames()
    {
        for (int p = 1; p <= PlateCount; p++)
        {
            (_texts[p], _tinted[p]) = ("", false);
            ShowPlate(p);
        }
    }

    public void namesTournament()
    {
        for (int p = 1; p <= Entrants; p++)
        {
            int k = Game.Random.Range(0, _pool.Count);
            _texts[p] = _pool[k];
            _pool.RemoveAt(k);
            ShowPlate(p);
        }
        int player = Game.Random.Range(1, Entrants + 1);
        MarkPlayer(player);
        TorneoVsName = _texts[PartnerOf(player)];
        RefillWhenShort();
    }

    public void setTournamentStage2() => DrawStage(1);
    public void setTournamentStage3() => DrawStage(2);
    public void setTournamentStageFinal() => DrawStage(3);

    /// <summary>The winners of the stage before <paramref name="stage"/> move on, and the player meets the stage's opponent.</summary>
    private void DrawStage(int stage)
    {
        var pairs = Pairings[stage - 1];
        foreach (var (first, second, winner) in pairs)
        {
            _texts[winner] = Game.Random.Range(0, 2) == 1 ? _texts[first] : _texts[second];
            ShowPlate(winner);
        }
        foreach (var (first, second, winner) in pairs)
        {
            if (!IsPlayerLabel(_texts[first]) && !IsPlayerLabel(_texts[second])) continue;
            MarkPlayer(winner);
            TorneoVsName = _texts[PartnerOf(winner)];
        }
        VsAvatar = OpponentOfStage(stage);
    }

    /// <summary>The plate the player's plate is paired with: 1 with 2, 17 with 18, 29 with 30.</summary>
    public static int PartnerOf(int plate) => plate % 2 == 1 ? plate + 1 : plate - 1;

    private void MarkPlayer(int plate)
    {
        (_texts[plate], _tinted[plate]) = (PlayerLabel, true);
        ShowPlate(plate);
    }

    /// <summary>The stage's entry of the drawn order; the player's own character is played by "morvena" instead.</summary>
    private string OpponentOfStage(int stage)
    {
        string entry = CharacterOrders[ListVs][stage];
        return entry == ViewController2.personaje ? Morvena : entry;
    }

    // Sixteen names leave the pool with every tournament. Once too few are left for the next draw, every name
    // comes back except those on the bracket just drawn, so no tournament reads an empty pool.
    private void RefillWhenShort()
    {
        if (_pool.Count >= Entrants) return;
        var onBracket = new HashSet<string>(_texts.Skip(1).Take(Entrants), StringComparer.Ordinal);
        _pool.Clear();
        _pool.AddRange(TournamentNames.All.Where(name => !onBracket.Contains(name)));
        Game.Log.Info($"tournament: the name pool ran short and is refilled with {_pool.Count} names not on this bracket");
    }

    private void ShowPlate(int plate)
    {
        if (_labels[plate] is { } label) label.Text = _texts[plate];
        if (_plates[plate] is { } image) image.Color = _tinted[plate] ? ColorNames : Rgba.White;
    }

    private static StageForms? FormsOf(string stage) => Array.Find(Stages, s =>
        stage == s.Plain || stage == s.Started || stage == s.Done || stage == s.Lost || stage == s.RePlay);

    private bool InTournament => SenraFunc.vsMode == VersusGame.Tournament;

    /// <summary>A move is spent, by either side: the first one of a match marks its stage started.</summary>
    public void MoveSpent()
    {
        if (InTournament && FormsOf(Stage) is { } forms && Stage == forms.Plain) Store(forms.Started);
    }

    /// <summary>The match is won: its stage is done, and the replay offers are fresh for the next match.</summary>
    public void MatchWon()
    {
        if (!InTournament) return;
        if (FormsOf(Stage) is { } forms && Stage == forms.Started) Store(forms.Done);
        Game.AdMobManager.Used5ExtraMovesTorneo = "n";
    }

    /// <summary>The match is lost: its stage is lost.</summary>
    public void MatchLost()
    {
        if (!InTournament) return;
        if (FormsOf(Stage) is { } forms && Stage == forms.Started) Store(forms.Lost);
        else Store(Stage);
    }

    /// <summary>
    /// A lost match goes on with moves from the lose window: it is being played again, so a win draws the next
    /// stage as any win does.
    /// </summary>
    public void MatchResumed()
    {
        if (InTournament && FormsOf(Stage) is { } forms && Stage == forms.Lost) Store(forms.Started);
    }

    /// <summary>The videos of a replay are paid: the lost match is played again on its board with its goal.</summary>
    public void GrantReplay(int nivelVs, string? orderItems)
    {
        if (FormsOf(Stage) is { } forms && Stage == forms.Lost) Stage = forms.RePlay;
        (NivelVsTorneo, OrderItemsTorneo) = (nivelVs, orderItems ?? "");
    }

    /// <summary>The replay's board has been loaded: the next match draws its own.</summary>
    public void ReplayBoardUsed() => NivelVsTorneo = 0;

    /// <summary>
    /// The play request in a tournament moves the stage on: a replay back to its stage, a stage just won to the
    /// next one with its draw. True when the match is a replay, which starts without the pre-level panel.
    /// </summary>
    public bool StepForPlay()
    {
        int at = Array.FindIndex(Stages, s => s.RePlay == Stage);
        if (at >= 0)
        {
            Store(Stages[at].Plain);
            return true;
        }
        at = Array.FindIndex(Stages, s => s.Done == Stage);
        if (at is >= 0 and < 3)
        {
            Store(Stages[at + 1].Plain);
            DrawStage(at + 1);
        }
        return false;
    }

    /// <summary>The won final is left for the main menu: the tournament is over.</summary>
    public void FinalLeft() => Store(NoStage);

    /// <summary>The stage as it stands, not stored: a match begun at a given stage.</summary>
    public void SetStage(string stage) => Stage = stage ?? NoStage;

    private void Store(string stage)
    {
        Stage = stage;
        Game.Settings.SetString(StoredKeys.stageTorneo, stage);
    }
}

using System.Text.RegularExpressions;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Levels.Goals;

/// <summary>
/// Every level of the three tables, in each language, on a game booted to its main menu: what the pre-level
/// panel's introduction names, the goal window's sentence and the goal counters (both sides' counters of a
/// versus goal) all name the goal the level is played with, as the level's own goal set-up gives it. A level
/// of each goal kind, and versus games until each goal they draw is met in each language, are also opened
/// from the menu with the pointer and loaded as a player loads them.
/// </summary>
public partial class GoalNamedEverywhereTests
{
    [GeneratedRegex(@"(\d+) (oranges|naranjas|laranjas)")]
    private static partial Regex NamedOranges();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();

    private static readonly string[] Languages = [PublicData.English, PublicData.Spanish, PublicData.Portuguese];

    [Theory]
    [InlineData(Edition.NukoFarm)]
    [InlineData(Edition.GlimRow)]
    [InlineData(Edition.Pardolo)]
    public void The_panel_the_window_and_the_counters_name_the_goal_played(Edition edition)
    {
        var rig = new StartUpRig(edition: edition);
        using var _ = rig;
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        var (vc, levels) = (rig.VC, rig.Game.LevelsManager);
        var faults = new List<string>();
        int introsNamingOranges = 0;
        foreach (var idioma in Languages)
        {
            rig.Game.PublicData.idioma = idioma;
            for (int level = 1; level <= Constants.maxNivelHecho; level++)
            {
                vc.nivel = level;
                rig.Game.SenraFunc.targetViewInitialTextos();
                if (rig.Game.FruitsArray.Restrict_Match == "off") levels.FindTituloAndBodyQV(level);
                else levels.FindTituloAndBody(level);
                vc.WriteGoalSentence();
                // A level load starts the counters afresh: nothing counted, no count of the level before.
                (vc.ordersCompletedLabel, vc.ordersCompleted2Label, vc.ordersCompleted3Label) = (0, 0, 0);
                foreach (var label in new[] { vc.targetScoreBoard, vc.ordersText1, vc.ordersText2, vc.ordersText3 }) label!.Text = "";
                if (vc.targetStyle == TargetStyles.Versus) rig.Game.VersusPanel.Prepare();
                else vc.ShowGoalCounters();
                if (NamesOranges(levels)) introsNamingOranges++;
                faults.AddRange(GoalFaults(rig.Game, $"{idioma} level {level}"));
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
        // Level 4's introduction names its oranges in each language.
        Assert.Equal(Languages.Length, introsNamingOranges);
    }

    /// <summary>
    /// A level of every goal kind of the table (and level 4, whose introduction names its oranges), opened as a
    /// player opens it: the main menu's Play and the pre-level panel's Play pressed with the pointer, then the
    /// real level load. The languages take turns.
    /// </summary>
    [Theory]
    [InlineData(Edition.NukoFarm)]
    [InlineData(Edition.GlimRow)]
    [InlineData(Edition.Pardolo)]
    public void A_level_of_every_goal_kind_opened_from_the_menu_names_the_goal_it_is_played_with(Edition edition)
    {
        var sample = new SortedDictionary<string, int> { ["level 4"] = 4 };
        using (var walk = MainMenuRig.AtMainMenu(edition))
        {
            var vc = walk.VC;
            for (int level = 1; level <= Constants.maxNivelHecho; level++)
            {
                vc.nivel = level;
                walk.Game.SenraFunc.targetViewInitialTextos();
                sample.TryAdd(vc.targetStyle is TargetStyles.Orders or TargetStyles.Versus ? $"{vc.targetStyle}/{vc.orderItems}" : vc.targetStyle, level);
            }
        }
        Assert.Contains(sample.Keys, k => k.StartsWith(TargetStyles.Orders, StringComparison.Ordinal));

        var faults = new List<string>();
        int turn = 0;
        foreach (int level in sample.Values.Distinct().Order())
        {
            // A returning player whose next level this is, with the farm's talks up to it behind them.
            using var rig = MainMenuRig.AtMainMenu(edition, r =>
            {
                MainMenuRig.ReturningPlayer(r, level);
                foreach (var (key, value) in NukoFarm.Game.Farm.FarmMilestones.EarnedBy(level)) r.Settings.SetString(key, value);
            });
            var (game, vc, levels) = (rig.Game, rig.VC, rig.Game.LevelsManager);
            string idioma = Languages[turn++ % Languages.Length];
            SpeakIn(vc, idioma);

            MainMenuRig.Press(rig, vc.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
            Assert.True(rig.Engine.RunUntil(() => levels.PlayButton!.ActiveInHierarchy && levels.buttonPlaySwitch == "on", 5f), $"level {level}'s pre-level panel did not open");
            MainMenuRig.Press(rig, levels.PlayButton!);
            Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig), 15f), $"level {level} did not start");
            Assert.Equal(level, vc.nivel);
            faults.AddRange(GoalFaults(game, $"{idioma} level {level}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
    }

    /// <summary>
    /// Games against the computer started from the versus menu with the pointer, until every goal a game draws
    /// has been played in each language: the pre-level panel, the goal window and both sides' counters name the
    /// goal the game is played with.
    /// </summary>
    [Theory]
    [InlineData(Edition.NukoFarm)]
    [InlineData(Edition.GlimRow)]
    [InlineData(Edition.Pardolo)]
    public void Every_versus_goal_is_named_as_played_in_each_language(Edition edition)
    {
        using var rig = MainMenuRig.AtMainMenu(edition, r => MainMenuRig.ReturningPlayer(r, 9));
        var (game, vc, levels) = (rig.Game, rig.VC, rig.Game.LevelsManager);
        var unseen = DrawnVersusGoals.SelectMany(g => Languages.Select(l => (g, l))).ToHashSet();
        var faults = new List<string>();
        for (int played = 0; unseen.Count > 0 && played < 90; played++)
        {
            string idioma = Languages[played % Languages.Length];
            SpeakIn(vc, idioma);
            game.Counters.ResetLivesTo(5);
            MainMenuRig.CloseCharacterPanel(rig);
            MainMenuRig.Press(rig, game.NetworkController.ButtonVersus!);
            MainMenuRig.Press(rig, game.SenraFunc.ButtonOneGame!);
            Assert.True(rig.Engine.RunUntil(() => levels.PlayButton!.ActiveInHierarchy, 5f), "the pre-level panel did not open");
            Assert.Equal(game.PublicData.Pick("Vs Game", "Vs Juego", "Vs Jogo"), levels.nivelLabel!.Text);
            MainMenuRig.Press(rig, levels.PlayButton!);
            Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig) && PointerPlay.BoardOpen(rig), 15f), "the versus game never opened for a move");

            Assert.Equal(TargetStyles.Versus, vc.targetStyle);
            faults.AddRange(GoalFaults(game, $"{idioma} versus game {played}"));
            unseen.Remove((vc.orderItems, idioma));

            vc.Exit_to_Main_Green();
            Assert.True(rig.Engine.RunUntil(() => vc.IsOnMainMenu, 10f), "the versus game did not lead back to the menu");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
        Assert.Empty(unseen);
    }

    /// <summary>The language chosen as the settings' language controls choose it.</summary>
    private static void SpeakIn(ViewController vc, string idioma)
    {
        if (idioma == PublicData.Spanish) vc.TranslateToSpanish();
        else if (idioma == PublicData.Portuguese) vc.TranslateToPortugues();
        else vc.TranslateToEnglish();
    }

    /// <summary>The versus goals: the goal window's sentence in each language and the pictures each side's counter shows.</summary>
    private static readonly Dictionary<string, (string Eng, string Esp, string Por, string[] Pictures)> VersusGoals = new()
    {
        ["orangeFruit"] = ("Collect more oranges than your opponent!", "Colecta mas naranjas que tu oponente!", "Colete mais laranjas que seu oponente!", ["Sprites/bean_orange"]),
        ["orangeBlueRed"] = ("Collect more fruits than your opponent!", "Colecta mas frutas que tu oponente!", "Colete mais frutas que seu oponente!", ["Sprites/bean_orange", "Sprites/bean_blue", "Sprites/bean_red"]),
        ["pointsVs"] = ("Make more points than your opponent!", "Haz mas puntos que tu oponente!", "Faça mais pontos que seu oponente!", []),
        ["sandVs"] = ("Remove more lawn than your opponent!", "Remueve mas cesped que tu oponente!", "Remova mais grama que seu oponente!", ["Sprites/tile_sugar2"]),
        ["floresVs"] = ("Collect more flowers than your opponent!", "Colecta mas flores que tu oponente!", "Colete mais flores que seu oponente!", ["Sprites/flor"]),
    };

    /// <summary>The versus goals a versus game draws; the flower goal stands only in the level table.</summary>
    private static readonly string[] DrawnVersusGoals = ["orangeFruit", "orangeBlueRed", "pointsVs", "sandVs"];

    private static bool NamesOranges(LevelsManager levels) => NamedOranges().IsMatch($"{levels.IntroTitulo!.Text} {levels.IntroBody!.Text}");

    /// <summary>
    /// Where the pre-level panel's introduction, the goal window's sentence or the goal counters name another
    /// goal than the one the level holds now.
    /// </summary>
    private static List<string> GoalFaults(NukoGame game, string where)
    {
        var (vc, levels) = (game.ViewController, game.LevelsManager);
        var faults = new List<string>();
        where = $"{where} ({vc.targetStyle} {vc.orderItems} {vc.targetOrders}/{vc.targetOrders2}/{vc.targetOrders3})";
        var intro = $"{levels.IntroTitulo!.Text} {levels.IntroBody!.Text}";
        var sentence = vc.targetScoreText!.Text;
        if (vc.targetStyle == TargetStyles.Versus)
        {
            if (!VersusGoals.TryGetValue(vc.orderItems ?? "", out var goal))
                return [$"{where}: a versus goal no versus panel shows"];
            string expected = game.PublicData.Pick(goal.Eng, goal.Esp, goal.Por)!;
            if (sentence != expected) faults.Add($"{where}: the goal window says \"{sentence}\"");
            // A solo level played against the computer tells so in place of any tip; a versus game's tip names no goal.
            bool notice = game.SenraFunc.vsMode == "none" && game.FruitsArray.Restrict_Match != "off";
            if (notice && (intro.Trim() != "" || !levels.panel_Versus!.ActiveSelf
                           || levels.VersusText!.Text != game.PublicData.Pick("You will play against another player!", "Vas a jugar en contra de otro jugador!", "Você vai jogar contra outro jogador!")))
                faults.Add($"{where}: the pre-level panel says \"{intro.Trim()}\" and \"{levels.VersusText!.Text}\"");
            if (NamedOranges().IsMatch(intro)) faults.Add($"{where}: the pre-level panel says \"{intro.Trim()}\"");
            faults.AddRange(VersusCounterFaults(game, where, goal.Pictures));
            return faults;
        }

        if (NamedOranges().Match(intro) is { Success: true } m
            && (vc.orderItems != OrderKinds.OrangeFruit || vc.targetOrders.ToString() != m.Groups[1].Value))
            faults.Add($"{where}: the pre-level panel says \"{intro.Trim()}\"");

        // The counters start at the goal's targets; the window's sentence names each of them.
        var shown = new[] { vc.targetScoreBoard, vc.ordersText1, vc.ordersText2, vc.ordersText3 }
            .SelectMany(l => Number().Matches(l!.Text).Select(n => n.Value))
            .Where(n => n != "0").Distinct();
        if (vc.targetStyle is TargetStyles.Orders or TargetStyles.Points)
        {
            // The sentence asks for "all stones" without their number; the lawn counter counts the board's lawn.
            int stoneSlot = vc.orderItems switch
            {
                OrderKinds.Gnomes or OrderKinds.GnomesRedYellow => 1,
                OrderKinds.GnomesAndOrange or OrderKinds.GnomesAndBflies => 2,
                _ => 0,
            };
            var targets = vc.targetStyle == TargetStyles.Points ? [vc.targetScore]
                : new[] { vc.targetOrders, vc.targetOrders2, vc.targetOrders3 }.Where(t => t > 0).ToArray();
            var named = vc.targetStyle == TargetStyles.Points ? targets
                : new[] { vc.targetOrders, vc.targetOrders2, vc.targetOrders3 }.Where((t, i) => t > 0 && i + 1 != stoneSlot).ToArray();
            foreach (var t in named)
                if (!Number().Matches(sentence).Select(n => n.Value).Contains(t.ToString()))
                    faults.Add($"{where}: the goal window says \"{sentence}\"");
            if (vc.orderItems?.StartsWith("water", StringComparison.Ordinal) != true)
                foreach (var n in shown)
                    if (!targets.Select(t => t.ToString()).Contains(n))
                        faults.Add($"{where}: a counter shows {n}");
        }
        return faults;
    }

    /// <summary>Each side's counter, in both layouts, shows the goal's pictures and a count of 0, and no other picture.</summary>
    private static IEnumerable<string> VersusCounterFaults(NukoGame game, string where, string[] pictures)
    {
        var vc2 = game.ViewController2;
        var singles = vc2.VersusSingleIcons().ToList();
        var threes = Enumerable.Range(0, 3).Select(k => vc2.VersusThreeIcons(k).ToList()).ToList();
        var expected = new List<(SceneObject? Icon, string? Picture)>();
        expected.AddRange(singles.Select(i => (i, pictures.Length == 1 ? pictures[0] : null)));
        for (int k = 0; k < 3; k++) expected.AddRange(threes[k].Select(i => (i, pictures.Length == 3 ? pictures[k] : null)));
        foreach (var (icon, picture) in expected)
        {
            bool on = icon!.ActiveSelf;
            if (on != (picture is not null) || (on && icon.GetComponent<Image>()!.SpriteName != picture))
                yield return $"{where}: the counter picture {icon.Name} {(on ? "shows " + icon.GetComponent<Image>()!.SpriteName : "is hidden")}";
        }
        foreach (var count in vc2.VersusCountTexts())
            if (count!.Text != "0") yield return $"{where}: the counter {count.Owner.Name} reads \"{count.Text}\"";
    }
}

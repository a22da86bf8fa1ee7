using System.Text.RegularExpressions;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Levels.Goals;

/// <summary>
/// Every level of the three tables, in each language, on a game booted to its main menu: what the pre-level
/// panel's introduction names, the goal window's sentence and the goal counters all name the goal the level
/// is played with, as the level's own goal set-up gives it.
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
                if (vc.targetStyle == TargetStyles.Versus) continue;
                if (rig.Game.FruitsArray.Restrict_Match == "off") levels.FindTituloAndBodyQV(level);
                else levels.FindTituloAndBody(level);
                vc.WriteGoalSentence();
                // A level load starts the counters afresh: nothing counted, no count of the level before.
                (vc.ordersCompletedLabel, vc.ordersCompleted2Label, vc.ordersCompleted3Label) = (0, 0, 0);
                foreach (var label in new[] { vc.targetScoreBoard, vc.ordersText1, vc.ordersText2, vc.ordersText3 }) label!.Text = "";
                vc.ShowGoalCounters();
                string where = $"{idioma} level {level} ({vc.targetStyle} {vc.orderItems} {vc.targetOrders}/{vc.targetOrders2}/{vc.targetOrders3})";

                var intro = $"{levels.IntroTitulo!.Text} {levels.IntroBody!.Text}";
                if (NamedOranges().Match(intro) is { Success: true } m)
                {
                    introsNamingOranges++;
                    if (vc.orderItems != OrderKinds.OrangeFruit || vc.targetOrders.ToString() != m.Groups[1].Value)
                        faults.Add($"{where}: the pre-level panel says \"{intro.Trim()}\"");
                }

                // The counters start at the goal's targets; the window's sentence names each of them.
                var sentence = vc.targetScoreText!.Text;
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
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
        // Level 4's introduction names its oranges in each language.
        Assert.Equal(Languages.Length, introsNamingOranges);
    }
}

using NukoFarm.Game.Versus.Tester;
using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Economy;

/// <summary>
/// Beside the board, under the icon of the item the level can give: the ten-segment bar that empties as the
/// player nears the item, the gem sliders and the diamond count, the flight of a collected gem to the icon, and
/// the highlight of four blinking lights that marks each step.
/// </summary>
public sealed class ItemBar(NukoGame game) : GameOwner(game)
{
    public const int Segments = 10;
    public const float FlightSeconds = 0.7f, HighlightSeconds = 1.5f;
    /// <summary>The sparkle trail a collected gem leaves on its way to the icon.</summary>
    public const int GemTrail = 71;
    public const string DiamondCountTail = " / 1000";

    /// <summary>Moves left at the end of a turn, and the bar's progress there, for the seven level items.</summary>
    private static readonly (int MovesLeft, int Progress)[] Steps =
        [(27, 1), (23, 2), (19, 3), (15, 4), (11, 5), (7, 6), (5, 7), (3, 8), (1, 9)];

    /// <summary>Half periods of the four highlight lights.</summary>
    private static readonly float[] HalfPeriods = [0.1f, 0.2f, 0.15f, 0.3f];

    /// <summary>The landscape and portrait bars' segments, first to tenth.</summary>
    public readonly SceneObject?[] barMagic = new SceneObject?[Segments], barMagicPt = new SceneObject?[Segments];
    public SceneObject? BarProgressMagic, BarProgressMagicPt, LightMagicBar;
    public TextLabel? barText, barTextPt;
    /// <summary>The four highlight lights.</summary>
    public readonly SceneObject?[] lightBigAnimation = new SceneObject?[4];
    /// <summary>The gem sliders, portrait and landscape.</summary>
    public GemSlider? sliderGemPt, sliderGemLn;

    /// <summary>"y" while a highlight runs.</summary>
    public string BigAnimation { get; private set; } = "n";

    /// <summary>The scene hands over the bar's objects.</summary>
    public void UseObjects(SceneObject? landscape, SceneObject? portrait, SceneObject?[] segments, SceneObject?[] segmentsPt,
        TextLabel? text, TextLabel? textPt, SceneObject? light, SceneObject?[] lights, GemSlider? portraitSlider, GemSlider? landscapeSlider)
    {
        (BarProgressMagic, BarProgressMagicPt, barText, barTextPt, LightMagicBar) = (landscape, portrait, text, textPt, light);
        Array.Copy(segments, barMagic, Segments);
        Array.Copy(segmentsPt, barMagicPt, Segments);
        Array.Copy(lights, lightBigAnimation, lightBigAnimation.Length);
        (sliderGemPt, sliderGemLn) = (portraitSlider, landscapeSlider);
    }

    /// <summary>Shows all twenty segments.</summary>
    public void allBarsMagicTrue()
    {
        Reveal(barMagic);
        Reveal(barMagicPt);
    }

    /// <summary>The bar at progress p: segments 1 to p hidden in both bars; any p outside 1 to 10 shows all.</summary>
    public void SetBar(int progress)
    {
        allBarsMagicTrue();
        if (progress is < 1 or > Segments) return;
        for (int i = 0; i < progress; i++) Conceal(barMagic[i], barMagicPt[i]);
    }

    /// <summary>The full set-up of an item's icon: no light, the bar shown, no count text.</summary>
    internal void ReadyForItem()
    {
        Conceal(lightBigAnimation);
        Reveal(BarProgressMagic, BarProgressMagicPt);
        WriteBarTexts("");
    }

    /// <summary>A diamond level shows the count of every diamond collected instead of the bar.</summary>
    internal void ShowDiamondCount(int diamonds)
    {
        Conceal(BarProgressMagic, BarProgressMagicPt);
        WriteBarTexts(MagicalItems.Number(diamonds) + DiamondCountTail);
    }

    private void WriteBarTexts(string text)
    {
        if (barText is not null) barText.Text = text;
        if (barTextPt is not null) barTextPt.Text = text;
    }

    /// <summary>Any highlight running stops blinking at its next step.</summary>
    internal void EndHighlight() => BigAnimation = "n";

    /// <summary>
    /// The step of the level items at the end of a turn: while the player leads the versus count, each listed
    /// count of moves left takes the bar to its progress with a highlight.
    /// </summary>
    public void UpdateMagicBar()
    {
        var vc = ViewController;
        if (!Game.MagicalItems.LevelItemShown() || vc.ordersCompltdVs <= vc.ordersCompltdVsOpp) return;
        foreach (var (movesLeft, progress) in Steps)
            if (vc.movesLeft == movesLeft)
            {
                SetBar(progress);
                StartBigAnimationGem();
                return;
            }
    }

    /// <summary>
    /// At the 4th cherry-bomb combo or a swap of two QV tokens: the item's icon shows at once with its bar at 9,
    /// unless another item's icon already shows. The lights, bar objects and texts stay as they are.
    /// </summary>
    public void PlayStyleSetUp(string key)
    {
        if (IsRevealed(ViewController2.magicItem)) return;
        Game.MagicalItems.HideInGameMagic();
        BigAnimation = "n";
        SetBar(9);
        Game.MagicalItems.ShowSlotFor(key);
    }

    /// <summary>A won level's item: the bar full, with the highlight.</summary>
    public void FillBarAtWin()
    {
        SetBar(Segments);
        StartBigAnimationGem();
    }

    /// <summary>A won gem level with enough gems: both sliders full.</summary>
    public void SetGemSlidersFull()
    {
        sliderGemPt?.SetValue(Constants.gemsNeeded);
        sliderGemLn?.SetValue(Constants.gemsNeeded);
    }

    /// <summary>The level load: both sliders at 1 and hidden until the first gem lands.</summary>
    public void ResetSliders()
    {
        foreach (var slider in new[] { sliderGemPt, sliderGemLn })
        {
            if (slider is null) continue;
            slider.SetValue(1);
            Conceal(slider.Owner);
        }
    }

    public void StartBigAnimationGem() => Game.Engine.Routines.Start(ViewController, BigAnimationGem());

    /// <summary>The highlight: four lights blink for 1.5 s.</summary>
    public IEnumerator BigAnimationGem()
    {
        Reveal(lightBigAnimation);
        BigAnimation = "y";
        for (int k = 0; k < lightBigAnimation.Length; k++)
            Game.Engine.Routines.Start(ViewController, BigAnimationGemLight(k));
        yield return Wait.ForSeconds(HighlightSeconds);
        BigAnimation = "n";
        Conceal(lightBigAnimation);
    }

    /// <summary>One light's blink; a blink begun before the highlight ends finishes its step.</summary>
    public IEnumerator BigAnimationGemLight(int k)
    {
        var halfPeriod = new WaitSeconds(HalfPeriods[k]);
        while (BigAnimation == "y")
        {
            yield return halfPeriod;
            Reveal(lightBigAnimation[k]);
            yield return halfPeriod;
            Conceal(lightBigAnimation[k]);
        }
    }

    /// <summary>
    /// The flight of a collected gem's copy to the item's icon: it counts at once, flies with its trail once the
    /// blast lets flights go, and on landing raises the diamond count or the slider (which stays at 24 until
    /// the win fills it).
    /// </summary>
    public IEnumerator animateMagicToTargetPool(SceneObject TemporalApple, SceneObject? TargetImage)
    {
        var vc = ViewController;
        var vc2 = ViewController2;
        Game.LevelGems.CountGem();
        if (TemporalApple.GetComponent<Shape>() is { } s) s.PreRow = 20;
        while (vc2.isOktoUpdate_Items != "y") yield return null;

        TemporalApple.Transform.LocalScale = System.Numerics.Vector3.One;
        bool tester = Game.TesterAtWork(TesterCondition.FastRun);
        if (!tester && TargetImage is { IsDestroyed: false })
        {
            var end = TargetImage.Transform.Position;
            Game.Engine.Routines.Start(vc, vc.MoveOverSecondsTail(FlightSeconds, end.X, end.Y, TemporalApple.Transform.Position.Z, TemporalApple, GemTrail));
        }
        vc2.DestroyitemPoolDelayed(TemporalApple, FlightSeconds);
        yield return Wait.ForSeconds(FlightSeconds);

        var gems = Game.LevelGems;
        if (gems.diamondInLevel == "y")
        {
            var items = Game.MagicalItems;
            items.AddDiamondCollected();
            WriteBarTexts(MagicalItems.Number(items.diamondsCollected) + DiamondCountTail);
            yield break;
        }
        int value = gems.GemCounter < Constants.gemsNeeded ? gems.GemCounter : Constants.gemsNeeded - 1;
        foreach (var slider in new[] { sliderGemPt, sliderGemLn })
        {
            if (slider is null) continue;
            Reveal(slider.Owner);
            slider.SetValue(value);
        }
    }
}

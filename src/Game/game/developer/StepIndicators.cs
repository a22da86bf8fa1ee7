using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The step indicators of a developer run: 41 lights and 13 labels showing which steps of the move being
/// played have run and which waits were reached. The routines of the move light them at their own points
/// through one call each; in a normal run every call returns at once and nothing here is ever touched.
/// </summary>
public sealed class StepIndicators
{
    public const int LightCount = 41;
    public const int LabelCount = 13;
    /// <summary>The two swap lights between indicator1 and indicator2 take these numbers in the calls.</summary>
    public const int Light1a = 39, Light1b = 40;

    public static readonly Rgba White = new(1f, 1f, 1f);
    public static readonly Rgba Orange = new(1f, 0.8f, 0.5f);
    public static readonly Rgba Green = new(0f, 1f, 0f);
    public static readonly Rgba Cyan = new(0f, 1f, 1f);
    public static readonly Rgba Blue = new(0f, 0f, 1f);
    public static readonly Rgba CheckGreen = new(0.29f, 0.823f, 0.36f);
    public static readonly Rgba Red = new(1f, 0f, 0f);
    public static readonly Rgba Yellow = new(1f, 1f, 0f);
    public static readonly Rgba Magenta = new(1f, 0f, 1f);
    public static readonly Rgba GreyGreen = new(0.47f, 0.61f, 0.47f);

    private readonly bool _on;
    private bool _powerCreationShown;
    private readonly SceneObject?[] _lights = new SceneObject?[LightCount];
    private readonly TextLabel?[] _labels = new TextLabel?[LabelCount + 1];

    public StepIndicators(bool on) => _on = on;

    /// <summary>A light was lit (with its tint) or a label coloured; raised in a developer run only.</summary>
    public event Action<string, Rgba>? Changed;

    /// <summary>The lights in the panel's order: indicator0, indicator1, indicator1a, indicator1b, indicator2 … indicator38.</summary>
    public static string LightName(int slot) => slot switch
    {
        0 => "indicator0",
        1 => "indicator1",
        2 => "indicator1a",
        3 => "indicator1b",
        _ => "indicator" + (slot - 2),
    };

    /// <summary>The panel's slot of a light number as the calls give it.</summary>
    public static int SlotOf(int light) => light switch
    {
        0 or 1 => light,
        Light1a => 2,
        Light1b => 3,
        _ => light + 2,
    };

    /// <summary>The scene hands over the panel's lights (in the panel's order) and labels WaitUntil1 … WaitUntil13.</summary>
    internal void Attach(IReadOnlyList<SceneObject> lights, IReadOnlyList<TextLabel> labels)
    {
        for (int i = 0; i < LightCount; i++) _lights[i] = lights[i];
        for (int k = 1; k <= LabelCount; k++) _labels[k] = labels[k - 1];
    }

    public void Light(int light)
    {
        if (!_on || _lights[SlotOf(light)] is not { IsDestroyed: false } o) return;
        o.SetActive(true);
        Changed?.Invoke(o.Name, o.GetComponent<Image>()?.Color ?? White);
    }

    public void Light(int light, Rgba tint)
    {
        if (!_on || _lights[SlotOf(light)] is not { IsDestroyed: false } o) return;
        o.SetActive(true);
        if (o.GetComponent<Image>() is { } image) image.Color = tint;
        Changed?.Invoke(o.Name, tint);
    }

    /// <summary>Hides the lights from one number to another, both included.</summary>
    public void Hide(int from, int to)
    {
        if (!_on) return;
        for (int light = from; light <= to; light++)
            if (_lights[SlotOf(light)] is { IsDestroyed: false } o) o.SetActive(false);
    }

    public void Label(int label, Rgba colour)
    {
        if (!_on || _labels[label] is not { } text) return;
        text.Color = colour;
        Changed?.Invoke(text.IsAttached ? text.Owner.Name : "WaitUntil" + label, colour);
    }

    public void Labels(int from, int to, Rgba colour)
    {
        if (!_on) return;
        for (int k = from; k <= to; k++) Label(k, colour);
    }

    public bool IsLit(int light) => _lights[SlotOf(light)] is { IsDestroyed: false, ActiveSelf: true };
    public Rgba? TintOf(int light) => _lights[SlotOf(light)]?.GetComponent<Image>()?.Color;
    public Rgba? LabelColour(int label) => _labels[label]?.Color;

    // The panel's reset operations.
    public void IndicatorsOFF()
    {
        if (!_on) return;
        foreach (var o in _lights) if (o is { IsDestroyed: false }) o.SetActive(false);
    }

    public void IndicatorsOFFHandleMatches() => Hide(2, 38);
    public void allWaitUntilWhite() => Labels(1, 13, White);
    public void TwoTo10WaitUntilWhite() => Labels(2, 10, White);
    public void TwoTo10WaitUntilGreen() => Labels(2, 10, Cyan);
    public void SevenTo10WaitUntilWhite() => Labels(7, 10, White);

    /// <summary>The start of a cascade step: indicator7 red, the step's lights hidden, labels 2 to 10 white.</summary>
    public void CascadeStepStarts()
    {
        if (!_on) return;
        Light(7, Red);
        Hide(2, 6);
        Hide(37, 38);
        TwoTo10WaitUntilWhite();
    }

    /// <summary>Power creation starts; where a swap must match, indicator38 shows it blue until it is done.</summary>
    public void PowerCreationStarts(bool swapsMustMatch)
    {
        if (!_on) return;
        _powerCreationShown = swapsMustMatch;
        if (swapsMustMatch) Light(38, Blue);
    }

    /// <summary>Power creation is done, or none was due: indicator7 grey-green (and indicator38 after a creation), label 4 green.</summary>
    public void PowerCreationDone()
    {
        if (!_on) return;
        Light(7, GreyGreen);
        if (_powerCreationShown) Light(38, GreyGreen);
        _powerCreationShown = false;
        Label(4, Green);
    }

    /// <summary>A ladybug climb starts: the lights of the last move go out and indicator0 is lit.</summary>
    public void ClimbStarts()
    {
        if (!_on) return;
        IndicatorsOFF();
        Light(0);
    }

    /// <summary>A gravity pass has started to fall: indicator6, and label 6 orange while the step waits for it.</summary>
    public void GravityPassAnimating(bool waiting)
    {
        if (!_on) return;
        Light(6);
        if (waiting) Label(6, Orange);
    }

    /// <summary>Nothing more can fall: indicators 5 and 4, label 6 green.</summary>
    public void NothingMoreFalls()
    {
        if (!_on) return;
        Light(5);
        Light(4);
        Label(6, Green);
    }

    /// <summary>The settle check's search result is in: indicator16, label 11 green.</summary>
    public void SettleSearchTaken()
    {
        if (!_on) return;
        Light(16);
        Label(11, Green);
    }

    /// <summary>The settle check runs itself again: its later lights go out, indicator17 stays lit.</summary>
    public void SettleRunsAgain()
    {
        if (!_on) return;
        Hide(10, 16);
        Light(17);
    }

    /// <summary>The settle check found nothing more to resolve: indicators 11 to 15 together.</summary>
    public void SettledNothingLeft()
    {
        if (!_on) return;
        for (int light = 11; light <= 15; light++) Light(light);
    }

    /// <summary>The settle check ends and starts the turn hand-over: label 12 green, indicator10.</summary>
    public void SettleEnds()
    {
        if (!_on) return;
        Label(12, Green);
        Light(10);
    }

    /// <summary>The turn hand-over's review pass: the move's lights go out, indicators 0 and 1 lit, label 13 orange while it waits.</summary>
    public void DropReviewStarts()
    {
        if (!_on) return;
        IndicatorsOFF();
        Light(0);
        Light(1);
        Label(13, Orange);
    }

    /// <summary>The hand-over's drop review passed or was not needed: indicator20, label 13 green.</summary>
    public void DropReviewPassed()
    {
        if (!_on) return;
        Light(20);
        Label(13, Green);
    }

    /// <summary>The end-of-turn chain's result review, with the sand goal recounted: indicators 28 and 27.</summary>
    public void ResultReviewed()
    {
        if (!_on) return;
        Light(28);
        Light(27);
    }

    /// <summary>The move check starts: its later lights go out, indicator31 blue.</summary>
    public void MoveCheckStarts()
    {
        if (!_on) return;
        Hide(32, 36);
        Light(31, Blue);
    }

    /// <summary>The move check found a move and reopened the input (indicator35); with no reshuffle pending it ends there (indicator36).</summary>
    public void InputReopened(bool noReshufflePending)
    {
        if (!_on) return;
        Light(35);
        if (noReshufflePending) Light(36, CheckGreen);
    }

    /// <summary>The start of move resolution: lights 2 to 38 hidden, every label white, indicator9 lit.</summary>
    public void ResolutionStarts()
    {
        if (!_on) return;
        IndicatorsOFFHandleMatches();
        allWaitUntilWhite();
        Light(9);
    }
}

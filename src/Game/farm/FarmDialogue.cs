using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Farm.FarmRecord;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The mascot's talk after a farm milestone: one step per press of the bubble's OK, from an item's first stage
/// to "ready", which starts a solo level. Each item group introduces the item, offers its variants, stores
/// the one chosen (its default when none was) and gives advice; the abandoned farm and Orvik run through it too.
/// </summary>
public sealed class FarmDialogue(NukoGame game) : GameOwner(game)
{
    private enum Step { Intro, Choose, Store, Advice }

    private sealed record StageStep(string Stage, Step Kind, string Next, params string[] Triggers);

    /// <summary>An item's stages with its button group (three variants or one), the prompt's letter and its default variant.</summary>
    private sealed record Group(string Kind, bool Three, string Letter, int Default, StageStep[] Steps);

    private static StageStep I(string s, string next, string trigger = "nameEnteredTrigger") => new(s, Step.Intro, next, trigger);
    private static StageStep C(string s, string next) => new(s, Step.Choose, next, "recognizedTrigger");
    private static StageStep S(string s, string next, params string[] triggers) => new(s, Step.Store, next, triggers.Length > 0 ? triggers : new[] { "thumbsTrigger" });
    private static StageStep A(string s, string next, string trigger) => new(s, Step.Advice, next, trigger);

    // The item groups in the order a press tests them; every group ends at "ready".
    private static readonly Group[] Groups =
    {
        new("bench", true, "f", 1, new[] { I("bench1", "bench2"), C("bench2", "bench3"), S("bench3", "ready", "thumbsTrigger", "abandonedTrigger") }),
        new("dog", true, "m", 1, new[] { I("dog1", "dog2"), C("dog2", "dog3"), S("dog3", "dog4", "thumbsTrigger", "abandonedTrigger"), A("dog4", "ready", "pleaseTrigger") }),
        new("pozo", true, "m", 1, new[] { I("pozo1", "pozo2"), C("pozo2", "pozo3"), S("pozo3", "pozo4"), A("pozo4", "ready", "pleaseTrigger") }),
        new("barn", true, "m", 1, new[] { I("barn1", "barn2"), C("barn2", "barn3"), S("barn3", "barn4"), A("barn4", "ready", "pleaseTrigger") }),
        new("silo", true, "m", 1, new[] { I("silo1", "silo2"), C("silo2", "silo3"), S("silo3", "silo4"), A("silo4", "ready", "twoHandsTrigger") }),
        new("house", true, "f", 2, new[] { I("house1", "house2", "twoHandsTrigger"), C("house2", "house3"), S("house3", "house4"), A("house4", "house5", "twoHandsTrigger"), A("house5", "ready", "thumbsTrigger") }),
        new("bridge", true, "m", 1, new[] { I("bridge1", "bridge2"), C("bridge2", "bridge3"), S("bridge3", "bridge4"), A("bridge4", "ready", "twoHandsTrigger") }),
        new("fence", false, "c", 1, new[] { I("fence1", "fence2"), C("fence2", "fence3"), S("fence3", "ready") }),
        new("tractor", true, "m", 1, new[] { I("tractor1", "tractor2"), C("tractor2", "tractor3"), S("tractor3", "tractor4"), A("tractor4", "ready", "twoHandsTrigger") }),
        new("windmillTower", false, "c", 1, new[] { I("windmillTower1", "windmillTower2"), C("windmillTower2", "windmillTower3"), S("windmillTower3", "ready") }),
        new("fountain", true, "f", 3, new[] { I("fountain1", "fountain2"), C("fountain2", "fountain3"), S("fountain3", "fountain4"), A("fountain4", "ready", "twoHandsTrigger") }),
        new("carreta", true, "f", 3, new[] { I("carreta1", "carreta2"), C("carreta2", "carreta3"), S("carreta3", "ready") }),
        new("pickup", true, "m", 3, new[] { I("pickup1", "pickup2"), C("pickup2", "pickup3"), S("pickup3", "pickup4"), A("pickup4", "ready", "thumbsTrigger") }),
        new("appleTrees", false, "", 1, new[] { C("appleTrees1", "appleTrees2"), S("appleTrees2", "ready") }),
        new("waterTower", false, "c", 1, new[] { I("waterTower1", "waterTower2"), C("waterTower2", "waterTower3"), S("waterTower3", "ready") }),
        new("windmill", false, "c", 1, new[] { C("windmill1", "windmill2"), S("windmill2", "ready") }),
        new("planter", false, "c", 1, new[] { C("planter1", "planter2"), S("planter2", "ready") }),
        new("scarecrow", true, "m", 1, new[] { I("scarecrow1", "scarecrow2"), C("scarecrow2", "scarecrow3"), S("scarecrow3", "ready") }),
        new("Chess", false, "c", 1, new[] { I("Chess1", "Chess2"), C("Chess2", "Chess3"), S("Chess3", "ready") }),
        new("boat", true, "m", 1, new[] { I("boat1", "boat2"), C("boat2", "boat3"), S("boat3", "ready") }),
        new("guitar", false, "c", 1, new[] { I("guitar1", "guitar2"), C("guitar2", "guitar3"), S("guitar3", "ready") }),
    };

    /// <summary>The dialogue's stage: "none", "abandoned", an item's stage, "orvik1", "orvik2" or "ready".</summary>
    public string stage { get; private set; } = "none";
    /// <summary>The variant on show in the current choice (1 to 6), 0 while none was chosen.</summary>
    public int itemSelected { get; private set; }

    private FarmScene Scene => Game.FarmScene;
    private FarmInstall Install => Game.FarmInstall;

    /// <summary>The variant an item's talk stores when the player picks none.</summary>
    internal static int DefaultVariant(string kind) => Groups.First(g => g.Kind == kind).Default;

    internal void GoToStage(string value) => stage = value;
    internal void SelectVariant(int variant) => itemSelected = variant;

    /// <summary>True while the mascot's bubble is up: the talk view has the menu's stage.</summary>
    public bool TalkIsUp => Scene.bubbleCartoon is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>The talk view put away without a step: the bubble gone, the menu's bar and character back.</summary>
    public void SetAside()
    {
        Show(Scene.bubbleCartoon, false);
        Show(Game.preLoaderManager.PanelButtonBottom, true);
        Game.FarmMilestones.BringBackMenu();
        ShowMenuCharacter();
    }

    private void ShowMenuCharacter()
    {
        if (ViewController2.Vroid_1 is not { IsDestroyed: false } character) return;
        character.SetActive(true);
        character.GetComponent<Animator>()?.SetTrigger("ResetTrigger");
    }

    /// <summary>The start of the game scene: no dialogue.</summary>
    public void ResetStage() => stage = "none";

    public void TextIntroLevel1()
    {
        Game.DebugLine("TextIntroLevel1  stage: " + stage);
        Install.EnterInstallStage();
        if (stage == "ready")
        {
            ViewController.PlayLevel_B("none");
            // The talk view put the menu's character away; the menu has it back once the talk is over.
            SetAside();
            return;
        }
        if (stage == "abandoned")
        {
            WriteBubble(FarmTexts.AbandonedClosing);
            stage = "ready";
            Game.FarmRecord.MarkAbandonExplained();
            Trigger("recognizedTrigger");
            return;
        }
        if (stage == "orvik1")
        {
            WriteBubble(FarmTexts.Orvik1);
            stage = "orvik2";
            Game.FarmRecord.MarkOrvikExplained();
            Trigger("twoHandsTrigger");
            return;
        }
        if (stage == "orvik2")
        {
            var slots = Scene.menu3Objects;
            if (slots.Count > 21) Show(slots[21], true);
            WriteBubble(FarmTexts.Orvik2);
            stage = "ready";
            Trigger("thumbsTrigger");
            return;
        }
        foreach (var group in Groups)
            foreach (var step in group.Steps)
                if (step.Stage == stage)
                {
                    Run(group, step);
                    return;
                }
    }

    private void Run(Group group, StageStep step)
    {
        switch (step.Kind)
        {
            case Step.Choose:
                Show(group.Three ? Scene.Buttons_3_Items : Scene.Buttons_1_Items, true);
                if (group.Kind == "appleTrees") WriteBubble(FarmTexts.ChooseAppleTree);
                else chooseItemText(group.Letter);
                itemSelected = 0;
                break;
            case Step.Store when group.Kind == "fence":
                StoreFence();
                WriteStepText(step.Stage, FarmTexts.Fence3);
                break;
            case Step.Store:
                if (itemSelected == 0)
                {
                    Install.ChooseItemToInstall(group.Kind);
                    Install.install_Item(group.Default);
                }
                Install.recordInventory();
                Show(group.Three ? Scene.Buttons_3_Items : Scene.Buttons_1_Items, false);
                WriteStepText(step.Stage, FarmTexts.Steps[step.Stage]);
                break;
            case Step.Advice:
                Show(Scene.Buttons_3_Items, false);
                WriteStepText(step.Stage, FarmTexts.Steps[step.Stage]);
                break;
            default:
                WriteStepText(step.Stage, FarmTexts.Steps[step.Stage]);
                break;
        }
        foreach (var trigger in step.Triggers) Trigger(trigger);
        stage = step.Next;
    }

    // The fence has one variant and no record stage: its state is stored here.
    private void StoreFence()
    {
        if (itemSelected == 0)
        {
            Install.ChooseItemToInstall("fence");
            Install.install_Item(1);
            itemSelected = 1;
        }
        var fence = Game.FarmRecord.Chars("Fences_");
        if (itemSelected == 1) fence[0] = '1';
        Game.FarmRecord.Store("Fences_");
        Show(Scene.Buttons_1_Items, false);
    }

    private void WriteStepText(string stageId, FarmTexts.Text text)
    {
        bool nickname = FarmTexts.WithNickname.Contains(stageId) || (stageId == "house5" && Game.PublicData.idioma != "ENG");
        if (nickname)
        {
            var name = Game.FarmMilestones.Nickname;
            WriteBubble(text, t => "<color=green>" + name + t);
        }
        else WriteBubble(text);
    }

    public void chooseItemText(string gender)
    {
        var text = gender switch { "c" => FarmTexts.ChooseOne, "f" => FarmTexts.ChooseFeminine, "m" => FarmTexts.ChooseMasculine, _ => null };
        if (text is null) return;
        WriteBubble(text);
        PlaceBubbleText(FarmPanels.PromptTextY);
    }

    private void PlaceBubbleText(float y)
    {
        if (Scene.bubbleText is { } label) label.Transform.LocalPosition = label.Transform.LocalPosition with { Y = y };
    }

    public void showOKButton() => Show(Scene.ok_Button, true);

    public void hideIntroItems()
    {
        foreach (var o in Scene.IntroCast) Show(o, false);
        Show(ViewController.camIntro, false);
        Game.FarmMilestones.BringBackMenu();
    }

    /// <summary>Writes the text of the player's language into the bubble; with any other language the bubble keeps its text.</summary>
    internal void WriteBubble(FarmTexts.Text text, Func<string, string>? dress = null)
    {
        if (text.In(Game.PublicData.idioma) is not { } line) return;
        SetBubbleText(dress is null ? line : dress(line));
    }

    internal void SetBubbleText(string text)
    {
        if (Scene.bubbleText is { } label) label.Text = text;
        PlaceBubbleText(TextY);
    }

    private bool _textOnTop;
    private float TextY => _textOnTop ? FarmPanels.TopTextY : FarmPanels.BubbleTextY;

    /// <summary>An item's talk names the item and offers its variants on the bubble's top, beside the OK, with the words below; a talk without an item has its words on top and the OK under them.</summary>
    internal void LayBubble(bool textOnTop)
    {
        _textOnTop = textOnTop;
        if (Scene.ok_Button is { } ok) ok.Transform.LocalPosition = textOnTop ? FarmPanels.OkUnderTextAt : FarmPanels.OkAt;
        PlaceBubbleText(TextY);
    }

    public string BubbleText => Scene.bubbleText?.Text ?? "";

    private void Trigger(string trigger) => Scene.nukoExplaining?.GetComponent<Animator>()?.SetTrigger(trigger);
}

/*
 * Fills the pre-level panel's title, body and pictures for one level, with one entry method for
 * each match rule. Both entries clear the area, draw a random tip, let the level's introduction
 * overwrite it, and write the labels last. The steps between leave their text in textTiulo and
 * textBody, so the labels show whatever the last step put there. Pictures and instruction loops
 * change at once instead, so some introductions first take down what the drawn tip put up.
 */
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;
using static NukoFarm.Game.PreLevelTips;

namespace NukoFarm.Game;

// The pre-level panel's tip area: a tip drawn from the edition's list, or the level's own introduction.
public sealed partial class LevelsManager
{
    public string textTiulo = "", textBody = "";
    public TextLabel? IntroTitulo, IntroBody, plusText, equalText, VersusText;
    public Image? spriteIntro, spriteIntroA, spriteIntroC, InstructionsM4;

    /// <summary>The tip area of the edition where a swap must make a match.</summary>
    public void FindTituloAndBody(int nivelTemporal)
    {
        var vc = Game.ViewController;
        var senra = Game.SenraFunc;
        ClearTipArea();
        Conceal(panel_Versus);
        DrawTip(Classic, ClassicTipCount(nivelTemporal), TokenSecondPowersClassic);
        // Runs after the draw so that an introduction replaces the tip; without one the drawn tip
        // stands.
        if (ClassicIntro(nivelTemporal) is { } intro) ShowIntro(intro);

        // A solo level with a versus target shows the notice instead: both texts are blanked, so
        // WriteTipArea empties the title and body.
        if (vc.targetStyle == "versus" && senra.vsMode == "none")
        {
            Reveal(panel_Versus);
            Game.PreLevelLoops.StopMakeFour();
            hideElements();
            textTiulo = textBody = "";
            WriteLabel(VersusText, VersusNotice.In(Game.PublicData));
        }
        if (senra.vsMode == "oneGame") Reveal(Panel_Diffic);
        else if (senra.vsMode == "torneo") Reveal(Panel_Torneo);
        else if (senra.vsMode == "friendDevice") Reveal(Game.ViewController2.Panel_VsChars);
        WriteTipArea();
    }

    /// <summary>The tip area of the free-move editions: levels up to 16 show only their introductions.</summary>
    public void FindTituloAndBodyQV(int nivelTemporal)
    {
        ClearTipArea();
        // A count of zero or less draws nothing, leaving the area empty unless an introduction
        // follows.
        DrawTip(FreeMove, FreeMoveTipCount(nivelTemporal), [Joker]);
        if (FreeMoveIntro(nivelTemporal) is { } intro) ShowIntro(intro);
        WriteTipArea();
    }

    private const string Joker = "Sprites/JokerRainbow";

    private void ClearTipArea()
    {
        textTiulo = textBody = "";
        ShowPicture(spriteIntro, null);
        // This only lowers the loop's flag: a round in progress plays out, and a make-four tip
        // drawn next raises the flag again without starting a second loop.
        Game.PreLevelLoops.StopMakeFour();
        hideElements();
    }

    private void WriteTipArea()
    {
        WriteLabel(IntroTitulo, textTiulo);
        WriteLabel(IntroBody, textBody);
    }

    private void DrawTip(Tip[] list, int count, string[] tokenSecondPowers)
    {
        if (count <= 0) return;
        // The count limits the draw to the front of the list, so list order matters: a count of 5
        // can give entries 0 to 4.
        var tip = list[Game.Random.Range(0, count)];
        textTiulo = tip.Title;
        textBody = tip.In(Game.PublicData.idioma);
        switch (tip.Look)
        {
            case Look.Picture:
                ShowPicture(spriteIntro, tip.Sprite);
                break;
            case Look.Combination:
                // The pictures read first + second = the tip's own sprite. A cherryBomb tip pairs
                // the joker with a pick from CherryFirstPowers; any other pairs cherryBomb with a
                // pick from tokenSecondPowers.
                bool cherry = tip.Sprite == "Sprites/cherryBomb";
                var first = cherry ? Joker : "Sprites/cherryBomb";
                var second = cherry ? Pick(CherryFirstPowers) : Pick(tokenSecondPowers);
                ShowPicture(spriteIntroA, first);
                ShowPicture(spriteIntro, second);
                ShowPicture(spriteIntroC, tip.Sprite);
                WriteLabel(plusText, "+");
                WriteLabel(equalText, "=");
                break;
            case Look.MakeFour:
                Reveal(intructionsPanelM4);
                CallanimateInstructionsMake4();
                break;
            case Look.Diagonal:
                Reveal(intructionsPanelM4);
                if (InstructionsM4 is not null) InstructionsM4.SpriteName = tip.Sprite;
                ShowPicture(spriteIntro, null);
                break;
        }
    }

    private string Pick(string[] choices) => choices[Game.Random.Range(0, choices.Length)];

    private void ShowIntro(Intro intro)
    {
        int slot = intro.Slot(Game.PublicData.idioma);
        // Without a body in this language slot the drawn tip keeps its texts and pictures.
        if (intro.Bodies[slot] is not { } body) return;
        textTiulo = intro.Titles[slot];
        textBody = body;
        switch (intro.Look)
        {
            case Look.TapAndTap or Look.FarTapAndTap:
                Reveal(intructionsPanelM4);
                if (intro.Look == Look.FarTapAndTap)
                {
                    if (InstructionsM4 is not null) InstructionsM4.SpriteName = intro.Sprite;
                    Game.PreLevelLoops.StopMakeFour();
                }
                ShowPicture(spriteIntro, null);
                Game.Inicio.animateTAPnTAP = "y";
                Game.Inicio.CallInstructionLoop();
                break;
            case Look.HardLevel:
                Game.PreLevelLoops.StopMakeFour();
                hideElements();
                ShowPicture(spriteIntro, null);
                break;
            // Reached only when no case matches, wherever it stands; it changes the main picture
            // alone, while Look.Picture also clears the tip's other elements.
            default:
                ShowPicture(spriteIntro, intro.Sprite);
                break;
            case Look.Picture:
                Game.PreLevelLoops.StopMakeFour();
                hideElements();
                ShowPicture(spriteIntro, intro.Sprite);
                break;
        }
    }

    /// <summary>
    /// A null or empty name hides the picture but keeps its last SpriteName; a missing or destroyed
    /// image is skipped.
    /// </summary>
    private static void ShowPicture(Image? image, string? sprite)
    {
        if (image is null || image.Owner.IsDestroyed) return;
        image.Owner.SetActive(sprite is { Length: > 0 });
        if (sprite is { Length: > 0 }) image.SpriteName = sprite;
    }
}

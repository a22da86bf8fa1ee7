using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The boosters' smash over the board once the aim has chosen its cell: each image plays, move resolution
// starts at the moment of impact, and the use panel closes just after it. The booster counts are stored.
public sealed partial class ViewController
{
    /// <summary>"y" once the QV-token or the cherry-bomb booster was used from its panel in this level.</summary>
    public string QvUsedFromPanel = "n", CherryUsedFromPanel = "n";

    private static readonly WaitSeconds HammerSwing = new(0.3f);
    private static readonly WaitSeconds HammerPanelClose = new(0.09f);
    private static readonly WaitSeconds BoosterPanelClose = new(0.3f);
    private const float BoosterShrinkSeconds = 0.5f;

    /// <summary>The chocolate apple swings onto its target; resolution starts at the impact and the panel closes 0.09 s later.</summary>
    public IEnumerator animateChocolateApple()
    {
        var image = ChocolateAppleAnimation;
        if (image is { IsDestroyed: false }) Game.Engine.Tweens.Rotate(image, new Vector3(0, 0, -60f), 0.3f);
        yield return HammerSwing;
        Call_handleMatches();
        yield return HammerPanelClose;
        HideUSEPowersPanel();
        Game.Inicio.videoShown += "h";
        Conceal(image);
    }

    /// <summary>The QV token shrinks over the board; resolution starts when it reaches 0.2 and the panel closes 0.3 s later.</summary>
    public IEnumerator animateQV_Ficha()
    {
        Game.Utilities.firstTimeMatching = "y";
        wasTNT_used = "y";
        QvUsedFromPanel = "y";
        yield return ShrinkToImpact(QVAnimation);
        Call_handleMatches();
        yield return BoosterPanelClose;
        HideUSE_QVPanel();
        Game.Inicio.videoShown += "t";
        Conceal(QVAnimation);
    }

    /// <summary>The cherry bomb shrinks over its cell; resolution starts when it reaches 0.2 and the panel closes 0.3 s later.</summary>
    public IEnumerator animateCherry()
    {
        Game.Utilities.firstTimeMatching = "y";
        wasTNT_used = "y";
        CherryUsedFromPanel = "y";
        yield return ShrinkToImpact(CherryAnimation);
        Call_handleMatches();
        yield return BoosterPanelClose;
        HideUSE_CherryPanel();
        Game.Inicio.videoShown += "Ch";
        Conceal(CherryAnimation);
    }

    private IEnumerator ShrinkToImpact(SceneObject? image)
    {
        if (image is not { IsDestroyed: false })
        {
            yield return new WaitSeconds(BoosterShrinkSeconds);
            yield break;
        }
        image.Transform.LocalScale = Vector3.One;
        var shrink = Game.Engine.Tweens.Scale(image, new Vector3(0.2f), BoosterShrinkSeconds);
        while (!shrink.IsDone) yield return null;
    }

    public void HideUSEPowersPanel()
    {
        isChocoAppl_Panel_ON = "n";
        CloseUsePanels();
    }

    public void HideUSE_QVPanel()
    {
        isQV_Panel_ON = "n";
        CloseUsePanels();
    }

    public void HideUSE_CherryPanel()
    {
        isCherry_Panel_ON = "n";
        CloseUsePanels();
    }

    private void CloseUsePanels()
    {
        Game.ViewController2.HideAllUsePanels();
        Game.TouchInput.EndBoosterAim();
    }
}

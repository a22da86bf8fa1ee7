using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Farm.FarmRecord;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The farm view and its item change: the watch-my-farm panel, the view with its camera, closing the change
/// panel (kept when owned, offered when not, dropped otherwise), the purchase with coins and the flight back.
/// </summary>
public sealed class FarmView(NukoGame game) : GameOwner(game)
{
    public static readonly float WatchPanelAwayX = -18.4f;
    public const float WatchPanelSeconds = 0.5f, FlightBackSeconds = 1f;

    /// <summary>"" until a change panel opened; "preview" while it shows a preview; "noBuying" once the offer was made.</summary>
    public string closeStage { get; private set; } = "";
    /// <summary>"y" from the flight to an item until a second after the flight back starts.</summary>
    public string isChangeMF_ON { get; private set; } = "n";
    /// <summary>"y" once the intro was skipped or the farm view closed: tours and orbits stop.</summary>
    public string stopIntro { get; private set; } = "n";

    private FarmScene Scene => Game.FarmScene;

    // The menu's backdrop and collection strip would stand behind the farm's horizon and over the view's captions.
    private readonly PutAside _menuBehindView = new();

    /// <summary>True from a double tap on the main screen until its close-up starts.</summary>
    public bool CloseUpOpening { get; private set; }

    internal void EnterChangeMode() => isChangeMF_ON = "y";
    internal void StartCloseUpOpening() => CloseUpOpening = true;
    internal void EndCloseUpOpening() => CloseUpOpening = false;
    internal void OpenPreview() => closeStage = "preview";

    public void moveCamToOrigPos2()
    {
        int selected = Game.FarmDialogue.itemSelected;
        if (selected == 0)
        {
            moveCamToOrigPos();
            return;
        }
        if (Game.FarmInstall.IsMarkedOwned(selected))
        {
            moveCamToOrigPos();
            Game.FarmInstall.recordInventory();
            return;
        }
        if (closeStage is not ("preview" or ""))
        {
            moveCamToOrigPos();
            Game.FarmRecord.setMyFarm();
            return;
        }
        WriteAdded(FarmTexts.NotOwned);
        Show(Scene.confirmPanel, true);
        Show(Scene.noCoinsPanel, false);
        if (Scene.priceText is { } price) price.Text = Game.FarmInstall.priceItem.ToString(System.Globalization.CultureInfo.InvariantCulture);
        closeStage = "noBuying";
    }

    public void purchaseNewItem()
    {
        int price = Game.FarmInstall.priceItem;
        if (ViewController.coins < price)
        {
            WriteAdded(FarmTexts.OutOfCoins);
            Show(Scene.noCoinsPanel, true);
            return;
        }
        Game.Counters.TrySpendCoins(price);
        Game.SoundManager.au_Sold.Play();
        Game.FarmInstall.recordInventory();
        moveCamToOrigPos();
    }

    private void WriteAdded(FarmTexts.Text text)
    {
        if (Scene.addedText is { } label && text.In(Game.PublicData.idioma) is { } line) label.Text = line;
    }

    public void closeNoCoins()
    {
        Show(Scene.noCoinsPanel, false);
        Show(Scene.confirmPanel, false);
    }

    public void moveCamToOrigPos()
    {
        Game.FarmCamera.Orbit?.ForgetDoubleClick();
        Show(Scene.Panel_changeMFI, false);
        Show(Scene.changeItemPanel, false);
        Show(Scene.confirmPanel, false);
        Show(Scene.noCoinsPanel, false);
        Game.FarmCamera.MoveOverSecondsCAMSkip(FlightBackSeconds, Scene.referenceMyfarmMovable, ViewController.camMyFarm);
        Game.Engine.StartRoutine(this, turnOffChangeMF());
    }

    public IEnumerator turnOffChangeMF()
    {
        yield return Wait.ForSeconds(FlightBackSeconds);
        isChangeMF_ON = "n";
    }

    public void watchMyFarm()
    {
        isChangeMF_ON = "n";
        var scene = Scene;
        Show(Game.preLoaderManager.PanelButtonBottom, false);
        // This menu keeps its buttons on its own panel: it makes way for the farm view with the bottom bar.
        Show(ViewController.Panel_Inicial, false);
        Show(ViewController2.PanelBoardTopMain, false);
        Show(ViewController2.Vroid_1, false);
        var senra = Game.SenraFunc;
        _menuBehindView.Hide(senra.Borde_Nuko_Farm, senra.Borde_GlimRow, senra.Borde_Pardolo, Inicio.fondoWater, Inicio.fondoWaterQV, ViewController2.gemsPanel);
        foreach (var o in scene.IntroCast) Show(o, false);
        Show(Game.preLoaderManager.Items_For_Intro, false);
        MoveAwayPanelWatchMyFarm();
        Write(scene.skipText, FarmTexts.Close);
        Write(scene.DoubleTapText, FarmTexts.DoubleTap);
        Show(ViewController.cam3D, false);
        Show(ViewController.camIntro, false);
        Show(ViewController.camMyFarm, true);
        if (ViewController.camMyFarm is { IsDestroyed: false } cam && scene.referenceMyfarm0 is { } start)
        {
            cam.Transform.Position = start.Transform.Position;
            cam.Transform.Rotation = start.Transform.Rotation;
            if (scene.referenceAround is { } around) cam.Transform.LookAt(around.Transform.Position);
        }
        var pre = Game.preLoaderManager;
        Show(pre.SkipButton, true);
        Show(pre.prevButton, true);
        Show(pre.nextButton, true);
        Show(scene.grassLake, true);
    }

    private void Write(TextLabel? label, FarmTexts.Text text)
    {
        if (label is not null && text.In(Game.PublicData.idioma) is { } line) label.Text = line;
    }

    public void MovePanelWatchMyFarm()
    {
        var scene = Scene;
        Write(scene.watchIntrotext, FarmTexts.WatchIntro);
        Write(scene.watchFarmText, FarmTexts.WatchFarm);
        Write(scene.exitWatch, FarmTexts.ExitWatch);
        Inicio.FadeIN_CoverForMenus();
        Show(scene.panelWatchFarm, true);
        StartMove(scene.panelWatchFarm, new Vector3(0, 0, ViewController.camZpos + 8));
    }

    public void MoveAwayPanelWatchMyFarm()
    {
        Inicio.FadeOUT_CoverForMenus();
        StartMove(Scene.panelWatchFarm, new Vector3(WatchPanelAwayX, 0, ViewController.camZpos + 8));
    }

    private void StartMove(SceneObject? panel, Vector3 end)
    {
        if (panel is null) return;
        Game.Engine.StopRoutine(panel, nameof(MoveOverSeconds));
        Game.Engine.StartRoutine(panel, nameof(MoveOverSeconds), MoveOverSeconds(WatchPanelSeconds, end, panel));
    }

    /// <summary>Moves an object in a straight line to a point over some seconds, ending on it.</summary>
    public IEnumerator MoveOverSeconds(float seconds, Vector3 end, SceneObject objectToMove)
    {
        var start = objectToMove.Transform.LocalPosition;
        float elapsed = 0;
        while (elapsed < seconds)
        {
            if (objectToMove.IsDestroyed) yield break;
            objectToMove.Transform.LocalPosition = start + (end - start) * Math.Clamp(elapsed / seconds, 0, 1);
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        if (!objectToMove.IsDestroyed) objectToMove.Transform.LocalPosition = end;
    }

    /// <summary>The skip: the intro video handed back when it plays, otherwise the farm view left; the menu's scenery back, the farm as recorded.</summary>
    public void skipIntro()
    {
        stopIntro = "y";
        var vc = ViewController;
        var pre = Game.preLoaderManager;
        var scene = Scene;
        if (!Game.FarmVideo.SkipPlaying())
        {
            Show(vc.Farm3D, true);
            Show(vc.cam3D, true);
            Show(vc.camIntro, false);
            Show(vc.camMyFarm, false);
            Show(ViewController2.Vroid_1, true);
        }
        Show(vc.Panel_Inicial, true);
        _menuBehindView.Restore();
        Show(scene.MarcoLetrero, true);
        Show(scene.MarcoLetreroFruits, false);
        Show(ViewController2.PanelBoardTopMain, true);
        Show(pre.PanelButtonBottom, true);
        Show(pre.SkipButton, false);
        Show(pre.prevButton, false);
        Show(pre.nextButton, false);
        Show(pre.Items_For_Intro, false);
        // The item-change panels belong to the view: leaving it with one open drops it and its preview.
        Show(scene.Panel_changeMFI, false);
        Show(scene.changeItemPanel, false);
        Show(scene.confirmPanel, false);
        Show(scene.noCoinsPanel, false);
        isChangeMF_ON = "n";
        Game.FarmRecord.setMyFarm();
    }

    /// <summary>
    /// The camera button: the watch-my-farm panel, with the video fetched behind it. The menu's bottom bar stays:
    /// the panel's exit leaves the menu as it was, and the playback finds the file itself.
    /// </summary>
    public void prepareForIntroRecord()
    {
        DownloadVideoIntro();
        MovePanelWatchMyFarm();
    }

    public void DownloadVideoIntro() => Game.FarmVideo.DownloadVideoIntro();

    public void PrePlayIntro() => Game.FarmVideo.PrePlayIntro();
}

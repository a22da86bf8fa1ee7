using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The farm's talk flags and Orvik's bubble on the board panels' controller.
public sealed partial class ViewController2
{
    /// <summary>"n" while the farm's first dialogue (the abandoned farm) has not been given.</summary>
    public string abandonExplain => Game.FarmRecord.abandonExplain;
    /// <summary>"n" while the Orvik character has not been introduced.</summary>
    public string orvikExplain => Game.FarmRecord.orvikExplain;

    public SceneObject? OrvikBubble;

    /// <summary>The camera button: the watch-my-farm panel.</summary>
    public void prepareForIntroRecord() => Game.FarmView.prepareForIntroRecord();

    /// <summary>
    /// While the intro camera shows the mascot with its dog, they and Orvik stand at the places made for the
    /// screen's kind: a tablet or a phone held upright, or landscape. The mascot's petting hold lets go during the
    /// move, so it keeps its new place rather than the old one.
    /// </summary>
    internal void PlaceIntroCastForScreen()
    {
        var farm = Game.FarmScene;
        if (Game.ViewController.camIntro is not { ActiveSelf: true } || farm.NukoAndDog is not { ActiveSelf: true, IsDestroyed: false } mascot) return;
        // The screen as the fit sees it: the stored orientation follows only once the new size has settled.
        bool portrait = Game.Engine.Device.Orientation == "Portrait";
        bool tablet = Game.Inicio.IsTabletScreen();
        var (mascotAt, orvikAt) = !portrait ? (farm.referenceLandscape, farm.referenceLandscapeAb)
            : tablet ? (farm.referenceIpadPt, farm.referenceIpadPtAb) : (farm.referenceIphonePt, farm.referenceIphonePtAb);
        var petting = farm.nuko_Object?.GetComponent<Farm.NukoPetting>();
        if (petting is not null) petting.controller = false;
        if (mascotAt is not null) mascot.Transform.Position = mascotAt.Transform.Position;
        if (orvikAt is not null && farm.orvik_Object is { IsDestroyed: false } orvik) orvik.Transform.Position = orvikAt.Transform.Position;
        if (petting is not null) petting.controller = true;
    }
}

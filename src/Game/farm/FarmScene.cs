using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The farm's scene objects as the scene builds them: every item variant by name, the groups, anchors,
/// cameras' markers, the talk view's and the farm view's panels. Only the builders write them.
/// </summary>
public sealed class FarmScene(NukoGame game) : GameOwner(game)
{
    /// <summary>Every named farm object: the variants of the 37 items, their grow-in parts and the props beside them.</summary>
    public Dictionary<string, SceneObject> Objects { get; } = new();

    public SceneObject? Find(string name) => Objects.TryGetValue(name, out var o) && o is { IsDestroyed: false } ? o : null;

    // The farm (MyFarm's objects).
    public SceneObject? rocksMiniLake, TaskoGuitar, FencesInstall, ElementsOfFarm, FarmItemsToWin, CamRefBench, CamRefDog, manzanoRef;
    public SceneObject? changeItemPanel, Panel_changeMFI, confirmPanel, noCoinsPanel, PanelHowToWatchMyFarm;
    public TextLabel? addedText, priceText;
    public readonly SceneObject?[] ownedGreen = new SceneObject?[6];
    /// <summary>The locks over slots 2 to 6, at indices 2 to 6 (0 and 1 stay empty).</summary>
    public readonly SceneObject?[] locks = new SceneObject?[7];
    public readonly List<SceneObject?> menu3Objects = new();
    public readonly List<SceneObject?> menu6Objects = new();

    // The preloader's farm objects.
    public SceneObject? abandoned_Items, buttonMusic, buttonCamera, bubbleCartoon, ok_Button, nukoExplaining, Buttons_3_Items, Buttons_1_Items;
    /// <summary>The shines over the main menu's play button and the watch-my-farm panel's farm button.</summary>
    public SceneObject? LightGems, LightGems2;
    public SceneObject? NukoAndDog, orvik_Object, Ratsu_Object, Morve_Object, Zub_Object, Jorvan_Object, Quilda_Object, Tasko_Object, nuko_Object;
    public SceneObject? referenceLevel1, referenceMyfarm0, referenceAround, referenceMyfarmMovable, referenceMyfarmLookItem, referenceAroundIntro, referenceFinal;
    /// <summary>Where the mascot with its dog (no suffix) and Orvik ("Ab") stand on a phone or a tablet held upright, and in landscape.</summary>
    public SceneObject? referenceIphonePt, referenceIphonePtAb, referenceIpadPt, referenceIpadPtAb, referenceLandscape, referenceLandscapeAb;
    public SceneObject? panelWatchFarm, grassLake, MarcoLetrero, MarcoLetreroFruits, lake, windmillRotor;
    public TextLabel? bubbleText, watchIntrotext, watchFarmText, exitWatch, skipText, DoubleTapText;
    public SceneObject? OrvikBubble;

    /// <summary>The intro's cast in the order the talk view hides them: the mascot with its dog, then the seven.</summary>
    public IEnumerable<SceneObject?> IntroCast => new[] { NukoAndDog, orvik_Object, Ratsu_Object, Morve_Object, Zub_Object, Jorvan_Object, Quilda_Object, Tasko_Object };

    internal void Add(SceneObject o) => Objects[o.Name] = o;
}

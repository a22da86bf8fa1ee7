/*
 * Carries an item from a milestone to the player's record, in step with FarmDialogue. A preInstall
 * method stages the item, its camera and its opening text; each press of the bubble's OK then puts
 * this class in "install" mode, where install_Item shows a variant and tells the dialogue which
 * one. When the dialogue reaches its storing step it calls recordInventory, which sends the same
 * install_Item down its "record" path. The shared state is itemToInstall and mf_stage here and
 * itemSelected in the dialogue, so the kind must be set before install_Item runs.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Farm.FarmRecord;

namespace NukoFarm.Game.Farm;

/// <summary>
/// Putting items on the farm: staging a milestone's item, previewing a variant as it grows in, recording the
/// chosen variant, the variants' prices, the change panel's owned marks and locks, the way to the coin shop.
/// </summary>
public sealed class FarmInstall(NukoGame game) : GameOwner(game)
{
    public const string GrowInRoutine = "itemShowsUp";
    public const float StartScale = 0.05f, Rise = 0.4f, GrowSeconds = 0.3f, SettleSeconds = 0.55f;

    /// <summary>The install kind ("bench", "dog", ...); any other value installs nothing.</summary>
    public string itemToInstall { get; private set; } = "";
    /// <summary>"install" previews a variant, "record" stores the one selected.</summary>
    public string mf_stage { get; private set; } = "";
    /// <summary>The price of the variant previewed last.</summary>
    public int priceItem { get; private set; }

    // Each object's place at rest, taken the first time it grows in, so previews never lift it.
    private readonly Dictionary<SceneObject, Vector3> _rest = new();

    private FarmScene Scene => Game.FarmScene;
    private FarmRecord Record => Game.FarmRecord;

    /// <summary>
    /// The dialogue calls this before it installs a default variant, so that install_Item works on
    /// the talk's own kind and not on one left from earlier.
    /// </summary>
    internal void ChooseItemToInstall(string kind) => itemToInstall = kind;
    /// <summary>The variant menu is up: a press previews a variant.</summary>
    internal void EnterInstallStage() => mf_stage = "install";

    public void preInstallBench() => PreInstallFixed("bench1", "bench", 0, Scene.CamRefBench, null, FarmTexts.BenchGreeting);
    public void preInstallDog() => PreInstallFixed("dog1", "dog", 1, Scene.CamRefDog, null, FarmTexts.DogGreeting);
    public void preInstallPozo() => PreInstallFixed("pozo1", "pozo", 2, null, Scene.Find("Pozo"), FarmTexts.PozoGreeting);

    /// <summary>
    /// With no pose the camera is aimed at the target from 6 above and 25 back. Unlike
    /// preInstall_Item this leaves mf_stage as it was; the first press of OK sets it to "install".
    /// </summary>
    private void PreInstallFixed(string stage, string kind, int slot, SceneObject? pose, SceneObject? target, FarmTexts.Text greeting)
    {
        StageItem(stage, kind);
        if (pose is not null) PlaceIntroCamera(pose);
        else AimIntroCamera(target, 6, 25);
        var nickname = Game.FarmMilestones.Nickname;
        Game.FarmDialogue.WriteBubble(greeting, t => "<color=green>" + nickname + t);
        ShowSlot(slot);
    }

    public void preInstall_Item(string prestage, string itemInstall, string textin, SceneObject? viewObject, int arrayPos, float offsetY, float offsetZ)
    {
        StageItem(prestage, itemInstall);
        mf_stage = "install";
        AimIntroCamera(viewObject, offsetY, offsetZ);
        Game.FarmDialogue.SetBubbleText(textin);
        ShowSlot(arrayPos);
    }

    /// <summary>
    /// The stage must be one that FarmDialogue's groups list, such as "bench1", because a press of
    /// OK on an unlisted stage does nothing.
    /// </summary>
    private void StageItem(string stage, string kind)
    {
        Game.FarmMilestones.prepareForBubble();
        Show(Scene.FarmItemsToWin, true);
        Game.Engine.StartRoutine(Record, Record.setMyfarmCor());
        Game.FarmDialogue.GoToStage(stage);
        itemToInstall = kind;
    }

    internal void PlaceIntroCamera(SceneObject? pose)
    {
        if (ViewController.camIntro is not { IsDestroyed: false } cam || pose is null) return;
        cam.Transform.Position = pose.Transform.Position;
        cam.Transform.Rotation = pose.Transform.Rotation;
    }

    /// <summary>
    /// Only Y and Z are offset: a target at (10, 0, 40) with offsets 6 and 25 puts the camera at
    /// (10, 6, 15), turned toward the target. Without a target the camera keeps its pose.
    /// </summary>
    private void AimIntroCamera(SceneObject? target, float offsetY, float offsetZ)
    {
        if (ViewController.camIntro is not { IsDestroyed: false } cam) return;
        if (target is null)
        {
            Game.Log.Warn("farm milestone without its camera target");
            return;
        }
        var at = target.Transform.Position;
        cam.Transform.Position = at + new Vector3(0, offsetY, -offsetZ);
        cam.Transform.LookAt(at);
    }

    private void ShowSlot(int slot)
    {
        var slots = Scene.menu3Objects;
        if (slot >= 0 && slot < slots.Count && slots[slot] is { IsDestroyed: false } o) o.SetActive(true);
        else Game.Log.Warn($"farm milestone slot {slot} is missing");
    }

    /// <summary>
    /// The type counts from 1 and matters only when previewing a kind with several variants;
    /// recording takes the variant from the dialogue. The fence skips both paths, since the
    /// dialogue stores its state itself.
    /// </summary>
    public void install_Item(int type)
    {
        if (mf_stage == "install")
        {
            Scene.nukoExplaining?.GetComponent<Animator>()?.SetTrigger("acknwTrigger");
            Show(Scene.abandoned_Items, false);
        }
        if (FarmItems.Kind(itemToInstall) is not { } kind) return;
        var dialogue = Game.FarmDialogue;
        if (kind.Kind == "fence")
        {
            Show(Scene.FencesInstall, true);
            dialogue.SelectVariant(1);
            dialogue.TextIntroLevel1();
            return;
        }
        if (mf_stage == "install") Preview(kind, type);
        else if (mf_stage == "record") RecordSelected(kind);
    }

    private void Preview(InstallKind kind, int type)
    {
        var dialogue = Game.FarmDialogue;
        if (kind.SingleVariant)
        {
            var only = kind.Variants[0];
            Show(Scene.Find(only.Shown), true);
            // The selection must be set before TextIntroLevel1. That call can run the storing
            // step, which installs the default again while itemSelected is 0, and so would call
            // back here without end.
            dialogue.SelectVariant(1);
            GrowIn(only);
            dialogue.TextIntroLevel1();
            if (kind.Kind == "guitar") Show(Scene.TaskoGuitar, true);
            return;
        }
        // All variants are hidden first so that only one stands at a time. A type out of range
        // therefore leaves none showing, with the selection and price unchanged.
        foreach (var v in kind.Variants) Show(Scene.Find(v.Shown), false);
        if (kind.Kind == "fountain") Show(Scene.rocksMiniLake, false);
        if (type < 1 || type > kind.Variants.Count) return;
        var variant = kind.Variants[type - 1];
        Show(Scene.Find(variant.Shown), true);
        dialogue.SelectVariant(type);
        GrowIn(variant);
        if (variant.Price is { } price) priceItem = price;
    }

    private void GrowIn(FarmVariant variant)
    {
        foreach (var (name, scale) in variant.GrowIn)
        {
            if (Scene.Find(name) is { } o) itemShowsUp(o, scale.X, scale.Y, scale.Z);
            else Game.Log.Warn($"farm object {name} is missing; it does not grow in");
        }
    }

    /// <summary>
    /// The former choice is demoted before the new one is marked: with variant 1 in use and 3
    /// selected, '1','0','0' becomes '2','0','1'. A selection of 0 or beyond RecordPositions marks
    /// nothing, yet the demoted state is still stored.
    /// </summary>
    private void RecordSelected(InstallKind kind)
    {
        var state = Record.Chars(kind.Key);
        turnInactiveInventory(state);
        int selected = Game.FarmDialogue.itemSelected;
        if (selected >= 1 && selected <= kind.RecordPositions) state[selected - 1] = '1';
        Record.Store(kind.Key);
    }

    public void recordInventory()
    {
        mf_stage = "record";
        install_Item(0);
    }

    /// <summary>
    /// Changes the array in place. '1' is the variant in use and '2' one owned but not in use;
    /// showGreenOwned counts both as owned.
    /// </summary>
    public static void turnInactiveInventory(char[] myChar)
    {
        for (int i = 0; i < myChar.Length; i++)
            if (myChar[i] == '1') myChar[i] = '2';
    }

    /// <summary>Grows an object in from almost nothing, past its size and back, ending at its size and place.</summary>
    public void itemShowsUp(SceneObject item, float sizeX, float sizeY, float sizeZ)
    {
        // A running growth is stopped first, so two routines never move the same object. Its place
        // comes from _rest, because an object caught in mid-growth may be up to 0.4 too high.
        Game.Engine.StopRoutine(item, GrowInRoutine);
        if (!_rest.TryGetValue(item, out var rest)) _rest[item] = rest = item.Transform.LocalPosition;
        Game.Engine.StartRoutine(item, GrowInRoutine, GrowInSteps(item, rest, new Vector3(sizeX, sizeY, sizeZ)));
    }

    private IEnumerator GrowInSteps(SceneObject item, Vector3 rest, Vector3 size)
    {
        var t = item.Transform;
        // For a size of 1 the X scale peaks at 1.15; halfway through the growth, at 0.15 s, it is
        // 0.05 + 1.10 * 0.5 = 0.6.
        var over = new Vector3(size.X * 1.15f, size.Y * 1.14f, size.Z * 1.14f);
        t.LocalScale = new Vector3(StartScale);
        t.LocalPosition = rest + new Vector3(0, Rise, 0);
        float time = 0;
        while (time <= GrowSeconds)
        {
            t.LocalScale = new Vector3(StartScale) + (over - new Vector3(StartScale)) * MathF.Min(time / GrowSeconds, 1);
            time += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        var raised = t.LocalPosition;
        // SettleSeconds counts from the start of the growth, as time is not reset, so settling
        // takes about 0.25 s.
        while (time <= SettleSeconds)
        {
            float f = MathF.Min(time / SettleSeconds, 1);
            t.LocalScale = over + (size - over) * f;
            t.LocalPosition = raised + (rest - raised) * f;
            time += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        // The last frame seldom lands exactly on the end time, so the final size and place are set
        // outright.
        t.LocalScale = size;
        t.LocalPosition = rest;
    }

    public void hideMenu3Objects()
    {
        foreach (var o in Scene.menu3Objects) Show(o, false);
    }

    public void hideMenu6Objects()
    {
        foreach (var o in Scene.menu6Objects) Show(o, false);
    }

    public void showGreenOwned()
    {
        var scene = Scene;
        foreach (var mark in scene.ownedGreen) Show(mark, false);
        // Locks are numbered by slot, while ownedGreen and the state count from 0. Slots 4 to 6
        // start locked and open only for the dog and the boat, which have six variants to offer.
        for (int i = 2; i <= 6; i++) Show(scene.locks[i], i >= 4);
        bool sixSlots = itemToInstall is "dog" or "boat";
        if (!sixSlots && !FarmItems.MarkedKinds.Contains(itemToInstall)) return;
        if (sixSlots)
            for (int i = 4; i <= 6; i++) Show(scene.locks[i], false);
        var state = Record.Chars(FarmItems.Kind(itemToInstall)!.Key);
        for (int i = 0; i < 6; i++)
            if (state[i] is '1' or '2') Show(scene.ownedGreen[i], true);
    }

    /// <summary>
    /// Closes the farm's panels and ends the intro before the coin panel opens; no video is started
    /// here.
    /// </summary>
    public void watch4VideosCoins()
    {
        Show(Scene.noCoinsPanel, false);
        Show(Scene.confirmPanel, false);
        Show(Scene.changeItemPanel, false);
        Game.FarmView.skipIntro();
        ViewController.ShowBuyCoinsPanel();
    }

    /// <summary>The owned mark of a slot 1 to 6 is shown.</summary>
    internal bool IsMarkedOwned(int slot) => slot is >= 1 and <= 6 && Scene.ownedGreen[slot - 1] is { ActiveSelf: true };
}

using System.Numerics;
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>A returning player at the main menu with the farm the test gives: each item's stored state, the two talk flags.</summary>
internal static class FarmRig
{
    public static StartUpRig AtMenu(int highest, IReadOnlyDictionary<string, string>? farm = null, string abandon = "y", string orvik = "y",
        float frameDelta = 1f / 60f, string locale = "en_GB.UTF-8", Vector2? screen = null)
    {
        var rig = new StartUpRig(systemLocale: locale, frameDelta: frameDelta, farmGiven: false, screen: screen);
        var s = rig.Settings;
        s.SetString(StoredKeys.IntroShowed, "y");
        s.SetInt(StoredKeys.nivelHighest, highest);
        s.SetInt(StoredKeys.nivel, highest);
        s.SetInt(StoredKeys.lives, 5);
        s.SetString(StoredKeys.nickame, "Mika");
        GiftsSeenUpTo(rig, highest);
        foreach (var item in FarmItems.All) s.SetString(item.Key, FarmRecord.NoVariantOwned);
        foreach (var (key, state) in farm ?? new Dictionary<string, string>()) s.SetString(key, state);
        s.SetString(StoredKeys.abandonExplain_, abandon);
        s.SetString(StoredKeys.orvikExplain_, orvik);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach its main menu");
        rig.Engine.RunFrames(2);
        return rig;
    }

    /// <summary>The names of the farm's item objects now shown.</summary>
    public static SortedSet<string> ShownVariants(StartUpRig rig) =>
        new(FarmItems.All.SelectMany(i => i.Objects).Where(n => rig.Game.FarmScene.Find(n) is { ActiveSelf: true }), StringComparer.Ordinal);

    public static SceneObject FarmObject(StartUpRig rig, string name) => rig.Game.FarmScene.Find(name) ?? throw new InvalidOperationException("no farm object " + name);

    /// <summary>The double-tap component of a farm object.</summary>
    public static ClickOn_3D_Object Tappable(StartUpRig rig, string name) =>
        FarmObject(rig, name).GetComponent<ClickOn_3D_Object>() ?? throw new InvalidOperationException(name + " takes no taps");

    /// <summary>Presses OK in the mascot's bubble until the dialogue stands at the stage, at most a dozen times.</summary>
    public static void OkUntil(StartUpRig rig, string stage)
    {
        for (int i = 0; i < 12 && rig.Game.FarmDialogue.stage != stage; i++) Ok(rig);
        Assert.Equal(stage, rig.Game.FarmDialogue.stage);
    }

    /// <summary>The bubble's OK pressed as a player does.</summary>
    public static void Ok(StartUpRig rig) => Press(rig, rig.Game.FarmScene.ok_Button!);

    public static string[] Triggers(StartUpRig rig) => rig.Game.FarmScene.nukoExplaining!.GetComponent<Animator>()!.TriggerLog.ToArray();
}

using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Farm;

/// <summary>
/// What the player owns of the farm: one six-character state per item ('0' not owned, '1' owned and shown,
/// '2' owned and put away), the two talk flags, and the redraw that shows the farm as recorded.
/// </summary>
public sealed class FarmRecord(NukoGame game) : GameOwner(game)
{
    public const string NoVariantOwned = "000000";

    private readonly Dictionary<string, char[]> _states = new();

    /// <summary>"n" while the mascot has not told the player that the farm was abandoned, "y" once it has.</summary>
    public string abandonExplain { get; private set; } = "";
    /// <summary>"n" while Orvik has not been introduced, "y" once he has.</summary>
    public string orvikExplain { get; private set; } = "";
    /// <summary>"n" while a redraw is hiding the farm, "y" when the hide is done.</summary>
    public string hideFarmItemDone { get; private set; } = "y";
    /// <summary>"y" once the hint to watch the farm was shown.</summary>
    public string isWatchMyFarmShown { get; private set; } = "";

    private FarmScene Scene => Game.FarmScene;

    /// <summary>An item's state in memory; "000000" before the first load.</summary>
    public string State(string key) => _states.TryGetValue(key, out var s) ? new string(s) : NoVariantOwned;

    /// <summary>The in-memory characters of an item, which the record stage changes before it stores them.</summary>
    internal char[] Chars(string key) => _states.TryGetValue(key, out var s) ? s : _states[key] = NoVariantOwned.ToCharArray();

    internal void Store(string key) => Game.Settings.SetString(key, new string(Chars(key)));

    /// <summary>A value of six '0', '1' or '2'; anything else owns nothing.</summary>
    public static bool IsItemState(string state) => state.Length == 6 && state.All(c => c is '0' or '1' or '2');

    public void getMyFarmValues()
    {
        var settings = Game.Settings;
        foreach (var item in FarmItems.All)
        {
            string stored = settings.GetString(item.Key);
            if (stored == "")
            {
                settings.SetString(item.Key, NoVariantOwned);
                stored = NoVariantOwned;
            }
            else if (!IsItemState(stored))
            {
                // A damaged value would be read at fixed places; it owns none until a variant is recorded over it.
                Game.Log.Warn($"farm item {item.Key} holds \"{stored}\", read as owning none");
                stored = NoVariantOwned;
            }
            _states[item.Key] = stored.ToCharArray();
        }
        orvikExplain = LoadFlag(StoredKeys.orvikExplain_);
        abandonExplain = LoadFlag(StoredKeys.abandonExplain_);
    }

    private string LoadFlag(string key)
    {
        string flag = Game.Settings.GetString(key);
        if (flag != "") return flag;
        Game.Settings.SetString(key, "n");
        return "n";
    }

    /// <summary>The talk is told: stored and held as "y".</summary>
    internal void MarkAbandonExplained() => abandonExplain = StoreFlag(StoredKeys.abandonExplain_);

    internal void MarkOrvikExplained() => orvikExplain = StoreFlag(StoredKeys.orvikExplain_);

    private string StoreFlag(string key)
    {
        Game.Settings.SetString(key, "y");
        return "y";
    }

    /// <summary>Whether the hint to watch the farm was shown, as the store keeps it.</summary>
    public void ReadWatchHintShown(string stored) => isWatchMyFarmShown = stored;
    /// <summary>The hint to watch the farm, once shown, is not shown again.</summary>
    public void NoteWatchHintShown() => isWatchMyFarmShown = "y";

    public void ResetFarmValues()
    {
        var settings = Game.Settings;
        foreach (var item in FarmItems.All) settings.SetString(item.Key, NoVariantOwned);
        settings.SetString(StoredKeys.orvikExplain_, "n");
        settings.SetString(StoredKeys.abandonExplain_, "n");
    }

    public void setMyFarm() => Game.Engine.StartRoutine(this, setMyfarmCor());

    public IEnumerator setMyfarmCor()
    {
        hideFarmItemDone = "n";
        hideAllFarmItems();
        getMyFarmValues();
        yield return Wait.Until(() => hideFarmItemDone == "y");
        Redraw();
    }

    /// <summary>Shows every recorded variant, with the rules the farm keeps between items.</summary>
    public void Redraw()
    {
        var scene = Scene;
        Show(scene.rocksMiniLake, true);
        ShowItem("appleTrees_");
        ShowItem("BarnType_");
        bool benches = ShowItem("BenchType_");
        Show(scene.abandoned_Items, !benches);
        bool music = ViewController.nivelHighest < 6 || scene.abandoned_Items is { ActiveSelf: true };
        Show(scene.buttonMusic, music);
        Show(scene.buttonCamera, !music);
        foreach (var key in FarmItems.RedrawAfterBenches)
        {
            bool shown = ShowItem(key);
            if (key == "fountain_" && shown) Show(scene.rocksMiniLake, false);
            if (key == "guitar_" && shown) Show(scene.TaskoGuitar, true);
        }
    }

    // Shows the drawn positions holding '1'; true when any was shown.
    private bool ShowItem(string key)
    {
        var item = FarmItems.ByKey(key);
        var state = Chars(key);
        bool any = false;
        for (int i = 0; i < item.Objects.Count; i++)
        {
            if (state[i] != '1') continue;
            Show(Scene.Find(item.Objects[i]), true);
            any = true;
        }
        return any;
    }

    public void hideAllFarmItems()
    {
        foreach (var item in FarmItems.All)
            foreach (var name in item.Objects) Show(Scene.Find(name), false);
        Show(Scene.TaskoGuitar, false);
        Show(Scene.FencesInstall, false);
        hideFarmItemDone = "y";
    }

    public void showAllForIntro()
    {
        Show(Scene.abandoned_Items, false);
        hideAllFarmItems();
        foreach (var name in FarmItems.IntroDisplay) Show(Scene.Find(name), true);
    }

    public void AssignAllFarmValues()
    {
        var settings = Game.Settings;
        foreach (var item in FarmItems.All)
            settings.SetString(item.Key, FarmItems.PresetOwned.Contains(item.Key) ? "100000" : NoVariantOwned);
        Game.Engine.StartRoutine(this, setMyfarmCor());
    }

    internal static void Show(SceneObject? o, bool shown)
    {
        if (o is { IsDestroyed: false }) o.SetActive(shown);
    }
}

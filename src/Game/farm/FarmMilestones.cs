using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Farm.FarmRecord;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The farm's word before a level: the abandoned farm's talk the first time, then in solo play the first item
/// of the milestone table that the player's level has earned and the farm still lacks, and once Orvik.
/// </summary>
public sealed class FarmMilestones(NukoGame game) : GameOwner(game)
{
    /// <summary>Who stages a row: the bench, the dog and the well have their own camera and greeting; the rest frame a target.</summary>
    private enum Staging { Bench, Dog, Pozo, Target }

    private sealed record Row(int MinLevel, string Key, string Stage, string Kind, Staging Staging, string Target, float OffsetY, float OffsetZ, int Slot);

    private static Row T(int level, string key, string stage, string kind, string target, float y, float z, int slot) => new(level, key, stage, kind, Staging.Target, target, y, z, slot);

    private static readonly Row[] Table =
    {
        new(2, "BenchType_", "bench1", "bench", Staging.Bench, "CamRefBench", 0, 0, 0),
        new(3, "DogType_", "dog1", "dog", Staging.Dog, "CamRefDog", 0, 0, 1),
        new(5, "Pozo_", "pozo1", "pozo", Staging.Pozo, "Pozo", 6, 25, 2),
        T(7, "BarnType_", "barn1", "barn", "BarnType1", 6, 60, 3),
        T(8, "silo_", "silo1", "silo", "silo1", 6, 50, 4),
        T(10, "MainHouse_", "house1", "house", "MainHouse1", 6, 90, 5),
        T(22, "bridge_", "bridge1", "bridge", "bridge3", 6, 50, 6),
        T(24, OrvikRow, "orvik1", "", "BarnType1", 6, 60, 3),
        T(30, "Fences_", "fence1", "fence", "CamRefDog", 6, 10, 7),
        T(41, "tractor_", "tractor1", "tractor", "tractor1", 6, 25, 8),
        T(52, "windmillTower_", "windmillTower1", "windmillTower", "windmillTower", 20, 120, 9),
        T(63, "fountain_", "fountain1", "fountain", "fountain3", 10, 50, 10),
        T(75, "carreta_", "carreta1", "carreta", "carreta1", 10, 50, 11),
        T(101, "pickup_", "pickup1", "pickup", "pickup1", 10, 50, 12),
        T(127, "appleTrees_", "appleTrees1", "appleTrees", "manzanoRef", 9, 30, 13),
        T(163, "waterTower_", "waterTower1", "waterTower", "waterTower", 20, 80, 14),
        T(188, "windmill_", "windmill1", "windmill", "windmill", 20, 80, 15),
        T(209, "planter_", "planter1", "planter", "planter", 20, 70, 16),
        T(240, "scarecrow_", "scarecrow1", "scarecrow", "scarecrow1", 6, 20, 17),
        T(269, "Chess_", "Chess1", "Chess", "Chess", 6, 15, 18),
        T(300, "boat_", "boat1", "boat", "boat1", 30, 80, 19),
        T(333, "guitar_", "guitar1", "guitar", "guitar", 6, 15, 20),
    };

    private const string OrvikRow = "orvikExplain_";

    /// <summary>
    /// The farm of a player about to play <paramref name="level"/> with every talk behind: the abandoned farm told,
    /// and each milestone that level has earned passed with its default variant (Orvik met once his level is reached).
    /// </summary>
    public static IEnumerable<(string Key, string Value)> EarnedBy(int level)
    {
        yield return (StoredKeys.abandonExplain_, "y");
        foreach (var row in Table.Where(r => r.MinLevel <= level))
        {
            if (row.Key == OrvikRow) yield return (OrvikRow, "y");
            else yield return (row.Key, Owned(FarmDialogue.DefaultVariant(row.Kind)));
        }
    }

    private static string Owned(int variant)
    {
        var state = NoVariantOwned.ToCharArray();
        state[variant - 1] = '1';
        return new string(state);
    }
    /// <summary>A nickname longer than this is cut where the greetings show it.</summary>
    public const int NicknameLength = 10;

    /// <summary>The level for which the check last showed a talk or an item; 0 when the scene starts.</summary>
    public int tempLevelMyFarm { get; private set; }

    /// <summary>The nickname as the greetings show it: plain text, so a '&lt;' in it opens no tag, and at most ten characters.</summary>
    public string Nickname { get; private set; } = "";

    private FarmScene Scene => Game.FarmScene;
    private FarmRecord Record => Game.FarmRecord;

    public void ResetForScene() => tempLevelMyFarm = 0;

    public string isMyFarmItemLevel(int nivelin, string fromGame)
    {
        Show(ViewController2.OrvikBubble, false);
        Game.FarmInstall.hideMenu3Objects();
        var network = Game.NetworkController;
        network.nickame = Game.Settings.GetString(StoredKeys.nickame);
        Nickname = PlainNickname(network.nickame);

        string shown = "n", go = "y";
        if (Record.abandonExplain == "n")
        {
            camLevel1();
            tempLevelMyFarm = nivelin;
            shown = "y";
            go = "n";
        }
        if (SenraFunc.vsMode != "none") go = "n";
        foreach (var row in Table)
        {
            if (go != "y") break;
            if (nivelin < row.MinLevel || nivelin == tempLevelMyFarm || !Due(row)) continue;
            Stage(row);
            tempLevelMyFarm = nivelin;
            shown = "y";
            go = "n";
        }
        if (shown == "y")
        {
            Show(Scene.ElementsOfFarm, true);
            if (fromGame == "y")
            {
                Inicio.moveOut_PanelGameOver();
                ViewController.Exit_to_Main_Green();
                Game.LevelsManager.MoveAwayPanelPreStartLevel();
            }
        }
        return shown;
    }

    // The nickname comes from the store as it was typed: shown as text, never as markup, and kept short.
    private static string PlainNickname(string nickname)
    {
        var cut = nickname.Length > NicknameLength ? nickname[..NicknameLength] : nickname;
        return cut.Replace("<", "<\u200B");
    }

    private bool Due(Row row)
    {
        if (row.Key == OrvikRow) return Record.orvikExplain is "n" or "";
        if (row.Key == "guitar_" && Game.Settings.GetString("guitar_") == "")
        {
            Game.Settings.SetString("guitar_", NoVariantOwned);
            Record.Chars("guitar_");
        }
        return Record.State(row.Key) == NoVariantOwned;
    }

    private void Stage(Row row)
    {
        var install = Game.FarmInstall;
        switch (row.Staging)
        {
            case Staging.Bench: install.preInstallBench(); return;
            case Staging.Dog: install.preInstallDog(); return;
            case Staging.Pozo: install.preInstallPozo(); return;
        }
        var target = row.Target switch
        {
            "CamRefDog" => Scene.CamRefDog,
            "manzanoRef" => Scene.manzanoRef,
            _ => Scene.Find(row.Target),
        };
        if (row.Key == OrvikRow) Show(ViewController2.OrvikBubble, true);
        install.preInstall_Item(row.Stage, row.Kind, Greeting(row.Stage), target, row.Slot, row.OffsetY, row.OffsetZ);
    }

    private string Greeting(string stage)
    {
        var text = FarmTexts.Greetings[stage].In(Game.PublicData.idioma);
        if (text is null) return Game.FarmDialogue.BubbleText;
        return stage switch
        {
            "windmill1" or "planter1" => text,
            "orvik1" => "       <color=green>" + Nickname + text,
            _ => "<color=green>" + Nickname + text,
        };
    }

    // The menu's boards and buttons stand where the talk's farm comes into view; its top row (the save game, the
    // sound switch, the player's picture and name) stays free above the bubble, and the bottom bar has its own writers.
    private readonly PutAside _menuBeforeTalk = new();

    private static readonly HashSet<string> MenuTopRow = new() { "FB_ButtonMain", "ButtonSoundSettings", "ProfilePic", "NameUserFacebook", "bordeTopMenu" };

    /// <summary>The menu's boards and buttons the talk view put away, back when the talk is left.</summary>
    public void BringBackMenu() => _menuBeforeTalk.Restore();

    private SceneObject?[] MenuInTheFarmsWay()
    {
        var bar = Game.preLoaderManager.PanelButtonBottom;
        return ViewController.Panel_Inicial?.Children.Where(c => c != bar && !MenuTopRow.Contains(c.Name)).ToArray() ?? [];
    }

    /// <summary>From the main menu to the farm talk view: the intro camera on, the menu's bars, boards, buttons and characters away, the bubble up.</summary>
    public void prepareForBubble()
    {
        var scene = Scene;
        _menuBeforeTalk.Hide(MenuInTheFarmsWay());
        Game.FarmDialogue.LayBubble(textOnTop: false);
        Show(scene.Buttons_3_Items, false);
        Show(scene.Buttons_1_Items, false);
        Show(ViewController.camIntro, true);
        Show(ViewController.cam3D, false);
        Show(Game.preLoaderManager.PanelButtonBottom, false);
        Show(ViewController2.PanelBoardTopMain, false);
        foreach (var o in scene.IntroCast) Show(o, false);
        Show(ViewController2.Vroid_1, false);
        Show(scene.bubbleCartoon, true);
    }

    public const string CountersBoardName = "counters";

    public void camLevel1()
    {
        prepareForBubble();
        // The abandoned farm names no item: its words take the bubble's top.
        Game.FarmDialogue.LayBubble(textOnTop: true);
        Game.FarmInstall.PlaceIntroCamera(Scene.referenceLevel1);
        Show(Scene.FarmItemsToWin, false);
        if (ViewController.MusicON == "y") Game.SoundManager.au_BackgroundMusic?.Play();
        Game.FarmDialogue.WriteBubble(FarmTexts.Abandoned);
        Game.FarmDialogue.GoToStage("abandoned");
    }
}

using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Versus.Online;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>Two games at their main menus on one in-memory room network, stepped frame by frame in turn.</summary>
internal sealed class OnlinePair : IDisposable
{
    public OnlinePair(string nickA = "Ana", string nickB = "Bruno", string characterA = "nuko", string characterB = "zub", int seedShift = 0,
        Action<StartUpRig>? before = null, float frameDelta = 1f / 60f, Edition edition = Edition.NukoFarm, bool recorded = false,
        DeveloperSwitch? developerA = null, System.Numerics.Vector2? screen = null)
    {
        A = Player(nickA, characterA, before, frameDelta, edition, recorded, developerA, screen);
        B = Player(nickB, characterB, before, frameDelta, edition, recorded, null, screen);
        for (int i = 0; i < seedShift; i++) B.Engine.Random.Range(0, 2);
    }

    public InMemoryRoomNetwork Network { get; } = new();
    public StartUpRig A { get; }
    public StartUpRig B { get; }

    /// <summary>With <c>recorded</c>, each game's calls as it sent them.</summary>
    public Dictionary<StartUpRig, RecordingRoomService> Rooms { get; } = new();

    private StartUpRig Player(string nick, string character, Action<StartUpRig>? before, float frameDelta, Edition edition, bool recorded,
        DeveloperSwitch? developer, System.Numerics.Vector2? screen) =>
        AtMainMenu(edition: edition, frameDelta: frameDelta, developer: developer, screen: screen, beforeBoot: r =>
        {
            ReturningPlayer(r, 5);
            r.Settings.SetString(StoredKeys.nickame, nick);
            r.Settings.SetString(StoredKeys.personaje, character);
            r.Settings.SetString(StoredKeys.reviewAvatar, "n");
            before?.Invoke(r);
            IRoomService rooms = Network.Join(r.Engine, r.Game.OnlineKind);
            if (recorded) rooms = Rooms[r] = new RecordingRoomService(rooms, r.Engine);
            r.Game.UseRoomService(rooms);
        });

    /// <summary>Frames on both games in turn until the condition holds; false when the game time runs out.</summary>
    public bool RunUntil(Func<bool> done, float seconds = 30f)
    {
        int frames = (int)(seconds / (A.Engine.Clock.FixedDelta ?? 1f / 60f));
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            A.Engine.Frame();
            B.Engine.Frame();
        }
        return done();
    }

    /// <summary>Both boards are one board seen from the two sides.</summary>
    public void AssertOneBoard()
    {
        Assert.Equal(B.Game.OnlineBoardSync.BoardText(fromOtherSide: true), A.Game.OnlineBoardSync.BoardText());
        Assert.Equal(B.Game.OnlineBoardSync.BoardHash(fromOtherSide: true), A.Game.OnlineBoardSync.BoardHash());
    }

    public void RunFor(float seconds) => RunUntil(() => false, seconds);

    /// <summary>A presses "Play Now" first and waits in its room; then B does and joins it.</summary>
    public void PlayNowBoth()
    {
        PlayNow(A);
        Assert.True(RunUntil(() => A.Game.RoomService.IsMasterClient), "A made no room");
        PlayNow(B);
    }

    /// <summary>The versus menu's online entry, then "Play Now".</summary>
    public static void PlayNow(StartUpRig r)
    {
        Press(r, r.Game.NetworkController.ButtonVersus!);
        Press(r, r.Game.SenraFunc.ButtonOnline!);
        Press(r, Child(r.Game.OnlinePanels.PanelOnline!, "ButtonPlayNow"));
    }

    /// <summary>Two games that pressed "Play Now" and both run the same online level.</summary>
    public static OnlinePair Started(int seedShift = 0, bool recorded = false, DeveloperSwitch? developerA = null, System.Numerics.Vector2? screen = null)
    {
        var pair = new OnlinePair(seedShift: seedShift, recorded: recorded, developerA: developerA, screen: screen);
        pair.PlayNowBoth();
        Assert.True(pair.RunUntil(() => Playing(pair.A) && Playing(pair.B)
            && pair.A.Game.NetworkController.didFinishVsLevel == "n" && pair.B.Game.NetworkController.didFinishVsLevel == "n"), "the two games did not both start");
        return pair;
    }

    public static bool Playing(StartUpRig r) => LevelRunning(r) && r.Game.SenraFunc.onlineStage == "ready";

    public void Dispose()
    {
        A.Dispose();
        B.Dispose();
    }
}

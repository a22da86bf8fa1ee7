/*
 * Drives a headless game from boot to the online panel's nickname entry, types a name and then
 * feeds one KeyReading per frame. The settings start with the nickname "Ann", so the stored value
 * shows whether an Enter got through. Both forms of Enter are covered: a key in the frame's queue
 * and a flag with an empty queue.
 */
using NukoFarm.Desktop.Window;
using NukoFarm.Game;
using NukoFarm.Testing;
using Raylib_cs;

namespace NukoFarm.Desktop.Tests.Window;

public class KeyboardTypingTests
{
    /// <summary>
    /// Leaves all four flags false, as for a key that was already up again when the frame looked.
    /// </summary>
    private static KeyReading Queue(params KeyboardKey[] keys) => new(keys, false, false, false, false);
    private static readonly KeyReading HeldEnter = new(Array.Empty<KeyboardKey>(), true, false, false, false);

    /// <summary>Typed text, then one reading a frame; the nickname the online panel's entry stored after them.</summary>
    // Readings travel as objects: the host's types are internal to it.
    public static TheoryData<string, string, object, string> Keys => new()
    {
        { "a tap of Enter pressed and let go between two frames", "Zoe", new[] { Queue(KeyboardKey.Enter) }, "Zoe" },
        { "the keypad's Enter tapped as quickly", "Zoe", new[] { Queue(KeyboardKey.KpEnter) }, "Zoe" },
        { "an Enter held across frames, read by its edge", "Zoe", new[] { HeldEnter }, "Zoe" },
        { "a quick Backspace, then a quick Enter", "Zoey", new[] { Queue(KeyboardKey.Backspace), Queue(KeyboardKey.Enter) }, "Zoe" },
        { "no Enter stores nothing", "Zoe", new[] { Queue() }, "Ann" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void The_keys_of_a_frame_reach_the_nickname_entry_however_quickly_they_were_let_go(string keys, string typed, object readings, string stored)
    {
        using var host = new HeadlessGame();
        ReturningOnlinePlayer.Give(host.Settings, "Ann");
        var game = host.Game;
        game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        Assert.True(host.RunUntil(() => game.ViewController.IsOnMainMenu, 30f), "the game did not reach its main menu");
        // The array is built before the first press, so all three buttons must already be found
        // from the main menu. The five frames after each press let the game react before the next
        // one.
        foreach (var button in new[] { game.NetworkController.ButtonVersus!, game.SenraFunc.ButtonOnline!, game.OnlinePanels.PanelOnline!.FindDeep("ButtonNickname")! })
        {
            host.PressButton(button);
            host.RunFrames(5);
        }
        var field = game.OnlinePanels.Panel_nickname!.FindDeep("inputFieldNickname")!;
        host.PressButton(field);
        Assert.NotNull(host.Engine.FocusedEntry);

        // The text goes in before any reading, so a Backspace takes the last typed letter: "Zoey"
        // becomes "Zoe".
        foreach (char c in typed) KeyboardTyping.Feed(host.Engine.Typing, c);
        foreach (var reading in (KeyReading[])readings)
        {
            KeyboardTyping.Feed(reading, host.Engine.Typing, host.Engine.Input);
            // Each reading gets its own frame, which keeps the Backspace ahead of the Enter.
            host.Engine.Frame();
        }
        Assert.True(stored == host.Settings.GetString(StoredKeys.nickame), $"{keys}: stored \"{host.Settings.GetString(StoredKeys.nickame)}\"");
    }
}

using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Game.StartUp;

// When the saved progress came back from its copy, was lost, or cannot be saved, the player reads it in one
// notice at the top of the screen the first time the main scene starts; the line fades after a few seconds.
// It takes no press: what lies under it plays on.
public sealed class ProgressNotice(NukoGame game)
{
    public const string StoreNoticeName = "StoreNotice";
    public const float StoreNoticeSeconds = 6f, StoreNoticeFadeSeconds = 1f;

    public NukoGame Game { get; } = game;

    /// <summary>True once the line about the saved progress has been shown in this run.</summary>
    public bool storeNoticeShown { get; private set; }

    /// <summary>The line as it stands on the screen layer, while it is there.</summary>
    public SceneObject? StoreNotice { get; private set; }

    /// <summary>The line for how the store opened, in the current language; null when all went well.</summary>
    public static LevelCycleTexts.Text? StoreNoticeText(SettingsOpenResult result) => result switch
    {
        SettingsOpenResult.RestoredFromBackup => LevelCycleTexts.ProgressRestored,
        SettingsOpenResult.Unrecoverable => LevelCycleTexts.ProgressLost,
        SettingsOpenResult.NotWritable => LevelCycleTexts.ProgressNotSaved,
        _ => null,
    };

    /// <summary>Puts the line on the layer, over the loading cover, when there is something to say and it was not said yet.</summary>
    internal void ShowStoreNotice(Platform.Scene.Scene scene, SceneObject layer)
    {
        if (storeNoticeShown || StoreNoticeText(Game.Settings.OpenResult)?.In(Game.PublicData) is not { } line) return;
        storeNoticeShown = true;
        Game.Log.Info("start-up: told the player: " + line);
        var notice = ScreenKit.Panel(scene, layer, StoreNoticeName, new Vector2(ScreenKit.Width, 0.8f), ScreenKit.Night.WithAlpha(0.85f), 90,
            new Vector3(0, ScreenKit.Height / 2 - 0.6f, 0));
        notice.AddComponent(new GroupOpacity { Interactable = false, BlocksPointer = false });
        ScreenKit.Label(scene, notice, "line", line, 0.24f, Vector3.Zero, 91);
        StoreNotice = notice;
        Game.Engine.StartRoutine(notice, FadeStoreNotice(notice));
    }

    private IEnumerator FadeStoreNotice(SceneObject notice)
    {
        yield return Wait.ForRealSeconds(StoreNoticeSeconds);
        var fade = Game.Engine.Tweens.Fade(notice, 0f, StoreNoticeFadeSeconds);
        while (!fade.IsDone) yield return null;
        notice.SetActive(false);
    }
}

using System.Collections;
using System.Numerics;
using NukoFarm.Contracts.Versus;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The emojis of an online game: a picture picked from the emoji bar floats up beside the player's name here
/// and, through one call, beside the opponent's name on the other device; one a second at most. A received
/// name is looked up in the catalogue, never made into a picture name of its own.
/// </summary>
public sealed class OnlineEmojis(NukoGame game) : GameOwner(game)
{
    public const string Folder = "emojis/";
    public const string SpamName = "emojiSpam";
    public const string PoolName = "poolEmoji";
    public const float SpamSeconds = (float)SendBudget.EmojiGap;
    public const float FadeStep = 0.015f, Rise = 0.02f;
    private const float NormalScale = 1.5f, StickerScale = 0.65f;

    /// <summary>1 while the sending lock is on, else 0.</summary>
    public int emojiCountSpam { get; private set; }
    public int Sent { get; private set; }
    public int Shown { get; private set; }

    private NetworkController Network => Game.NetworkController;
    private bool Portrait => ViewController.orientacionSystem == "Portrait";

    /// <summary>A sticker: drawn smaller, floating with its own steps.</summary>
    public static bool IsSticker(string name) => name.StartsWith('s');

    /// <summary>An online level starts with the lock off.</summary>
    public void ResetSendingLock() => emojiCountSpam = 0;

    /// <summary>A picture button of the bar: its picture floats here and goes to the other device, then the lock holds a second.</summary>
    public void emojiFloating(SceneObject? button)
    {
        if (emojiCountSpam >= 1) return;
        string sprite = button?.GetComponent<Image>()?.SpriteName ?? "";
        string name = sprite.StartsWith(Folder, StringComparison.Ordinal) ? sprite[Folder.Length..] : "";
        if (VersusChecks.Emoji(name) is { } why)
        {
            Game.Log.Warn("online: the emoji button shows no emoji of the catalogue: " + why);
            return;
        }
        var anchor = Portrait ? Network.namePlayerPtText : Network.namePlayerText;
        var offset = Portrait ? new Vector3(1.25f, 0.25f, 0) : new Vector3(1, 1, 0);
        if (Picture(name, anchor, offset) is not { } picture) return;
        var routine = Portrait ? floatingEmojiPortrait(picture, name[0]) : floatingEmojiLandscape(picture, name[0]);
        Game.Engine.Routines.Start(Network, routine);
        Sent++;
        Game.OnlineHandshake.Send(new GET_emojiFloatingVs(name));
        Game.Engine.Routines.Start(Network, SpamName, emojiSpam());
    }

    public IEnumerator emojiSpam()
    {
        emojiCountSpam = 1;
        yield return Wait.ForSeconds(SpamSeconds);
        emojiCountSpam = 0;
    }

    /// <summary>
    /// The opponent's picture beside its name, however soon after the last: the room service holds the sender
    /// to its pace, and the network may bring two pictures closer than they were sent. One not in the
    /// catalogue, or one with no free picture left, is dropped with a line in the log.
    /// </summary>
    public void GET_emojiFloatingVs(string emojinName)
    {
        if (VersusChecks.Emoji(emojinName) is { } why)
        {
            Game.Log.Warn($"online: \"{nameof(GET_emojiFloatingVs)}\" dropped: {why}");
            return;
        }
        var anchor = Portrait ? Network.nameOppPtText : Network.nameOppText;
        var offset = Portrait ? new Vector3(-1, 0.25f, 0) : new Vector3(1, 1, 0);
        if (Picture(emojinName, anchor, offset) is not { } picture) return;
        Shown++;
        var routine = Portrait ? floatingEmojiPortraitVS(picture, emojinName[0]) : floatingEmojiLandscapeVS(picture, emojinName[0]);
        Game.Engine.Routines.Start(Network, routine);
    }

    // A pool picture beside the name label, on the label's panel so it stands where the label is drawn.
    private SceneObject? Picture(string name, TextLabel? anchor, Vector3 offset)
    {
        if (anchor?.Owner is not { IsDestroyed: false } label || label.Parent is not { } panel)
        {
            Game.Log.Warn("online: no name label to float the emoji beside; dropped");
            return null;
        }
        var vc2 = ViewController2;
        if (vc2.isPoolEmojiIniciado == "n") vc2.InitializePoolEmoji();
        // The pool's pictures are all there is: a burst of emojis never grows it.
        var picture = vc2.Pool(PoolName)?.FreeCount > 0 ? vc2.PoolOutEmoji() : null;
        if (picture is null)
        {
            Game.Log.Warn("online: no free emoji picture; dropped");
            return null;
        }
        picture.SetParent(panel, keepWorld: false);
        picture.Transform.LocalScale = new Vector3(IsSticker(name) ? StickerScale : NormalScale);
        picture.Transform.LocalPosition = label.Transform.LocalPosition + offset;
        if (picture.GetComponent<Sprite>() is { } sprite)
        {
            sprite.SpriteName = Folder + name;
            sprite.Color = sprite.Color with { A = 1f };
            sprite.SortingOrder = anchor.SortingOrder + 2;
        }
        picture.SetActive(true);
        return picture;
    }

    private static Vector3 At(TextLabel? label) => label is null ? Vector3.Zero : label.Owner.Transform.LocalPosition;

    public IEnumerator floatingEmojiLandscape(SceneObject picture, char first) =>
        Float(picture, first == 's' ? 0.04f : 0.02f, At(Network.namePlayerText).Y + 2,
            x => x > At(Network.namePlayerText).X + (first == 's' ? 2f : 1.5f), right: true);

    public IEnumerator floatingEmojiPortrait(SceneObject picture, char first) =>
        Float(picture, first == 's' ? 0.01f : 0.02f, At(Network.namePlayerPtText).Y + 1,
            x => x > At(Network.namePlayerPtText).X + 1.5f, right: true);

    public IEnumerator floatingEmojiLandscapeVS(SceneObject picture, char first) =>
        Float(picture, first == 's' ? 0.04f : 0.02f, At(Network.namePlayerText).Y,
            x => x > At(Network.namePlayerText).X + (first == 's' ? 2f : 1.5f), right: true);

    public IEnumerator floatingEmojiPortraitVS(SceneObject picture, char first)
    {
        if (first == 's') picture.Transform.LocalPosition = At(Network.nameOppPtText) + new Vector3(-0.5f, 0.25f, 0);
        return Float(picture, first == 's' ? 0.01f : 0.02f, At(Network.namePlayerPtText).Y + 1,
            x => x < At(Network.nameOppPtText).X - (first == 's' ? 1.5f : 1.15f), right: false);
    }

    /// <summary>One step a frame: up and sideways until the rise limit, sideways only until the reach; then 67 frames of fading.</summary>
    private IEnumerator Float(SceneObject picture, float extraX, float riseLimit, Func<float, bool> pastReach, bool right)
    {
        // The names stand at the top of a portrait screen: the whole path is lowered as far as its highest
        // point would leave the screen, so the picture floats as it should, only lower.
        float drop = OverTheTop(picture, riseLimit);
        picture.Transform.LocalPosition -= new Vector3(0, drop, 0);
        riseLimit -= drop;
        while (picture.Transform.LocalPosition.Y < riseLimit)
        {
            var p = picture.Transform.LocalPosition;
            if (pastReach(p.X)) extraX = 0;
            picture.Transform.LocalPosition = new Vector3(p.X + (right ? extraX : -extraX), p.Y + Rise, p.Z);
            yield return Wait.EndOfFrame;
        }
        var sprite = picture.GetComponent<Sprite>();
        for (float i = 1f; i >= 0f; i -= FadeStep)
        {
            if (sprite is not null) sprite.Color = sprite.Color with { A = i };
            var p = picture.Transform.LocalPosition;
            picture.Transform.LocalPosition = p with { Y = p.Y + i * Rise };
            yield return Wait.EndOfFrame;
        }
        picture.SetActive(false);
        ViewController2.ReturnToPool(picture);
    }

    // How far the top of the picture would rise above the screen's top edge: the rise ends a step past its
    // limit, the fade lifts it by the sum of its steps.
    private float OverTheTop(SceneObject picture, float riseLimit)
    {
        if (picture.Parent is not { } panel || Canvas.Of(panel) is not { } canvas) return 0f;
        float fadeLift = 0f;
        for (float i = 1f; i >= 0f; i -= FadeStep) fadeLift += i * Rise;
        float halfHeight = (picture.GetComponent<Sprite>()?.Size.Y ?? 0f) * MathF.Abs(picture.Transform.LocalScale.Y) / 2f;
        float highest = panel.Transform.Position.Y + MathF.Max(picture.Transform.LocalPosition.Y, riseLimit + Rise) + fadeLift + halfHeight;
        float top = Platform.Drawing.CanvasMapping.FromScreen(canvas, Vector2.Zero, Game.Engine.ScreenSize).Y;
        return MathF.Max(0f, highest - top);
    }
}

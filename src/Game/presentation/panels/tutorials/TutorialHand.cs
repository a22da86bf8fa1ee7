using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Tutorials;

// The tutorial hand that shows which swipe to make. One hand at a time: each swipe takes a fresh copy of the
// scene's template; a selection, a card pressed away or the move made takes it away.
public sealed class TutorialHand
{
    public const float HandSwipeSeconds = 0.7f;
    /// <summary>The hand stands a little right of the cell's centre so that its fingertip, not its palm, is on the fruit.</summary>
    public const float HandRightOfCell = 0.1f;

    public TutorialHand(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>The hand shown now, if any.</summary>
    public SceneObject? handCursor { get; private set; }

    /// <summary>The scene's hand, copied for each swipe.</summary>
    public SceneObject? Template { get; private set; }

    /// <summary>The scene builder hands over the hand every swipe copies.</summary>
    internal void UseTemplate(SceneObject? template) => Template = template;

    /// <summary>This hand is the one shown; with no template, the next swipe moves it.</summary>
    internal void ShowHand(SceneObject? hand) => handCursor = hand;

    /// <summary>The hand shown goes, at once.</summary>
    public void TakeAwayHand()
    {
        if (handCursor is { IsDestroyed: false } hand) hand.Destroy();
        handCursor = null;
    }

    /// <summary>The tutorial hand swiping from one cell to another down a column, starting after <paramref name="wait"/>.</summary>
    public void Call_handCursor(int row, int column, int row2, int column2, int movesLevel, float wait) =>
        StartHand(row, column, row2, column2, movesLevel, wait, HandBelowColumnSwipe, hidesBehindMenus: true);

    /// <summary>The same hand for a swipe along a row; it stays shown whatever panel is up.</summary>
    public void Call_handCursorHz(int row, int column, int row2, int column2, int movesLevel, float wait) =>
        StartHand(row, column, row2, column2, movesLevel, wait, HandBelowRowSwipe, hidesBehindMenus: false);

    // The hand points up: it stands below the cells so that its fingertip, not its wrist, is on the fruit.
    private static readonly (float From, float To) HandBelowColumnSwipe = (0.35f, 0.55f), HandBelowRowSwipe = (0.4f, 0.4f);

    private void StartHand(int row, int column, int row2, int column2, int movesLevel, float wait, (float From, float To) below, bool hidesBehindMenus)
    {
        var vc = Game.ViewController;
        Game.Engine.Routines.Stop(vc, ViewController.HandCursorName);
        Game.Engine.Routines.Start(vc, ViewController.HandCursorName,
            HandSwipes(row, column, row2, column2, movesLevel, wait, below, hidesBehindMenus));
    }

    /// <summary>
    /// Swipes the hand to the target cell and back again while the move it shows is still to be made and the
    /// hand is there; once the move is made the hand goes. The column hand hides while the main menu or the
    /// loading panel is up.
    /// </summary>
    private IEnumerator HandSwipes(int row, int column, int row2, int column2, int movesLevel, float wait,
        (float From, float To) below, bool hidesBehindMenus)
    {
        var vc = Game.ViewController;
        if (wait > 0) yield return new WaitSeconds(wait);
        float depth = vc.camZpos + 8f;
        var from = new Vector3(vc.xPosFruits[column] + HandRightOfCell, vc.yPosFruits[row] - below.From, depth);
        var to = new Vector3(vc.xPosFruits[column2] + HandRightOfCell, vc.yPosFruits[row2] - below.To, depth);
        var mine = TakeHand();
        if (mine is { IsDestroyed: false }) mine.Transform.Position = from;
        while (true)
        {
            if (!Shows(mine, movesLevel)) break;
            mine!.SetActive(!hidesBehindMenus || !MenuOrLoadingUp(vc));
            yield return vc.MoveOverSeconds(HandSwipeSeconds, to, mine);
            if (!Shows(mine, movesLevel)) break;
            yield return vc.MoveOverSeconds(HandSwipeSeconds, from, mine);
        }
        if (mine is { IsDestroyed: false } && handCursor == mine)
        {
            mine.Destroy();
            handCursor = null;
        }
    }

    private static bool MenuOrLoadingUp(ViewController vc) =>
        vc.Panel_Inicial is { IsDestroyed: false, ActiveSelf: true } || vc.panelLoading is { IsDestroyed: false, ActiveSelf: true };

    private bool Shows(SceneObject? hand, int movesLevel) =>
        hand is { IsDestroyed: false } && handCursor == hand && Game.ViewController.movesLeft == movesLevel;

    /// <summary>
    /// A fresh copy of the scene's hand, the one before it gone, so that two swipes never show together;
    /// without a template the hand already placed serves.
    /// </summary>
    private SceneObject? TakeHand()
    {
        if (Template is not { IsDestroyed: false } template) return handCursor;
        if (handCursor is { IsDestroyed: false } old) old.Destroy();
        var hand = SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        hand.SetActive(false);
        handCursor = hand;
        return hand;
    }
}

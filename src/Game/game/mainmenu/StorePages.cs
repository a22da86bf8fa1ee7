using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.MainMenu;

// The controls of the update panel and the rating panel that send the player to a store page. The page
// opens outside the game, which goes on behind it.
public sealed class StorePages(NukoGame game) : GameOwner(game)
{
    public static readonly Vector3 UpdatePanelAway = new(-20.4f, -1, 0);
    public const float RatePanelAwayX = -20f;
    public const float StorePanelSeconds = 0.8f;

    /// <summary>Opens this edition's store page, then slides the update panel away.</summary>
    public void GoToAppStore()
    {
        OpenEditionPages(links => links.StoreAppLink);
        ViewController.MovePanel(ViewController.PanelUpdateGame, UpdatePanelAway, StorePanelSeconds);
    }

    /// <summary>Opens the sibling edition's store page (GlimRow from Nuko Farm, Nuko Farm from the others) and puts the update panel away.</summary>
    public void GoToAppStoreGlimRow()
    {
        var sibling = ViewController.nukoFarm_On == "y" ? StoreLinks.GlimRow : StoreLinks.NukoFarm;
        OpenStorePage(sibling.StoreAppLink);
        ViewController.MovePanel(ViewController.PanelUpdateGame, UpdatePanelAway, StorePanelSeconds);
        Conceal(ViewController.PanelUpdateGame);
    }

    public void GoToAppleStore() => OpenEditionPages(links => links.AppleStorePage);

    public void GoToGooglePLay() => OpenEditionPages(links => links.GooglePlayPage);

    /// <summary>The rating prompt's rate control: this edition's store page.</summary>
    public void RateGameAndroid() => OpenEditionPages(links => links.StoreAppLink);

    /// <summary>The rating prompt's close: slides it to x −20 at its own height.</summary>
    public void hideRatePanel()
    {
        if (ViewController.PanelRateGame is not { IsDestroyed: false } panel) return;
        ViewController.MovePanel(panel, new Vector3(RatePanelAwayX, panel.Transform.Position.Y, 0), StorePanelSeconds);
    }

    // The edition flags in their order; a correct build has exactly one of them on.
    private void OpenEditionPages(Func<StoreLinks, string> page)
    {
        if (ViewController.nukoFarm_On == "y") OpenStorePage(page(StoreLinks.NukoFarm));
        if (ViewController.glimRow_On == "y") OpenStorePage(page(StoreLinks.GlimRow));
        if (ViewController.pardolo_On == "y") OpenStorePage(page(StoreLinks.Pardolo));
    }

    private void OpenStorePage(string page)
    {
        if (StoreLinks.Address(Game.Engine.Http, page) is not { } link)
        {
            Game.Log.Warn($"store: services.json names no \"{StoreLinks.StoresService}\" address; the page {page} is not opened");
            return;
        }
        if (!Game.Engine.Device.OpenUrl(link)) Game.Log.Warn($"store: the page {link} could not be opened");
    }
}

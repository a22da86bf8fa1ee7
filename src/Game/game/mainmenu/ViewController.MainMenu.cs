using System.Collections;
using System.Numerics;
using NukoFarm.Game.MainMenu;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the main menu under ViewController; each forwards to the game's owner (the play button, the menu
// panel, the character panel, the welcome, the rating prompt, the store pages, the music's ducking).
// The scene objects are filled by the scene builder.
public sealed partial class ViewController
{
    // The play button and the menu panel
    public const string PlayButtonName = PlayButton.PlayButtonName;
    public static readonly Rgba PlayButtonColour = PlayButton.PlayButtonColour;
    public static readonly Rgba CaptionColour = PlayButton.CaptionColour;
    public static readonly Vector2 PlayButtonSize = PlayButton.PlayButtonSize;
    public const float MenuPanelInSeconds = MenuPanel.MenuPanelInSeconds;
    public const float MenuPanelOutSeconds = MenuPanel.MenuPanelOutSeconds;

    /// <summary>The menu's levels button: free (green) and costly (red); exactly one is shown.</summary>
    public SceneObject? ButtonGoLevelsGreen, ButtonGoLevelsRed;

    public void PlayButtonPressed() => Game.PlayButton.PlayButtonPressed();
    internal void AddPlayButton(Platform.Scene.Scene scene) => Game.PlayButton.AddPlayButton(scene);
    public void MovePanelMenu() => Game.MenuPanel.MovePanelMenu();
    public void MovePanelMenuAway() => Game.MenuPanel.MovePanelMenuAway();
    public void GoLevelsFromMenu() => Game.MenuPanel.GoLevelsFromMenu();
    public void QuitLevelForALife() => Game.MenuPanel.QuitLevelForALife();

    // The character panel
    public const float CharacterPanelParkedX = CharacterPanel.CharacterPanelParkedX;

    public void MovePanelCharacter() => Game.CharacterPanel.MovePanelCharacter();
    public void OpenCharacterPanel() => Game.CharacterPanel.OpenCharacterPanel();
    public void MovePanelCharacterAway() => Game.CharacterPanel.MovePanelCharacterAway();

    // The welcome
    public static readonly Vector3 WelcomeShown = WelcomePanel.WelcomeShown;

    /// <summary>The welcome panel's social button, its message and the text of its connect button.</summary>
    public SceneObject? buttonWelcomeFacebook;
    public TextLabel? textoWelcome, FBConnectText;

    public void MovePanelWelcome() => Game.WelcomePanel.MovePanelWelcome();
    public void ShowWelcomePanel(bool withSocialButton) => Game.WelcomePanel.ShowWelcomePanel(withSocialButton);

    // The rating prompt
    /// <summary>The rating prompt the result window brings in after some wins.</summary>
    public SceneObject? PanelRateGame;

    public static bool RatingPromptDue(int nivel, string? internet, string? goalStyle) => RatingPrompt.RatingPromptDue(nivel, internet, goalStyle);
    public bool IsRatingPromptDue => Game.RatingPrompt.IsRatingPromptDue;
    public void MovePanelRateGame() => Game.RatingPrompt.MovePanelRateGame();

    // The store pages
    public static readonly Vector3 UpdatePanelAway = StorePages.UpdatePanelAway;
    public const float RatePanelAwayX = StorePages.RatePanelAwayX;
    public const float StorePanelSeconds = StorePages.StorePanelSeconds;

    public void GoToAppStore() => Game.StorePages.GoToAppStore();
    public void GoToAppStoreGlimRow() => Game.StorePages.GoToAppStoreGlimRow();
    public void GoToAppleStore() => Game.StorePages.GoToAppleStore();
    public void GoToGooglePLay() => Game.StorePages.GoToGooglePLay();
    public void RateGameAndroid() => Game.StorePages.RateGameAndroid();
    public void hideRatePanel() => Game.StorePages.hideRatePanel();

    // The music's ducking
    public const float MusicFadeStep = MusicDucking.MusicFadeStep;
    public static readonly WaitSeconds MusicFadeWait = MusicDucking.MusicFadeWait;

    public float FullMusicVolume => Game.MusicDucking.FullMusicVolume;
    public float DuckedMusicVolume => Game.MusicDucking.DuckedMusicVolume;
    public IEnumerator LowerVolumeOfOriskaMusic() => Game.MusicDucking.LowerVolumeOfOriskaMusic();
    public void CallLowerVolumeOfOriskaMusic() => Game.MusicDucking.CallLowerVolumeOfOriskaMusic();
    private bool TakeOverFromDucking(int restoreRun) => Game.MusicDucking.TakeOverFromDucking(restoreRun);
    private bool IsRestoreCurrent(int restoreRun) => Game.MusicDucking.IsRestoreCurrent(restoreRun);
    private int BeginRestore() => Game.MusicDucking.BeginRestore();
}

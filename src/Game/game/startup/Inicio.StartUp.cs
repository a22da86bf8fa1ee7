using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Inicio's share of the start-up: the main scene's load step (the start values of the hint cells, and the
// character panels' models held still until their panel opens), the screen's measures, and the objects of the
// main scene that the start-up shows and hides, which the scene builder fills.
//
// Written from elsewhere, so they stay here: the rotation flag (the layout), the hint cells (the hints, and
// tests that place a hint), the hour-lives level and the ad provider (the remote settings), the level-button
// flag (the play request).
public sealed partial class Inicio
{
    public string rotationDetected = "n";
    /// <summary>The two cells of the move the hint shows (row, column), until the hint search finds one.</summary>
    public int[] SuggestionRandom = { 2, 4 };
    public int[] SuggestionFruit = { 3, 4 };

    /// <summary>The level above which a lost level costs a life and the hour-lives offer shows.</summary>
    public int minLevel2Hour = 30;
    /// <summary>"y" once the player has pressed a level button.</summary>
    public string ButtonPressedLevel = "n";
    /// <summary>The provider of rewarded videos.</summary>
    public string Ad_Provider = "AdMob";

    /// <summary>Animators of the character-choice panel's eight models and the versus panel's seven.</summary>
    public List<Animator> characterChoiceAnimators { get; } = new();
    public List<Animator> characterVersusAnimators { get; } = new();

    /// <summary>The load step of the main scene for <see cref="Inicio"/>.</summary>
    public void SceneLoadStep()
    {
        rotationDetected = "n";
        SuggestionRandom = new[] { 2, 4 };
        SuggestionFruit = new[] { 3, 4 };
        foreach (var a in characterChoiceAnimators) a.Enabled = false;
        foreach (var a in characterVersusAnimators) a.Enabled = false;
    }

    /// <summary>Screen density in dots per inch.</summary>
    public float GetDPI() => Game.Engine.Device.Dpi;

    /// <summary>The screen's diagonal in inches, from its pixel size and density.</summary>
    public float DeviceDiagonalSizeInInches()
    {
        var device = Game.Engine.Device;
        float d = device.Dpi > 0 ? device.Dpi : 96f;
        float w = device.ScreenWidth / d, h = device.ScreenHeight / d;
        return MathF.Sqrt(w * w + h * h);
    }

    public SceneObject? fondoWater, fondoWaterQV, PanelHojasLeft, PanelHojasRight;
    public SceneObject? pwMadeMatch, pwMadeMatchOpp, notYourTurn, notYourPower, missA_Turn;
    public SceneObject? shopButton, FacebookButton, UpdateGameButton, panelCharacter;
    public TextLabel? noUpdateText, resolutionText;

    /// <summary>The offer shown at level 33.</summary>
    public Platform.Scene.SceneObject? Level33_Offer;
}

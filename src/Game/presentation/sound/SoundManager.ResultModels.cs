namespace NukoFarm.Game;

// The character whose voice set the result view hears.
public sealed partial class SoundManager
{
    /// <summary>The character whose voice set is loaded.</summary>
    public string voiceSetOf = "";

    /// <summary>Loads the voice set of the chosen character.</summary>
    public void AssignSFXsoundsPartIII()
    {
        voiceSetOf = Game.ViewController2.personaje;
        Game.Log.Info($"sound: the voices of \"{voiceSetOf}\" are loaded");
    }
}

using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The settings panel's nickname and the online versus labels the language routines write.
//
// Written from elsewhere: nickame (the versus panels, the online panels, the farm's intro and milestones read
// it from the store or the name field); its setter keeps it to what the settings panel can show.
public sealed partial class NetworkController
{
    public TextLabel? currentNicknameTextSett, max10TextSett, updateToOnlineText;

    private string _nickame = "";

    /// <summary>The player's nickname, kept to what the settings panel can show: ten characters, no control characters.</summary>
    public string nickame
    {
        get => _nickame;
        set
        {
            var clean = LevelCycleTexts.CleanNickname(value);
            if (clean != (value ?? "")) Game.Log.Warn($"nickname \"{value}\" cut to \"{clean}\"");
            _nickame = clean;
        }
    }
}

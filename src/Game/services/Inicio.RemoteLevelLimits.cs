using System.Globalization;

namespace NukoFarm.Game;

// Level limits the remote settings may change at start-up. A value from outside is taken only when it
// makes sense for the level table; otherwise the built-in one stays and the log says why.
public sealed partial class Inicio
{
    public const int HighestClassicLevel = 1160;

    /// <summary>
    /// The remote value of <see cref="minLevel2Hour"/>: a whole number from 1 to 1160 replaces it; anything else
    /// leaves it as it is. True when taken.
    /// </summary>
    public bool TakeRemoteMinLevel2Hour(string? value)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level is >= 1 and <= HighestClassicLevel)
        {
            minLevel2Hour = level;
            return true;
        }
        Game.Log.Warn($"remote settings: minLevel2Hour '{value}' is not a level from 1 to {HighestClassicLevel}; {minLevel2Hour} stays");
        return false;
    }
}

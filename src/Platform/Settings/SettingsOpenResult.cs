namespace NukoFarm.Platform.Settings;

/// <summary>What happened to the player's progress when the store was opened, so the game can tell the player.</summary>
public enum SettingsOpenResult
{
    /// <summary>The file was read as it was (or made new on a first run).</summary>
    Opened,
    /// <summary>The file was damaged; it was set aside and the last good copy took its place.</summary>
    RestoredFromBackup,
    /// <summary>The file was damaged and no good copy was there: the store starts empty.</summary>
    Unrecoverable,
    /// <summary>The data folder cannot be written: the store lives in memory for this run and nothing is saved.</summary>
    NotWritable,
}

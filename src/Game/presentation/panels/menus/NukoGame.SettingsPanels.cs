using NukoFarm.Game.Presentation.Panels.Menus;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private SettingsPanels? _settingsPanels;

    /// <summary>The settings panel, the how-to-play panel it opens, and the save reminder's close.</summary>
    public SettingsPanels SettingsPanels => _settingsPanels ??= new SettingsPanels(this);
}

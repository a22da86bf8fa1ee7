using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The ownership questions of the versus rules, handed to the rule that owns them.
public sealed partial class SenraFunc
{
    public string isItemPowerVs(int row, int column) => Game.PowerOwnership.IsOwnablePower(row, column);
    public string isPowerTouchable(SceneObject? piece) => Game.PowerOwnership.IsTouchable(piece);
    public string isA_PowerAndTouchable(SceneObject? piece) => Game.PowerOwnership.IsPowerAndTouchable(piece);
    public void versusPowers() => Game.PowerOwnership.TurnMarkers();
}

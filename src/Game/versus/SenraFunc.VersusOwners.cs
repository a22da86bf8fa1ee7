using NukoFarm.Platform.Scene;
using System.Collections;
using System.Numerics;

namespace NukoFarm.Game;

// The versus names the other parts of the game call, each handed to the rule that owns it.
public sealed partial class SenraFunc
{
    public IEnumerator vsModeReOrder() => Game.StartBoardVariation.Run();
    public string reFillSandVs() => Game.StartBoardVariation.LawnRunsShort();

    public string stripOrPotionMatchVs() => Game.HandOverLines.Search();
    public IEnumerator strpOrPotMatchVsAnim1() => Game.HandOverLines.BlinkMarked();
    public IEnumerator strpOrPotMatchVsAnim2(int row, int column) => Game.HandOverLines.Blink(row, column);
    public Vector3 textpwMatchPos => Game.HandOverLines.TextPosition;
    public float textpwMatchPos_x => textpwMatchPos.X;
    public float textpwMatchPos_y => textpwMatchPos.Y;
    public float textpwMatchPos_z => textpwMatchPos.Z;

    public string isItemPowerVs(int row, int column) => Game.PowerOwnership.IsOwnablePower(row, column);
    public string isPowerTouchable(SceneObject? piece) => Game.PowerOwnership.IsTouchable(piece);
    public string isA_PowerAndTouchable(SceneObject? piece) => Game.PowerOwnership.IsPowerAndTouchable(piece);
    public void versusPowers() => Game.PowerOwnership.TurnMarkers();
}

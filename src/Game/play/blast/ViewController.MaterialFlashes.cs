/*
 * Starting a flash pops a spare run, or builds one when the stack is empty, loads it with wait,
 * target and material, and hands it to StartRun; Ended pushes it back for the next flash.
 */
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The white flash a cherry bomb's or a token's model takes a moment after it fires, as changeMaterial does it,
// on a reused run.
public sealed partial class ViewController
{
    private static readonly WaitSeconds CherryFlashWait = new(CherryFlashDelay), TokenFlashWait = new(TokenFlashDelay);

    private readonly Stack<MaterialFlashRun> _spareMaterialFlashes = new();

    private void StartMaterialFlash(WaitSeconds wait, SceneObject? item, MaterialPreset material) =>
        StartRun(null, (_spareMaterialFlashes.Count > 0 ? _spareMaterialFlashes.Pop() : new MaterialFlashRun(this)).Set(wait, item, material));

    private sealed class MaterialFlashRun : WaitThenActRun
    {
        private readonly ViewController _vc;
        private SceneObject? _item;
        private MaterialPreset? _material;

        public MaterialFlashRun(ViewController vc) => _vc = vc;

        public MaterialFlashRun Set(WaitSeconds wait, SceneObject? item, MaterialPreset material)
        {
            (_item, _material) = (item, material);
            Renew(wait);
            return this;
        }

        /// <summary>
        /// Both references are cleared before the push, so a parked run keeps no scene object or
        /// material reachable.
        /// </summary>
        protected override void Ended()
        {
            (_item, _material) = (null, null);
            _vc._spareMaterialFlashes.Push(this);
        }

        protected override void Act()
        {
            // The item may be null from the start or destroyed during the wait, and then nothing
            // is applied; Set stores item and material together.
            if (_item is { IsDestroyed: false } item) _material!.ApplyTo(item);
        }
    }
}

using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// A word's picture pops where the character speaks: it grows for 0.5 s while drifting, then fades and
// shrinks away and is hidden. Every praise word and every new cherry bomb pops one, so the pop is a reused
// run, owned by the second controller under its name; a picture that is gone ends it.
public sealed partial class PraiseWords
{
    private readonly Stack<WordPopRun> _spareWordPops = new();

    /// <summary>Pops a word's picture at the anchor, or where it was put without one.</summary>
    public void UnShrinkVoiceNames(SceneObject picture, SceneObject? anchor)
    {
        var screen = Game.Engine.ScreenSize;
        var run = _spareWordPops.Count > 0 ? _spareWordPops.Pop() : new WordPopRun(this);
        ViewController.StartRun(ViewController2, ViewController2.UnShrinkVoiceNamesName, run.Set(picture, anchor, screen.Y < screen.X));
    }

    private sealed class WordPopRun : ViewController.SpareRun
    {
        private const float GrowSeconds = 0.5f;

        private readonly PraiseWords _words;
        private SceneObject? _picture, _anchor;
        private bool _landscape, _growing, _started;
        private float _elapsed, _d, _i, _size;

        public WordPopRun(PraiseWords words) => _words = words;

        public WordPopRun Set(SceneObject picture, SceneObject? anchor, bool landscape)
        {
            (_picture, _anchor, _landscape, _started) = (picture, anchor, landscape, false);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            (_picture, _anchor) = (null, null);
            _words._spareWordPops.Push(this);
        }

        protected override bool Step()
        {
            var picture = _picture!;
            if (!_started) Start(picture);
            if (_growing)
            {
                if (_elapsed <= GrowSeconds)
                {
                    if (picture.IsDestroyed) return false;
                    picture.Transform.LocalScale = new Vector3(0.05f + 0.95f * _elapsed / GrowSeconds);
                    picture.Transform.Position += _landscape ? new Vector3(_d * 0.15f, 0f, 0f) : new Vector3(_d * 0.2f, -_d * 0.15f, 0f);
                    _d += _landscape ? 0.04f : 0.02f;
                    _elapsed += _words.Game.Engine.Clock.DeltaTime;
                    return true;
                }
                (_growing, _i, _size) = (false, 1.2f, 1f);
            }
            if (picture.IsDestroyed) return false;
            if (_i < 0f)
            {
                picture.SetActive(false);
                return false;
            }
            if (_i < 1f) SetOpacity(picture, _i);
            picture.Transform.Position += _landscape ? new Vector3(_i * 0.07f, -_i * 0.01f, 0f) : new Vector3(_i * 0.01f, -_i * 0.07f, 0f);
            _size = Math.Max(0f, _size - 0.01f);
            picture.Transform.LocalScale = new Vector3(_size, _size, 1f);
            _i -= 0.02f;
            return true;
        }

        private void Start(SceneObject picture)
        {
            float cameraZ = _words.Game.Engine.MainCamera?.Owner.Transform.Position.Z ?? -10f;
            var at = (_anchor ?? picture).Transform.Position;
            picture.Transform.Position = new Vector3(at.X, at.Y, cameraZ + 8f);
            SetOpacity(picture, 1f);
            (_started, _growing, _elapsed, _d) = (true, true, 0f, 0f);
        }
    }
}

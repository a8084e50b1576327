/*
 * Carries an effect's value as a Vector4, so one tween path serves vectors and colours alike, with
 * the apply callback writing it to its target. Play stores the two ends and runs the forward leg;
 * its completion handler then stops, hands over to the again callback or runs the back leg. Key,
 * time and looping are delegates, read afresh whenever a leg starts or ends.
 */
using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Ui;

public sealed partial class ButtonEffect
{
    /// <summary>
    /// The legs of one effect (scale, position, image colour or text colour): a forward leg from the start
    /// value to the end value, then what its looping asks for. Callbacks are made once, so legs allocate nothing.
    /// </summary>
    private sealed class Legs
    {
        private readonly ButtonEffect _owner;
        private readonly Func<string> _key;
        private readonly Func<Looping> _looping;
        private readonly Func<float> _time;
        private readonly Ease _ease;
        private readonly Action<Vector4> _apply;
        private readonly Action _again;
        private readonly Action<float> _forward;
        private readonly Action<float> _back;
        private readonly Action _forwardDone;
        private readonly Action _backDone;
        /// <summary>
        /// Both cached step callbacks read these fields on each call, so a Play during a running
        /// leg changes that leg's ends too.
        /// </summary>
        private Vector4 _start;
        private Vector4 _end;

        public Legs(ButtonEffect owner, Func<string> key, Func<Looping> looping, Func<float> time, Ease ease, Action<Vector4> apply, Action again)
        {
            _owner = owner;
            _key = key;
            _looping = looping;
            _time = time;
            _ease = ease;
            _apply = apply;
            _again = again;
            _forward = t => _apply(Vector4.Lerp(_start, _end, t));
            // Swapped ends, same rising t: from 1 to 1.1, t = 0.25 gives 1.025 forward but 1.075
            // here.
            _back = t => _apply(Vector4.Lerp(_end, _start, t));
            _forwardDone = ForwardDone;
            _backDone = BackDone;
        }

        public void Play(Vector4 start, Vector4 end)
        {
            _start = start;
            _end = end;
            if (_owner.CachedObject is not { } target) return;
            _owner.Engine.Tweens.Run(target, _key(), _time(), _ease, _forward, _forwardDone);
        }

        private void ForwardDone()
        {
            switch (_looping())
            {
                // Snaps to the start value without a tween.
                case Looping.Ping: _apply(_start); break;
                case Looping.PingLoop: _again(); break;
                // Takes PingPong and PingPongLoop alike; BackDone tells them apart.
                default: _owner.Engine.Tweens.Run(_owner.CachedObject!, _key(), _time(), _ease, _back, _backDone); break;
            }
        }

        private void BackDone()
        {
            if (_looping() == Looping.PingPongLoop) _again();
        }
    }
}

/*
 * Lets the control calls visit listed tweens with foreach and no heap allocation. Dead and nested
 * tweens are still returned, so callers filter them.
 */
namespace Brindlewick.Engine.Tweens;

public sealed partial class TweenManager
{
    /// <summary>Walks the incoming list and the phase lists by index, skipping the gaps a running tick leaves.</summary>
    private struct ListedTweens(List<Tween?> incoming, List<Tween?>[] phases)
    {
        private int _list;
        private int _index = -1;

        public Tween Current { get; private set; } = null!;

        public readonly ListedTweens GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_list <= phases.Length)
            {
                var list = _list == 0 ? incoming : phases[_list - 1];
                // Count is read again at each step, so tweens added by a callback during the walk
                // are reached and a list that shrinks cannot be overrun.
                while (++_index < list.Count)
                {
                    if (list[_index] is not { } tween) continue;
                    Current = tween;
                    return true;
                }

                _list++;
                _index = -1;
            }

            return false;
        }
    }
}

/*
 * Selects the test WaitQueue applies to a wait each tick.
 */
namespace Brindlewick.Engine.Async;

internal enum WaitKind
{
    Yield,
    Until,
    Delay,
}

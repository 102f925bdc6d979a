using R3;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// One-shot signals: a value pushed and completed together. Over a replay subject of one value, every later
/// subscriber still receives that value and the completion.
/// </summary>
public static class AsyncSubjectExtension
{
    public static void OnNextAndComplete<T>(this ISubject<T> subject, T value)
    {
        subject.OnNext(value);
        subject.OnCompleted();
    }

    public static void OnNextAndComplete(this ISubject<Unit> subject) => subject.OnNextAndComplete(Unit.Default);
}

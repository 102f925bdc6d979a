namespace Brindlewick.Saltmere.Tests.Ads;

/// <summary>Reads the result of a task that must have completed by now (the ad flows resume inline).</summary>
public static class Outcome
{
    public static T Of<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"the task is {task.Status}");
#pragma warning disable RS0030 // Completed, as asserted above: reading it cannot block.
        return task.Result;
#pragma warning restore RS0030
    }
}

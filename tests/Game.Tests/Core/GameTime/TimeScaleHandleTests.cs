/*
 * Checks a single time scale handle on its own: which writes raise its change event, and what
 * disposal does.
 */
using Brindlewick.Utils.GameTime;

namespace Brindlewick.Saltmere.Tests.Core.GameTime;

public sealed class TimeScaleHandleTests
{
    /// <summary>
    /// The tolerance grows with the value: 0.0005 is ignored at 1000, while 0.000002 counts at 1.
    /// At 0 only a minute difference is ignored.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(1f, 1.0000005f, false)]
    [InlineData(1f, 1.000002f, true)]
    [InlineData(1000f, 1000.0005f, false)]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, 1e-44f, false)]
    [InlineData(0f, 1e-40f, true)]
    public void A_write_within_the_tolerance_changes_nothing(float start, float written, bool raises)
    {
        var handle = new TimeScaleHandle(_ => { });
        // Set before subscribing, so the start value is not recorded as a change.
        handle.TimeScaleValue = start;
        var raised = new List<float>();
        handle.TimeScaleValueChanged += (sender, value) => raised.Add(value);

        handle.TimeScaleValue = written;

        Assert.Equal(raises ? [written] : [], raised);
        Assert.Equal(raises ? written : start, handle.TimeScaleValue);
    }

    [Fact]
    public void Only_the_first_disposal_calls_back_and_the_handle_still_accepts_writes()
    {
        var disposals = new List<TimeScaleHandle>();
        var handle = new TimeScaleHandle(disposals.Add);
        var raised = 0;
        handle.TimeScaleValueChanged += (_, _) => raised++;

        handle.Dispose();
        handle.Dispose();
        handle.TimeScaleValue = 3f;

        Assert.Same(handle, Assert.Single(disposals));
        // The handle itself keeps working after disposal; dropping it from the product is up to
        // its owner.
        Assert.Equal((3f, 1), (handle.TimeScaleValue, raised));
    }
}

namespace Brindlewick.Saltmere.Tests.Sdk;

/// <summary>Checks a recorded callback list (<see cref="AdHarness.Calls"/>) against the mediation's promises.</summary>
internal static class AdPromises
{
    /// <summary>
    /// No second displayed before a hidden; a display failure never while an ad is on screen; clicks, revenue and a
    /// reward only between displayed and hidden; at most one reward per displayed ad; nothing left on screen at the
    /// end unless <paramref name="mayEndOnScreen"/>. Returns how many shows were answered.
    /// </summary>
    public static int AssertKept(IEnumerable<string> calls, bool mayEndOnScreen = false)
    {
        var showAnswers = 0;
        var onScreen = false;
        var rewards = 0;
        foreach (var step in calls.Select(call => call.Split(' ')[0].Split('.')[1]))
        {
            switch (step)
            {
                case "Displayed": Assert.False(onScreen); onScreen = true; rewards = 0; showAnswers++; break;
                case "DisplayFailed": Assert.False(onScreen); showAnswers++; break;
                case "Reward": Assert.True(onScreen); Assert.Equal(1, ++rewards); break;
                case "Clicked" or "Revenue": Assert.True(onScreen); break;
                case "Hidden": Assert.True(onScreen); onScreen = false; break;
            }
        }
        if (!mayEndOnScreen) Assert.False(onScreen);
        return showAnswers;
    }
}

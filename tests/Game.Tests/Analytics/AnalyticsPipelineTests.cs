/*
 * Follows an analytics event from the call that reports it to the SDK boundary, where a recorder
 * keeps what arrives. The decorator collects entries from its payload providers, adds them to the
 * event under BasePayload and passes it to the AppMetrica back end, which may log it and sends it
 * on. The first tests build that chain by hand to check merging, order, identity and failure. The
 * later ones take it from an AnalyticsRun, to check that the installed services are wired to each
 * other in the same way.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.IO.Json;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Analytics;

public sealed class AnalyticsPipelineTests
{
    /// <summary>
    /// Stands at the end of the chain in place of the real SDK; the tests of the installed services
    /// pass the same recorder to their AnalyticsRun.
    /// </summary>
    private readonly RecordedEvents _events = new();
    private readonly BasePayloadAnalyticsService _decorator;

    public AnalyticsPipelineTests() => _decorator = new BasePayloadAnalyticsService(new AppMetricaAnalyticsService(_events, shouldLog: false));

    [Fact]
    public void Providers_merge_in_registration_order_and_a_later_one_wins_a_shared_key()
    {
        _decorator.AddPayloadService(new FixedPayload(("A", 1), ("Shared", "first")));
        _decorator.AddPayloadService(new FixedPayload(("Shared", "second"), ("B", 2)));

        _decorator.ReportEvent("E");

        // The shared key keeps the place where the first provider wrote it, between A and B, but
        // carries the value of the second.
        Assert.Equal(["A", "Shared", "B"], _events.LastPayload.Keys);
        Assert.Equal("second", _events.LastPayload["Shared"]);
    }

    [Fact]
    public void The_callers_entries_are_forwarded_in_order_with_its_own_payload_entry_replaced_in_place_and_its_dictionary_untouched()
    {
        _decorator.AddPayloadService(new FixedPayload(("A", 1)));
        // The caller's own BasePayload comes first on purpose: if the entry were removed and added
        // again, it would move behind Placement.
        var message = new Dictionary<string, object> { ["BasePayload"] = "mine", ["Placement"] = "p" };

        _decorator.ReportEvent("E", message);

        Assert.Equal(["BasePayload", "Placement"], _events.Last.Keys);
        Assert.Equal("p", _events.Last["Placement"]);
        Assert.Equal(1, _events.LastPayload["A"]);
        // The caller's dictionary still holds its own value, so the replacement must be made in
        // another dictionary than the one passed in.
        Assert.Equal("mine", message["BasePayload"]);
    }

    [Fact]
    public void No_dictionary_sends_one_with_only_the_payload_and_no_provider_an_empty_payload()
    {
        _decorator.ReportEvent("E");

        Assert.Equal(["BasePayload"], _events.Last.Keys);
        Assert.Empty(_events.LastPayload);
    }

    [Fact]
    public void Providers_are_told_apart_by_identity_added_once_and_removed()
    {
        var first = new FixedPayload(("A", 1));
        // Equal to the first provider by its Equals but a different object, so a list that
        // compared by Equals would refuse it.
        var lookalike = new FixedPayload(("B", 2));
        _decorator.AddPayloadService(first);
        _decorator.AddPayloadService(first);
        _decorator.AddPayloadService(lookalike);
        _decorator.ReportEvent("E");
        Assert.Equal(["A", "B"], _events.LastPayload.Keys);

        _decorator.RemovePayloadService(first);
        // The second removal finds nothing and must do no harm; the lookalike stays, although it
        // claims to equal the removed provider.
        _decorator.RemovePayloadService(first);
        _decorator.ReportEvent("E");
        Assert.Equal(["B"], _events.LastPayload.Keys);
    }

    [Fact]
    public void A_failing_provider_stops_the_event()
    {
        // This provider succeeds before the failing one is asked, so the test also shows that a
        // half-filled payload is not sent.
        _decorator.AddPayloadService(new FixedPayload(("A", 1)));
        _decorator.AddPayloadService(new FailingPayload());

        // The exception reaches the caller of ReportEvent; it is not swallowed on the way.
        Assert.Throws<InvalidOperationException>(() => _decorator.ReportEvent("E"));
        Assert.Empty(_events.All);
    }

    [Fact]
    public void The_log_line_shows_nested_dictionaries_sequences_and_plain_values()
    {
        using var log = new LogCapture();
        // Used without the decorator, so the logged lines hold the caller's entries and no
        // BasePayload.
        var backEnd = new AppMetricaAnalyticsService(_events, shouldLog: true);

        // A string is itself a sequence of characters, so the formatter has to treat it as a plain
        // value before it looks for sequences; otherwise Text would be printed letter by letter in
        // brackets.
        backEnd.ReportEvent("TownIncome", new Dictionary<string, object>
        {
            ["Text"] = "a, b",
            ["Units"] = new List<object> { new Dictionary<string, object> { ["Party"] = "Player", ["Amount"] = 12 }, -3 },
            ["Flag"] = true,
            ["Big"] = 1767225600L,
            ["Tags"] = new[] { "x", "y" },
            ["Empty"] = new Dictionary<string, object>(),
        });
        // With no parameters the line ends right after the arrow and its space, without empty
        // braces.
        backEnd.ReportEvent("AppStarted");

        Assert.Equal(
        [
            "[AppMetricaAnalyticsService] TownIncome -> {Text : a, b, Units : [{Party : Player, Amount : 12}, -3], Flag : True, Big : 1767225600, Tags : [x, y], Empty : {}}",
            "[AppMetricaAnalyticsService] AppStarted -> ",
        ], log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message));
        Assert.Equal(["TownIncome", "AppStarted"], _events.Names);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void The_installed_back_end_logs_only_with_both_analytics_and_engine_logging_on(bool analyticsLogging, bool engineLogger, bool logged)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var config = new ProjectStartupConfig { IsAnalyticsLoggingEnabled = analyticsLogging, IsEngineLoggerEnabled = engineLogger };
        var wallClock = new ManualRealTime();
        var run = new AnalyticsRun(folder.File("prefs.json"), wallClock, config, _events);
        // Read before the clock moves on, because the payload carries the time of installation and
        // not that of the event.
        var installedAt = wallClock.GetUtcNow().ToUnixTimeSeconds();
        // Less than one whole second, so both SecondsPassed values in the expected line are still
        // 0.
        wallClock.Advance(0.2);

        run.Scope.Resolve<AppStartedTrackingService>().Track();

        // The event goes out in all four cases; the two switches decide about the log line alone.
        Assert.Equal(["AppStarted"], _events.Names);
        // In the first, interpolated piece a doubled brace prints as one. The second piece is a
        // plain string, so its two closing braces print as two and close both the payload and the
        // message.
        var line = $"[AppMetricaAnalyticsService] AppStarted -> {{BasePayload : {{AppInstallTimestamp : {installedAt}, AppDayFromInstall : 1, " +
            "SessionNumber : 1, SecondsPassedGlobal : 0, SecondsPassedSession : 0, InterstitialsWatchCount : 0, RewardedVideosWatchCount : 0}}";
        // Filtered by prefix, so lines logged by other parts of the run do not count.
        Assert.Equal(logged ? [line] : [], log.Lines.Where(l => l.Message.StartsWith("[AppMetricaAnalyticsService]", StringComparison.Ordinal)).Select(l => l.Message));
    }

    [Fact]
    public void The_analytics_entry_point_and_the_providers_decorator_share_one_payload_set()
    {
        using var folder = new TempFolder();
        var run = new AnalyticsRun(folder.File("prefs.json"), new ManualRealTime(), eventSdk: _events);

        // Added through the concrete decorator but reported through the run's entry point, so the
        // entry arrives only if both lead to the same set of providers.
        run.Scope.Resolve<BasePayloadAnalyticsService>().AddPayloadService(new FixedPayload(("Scene", 1)));
        run.Analytics.ReportEvent("E");

        Assert.Single(_events.All);
        Assert.Equal(1, _events.LastPayload["Scene"]);
        // The installed providers were registered before the test's own, so their entries come
        // first.
        Assert.Equal("AppInstallTimestamp", _events.LastPayload.Keys.First());
    }

    [Fact]
    public void An_event_through_the_installed_entry_point_carries_exactly_one_payload_with_every_providers_entries()
    {
        using var folder = new TempFolder();
        var run = new AnalyticsRun(folder.File("prefs.json"), new ManualRealTime(), eventSdk: _events);
        run.Scope.Resolve<BasePayloadAnalyticsService>().AddPayloadService(new FixedPayload(("Scene", 1)));
        var message = new Dictionary<string, object> { ["Placement"] = "p" };

        run.Analytics.ReportEvent("E", message);

        // The caller passed no payload entry here, so the payload is appended behind its own
        // parameters.
        Assert.Equal(["Placement", "BasePayload"], _events.Last.Keys);
        Assert.Equal(
            ["AppInstallTimestamp", "AppDayFromInstall", "SessionNumber", "SecondsPassedGlobal", "SecondsPassedSession",
                "InterstitialsWatchCount", "RewardedVideosWatchCount", "Scene"],
            _events.LastPayload.Keys);
        // A payload wrapped twice would show up as a dictionary among these values.
        Assert.All(_events.LastPayload.Values, value => Assert.IsNotType<Dictionary<string, object>>(value));
    }

    /// <summary>
    /// Writes its entries in the order given, which lets the tests check the order of the merged
    /// keys.
    /// </summary>
    private sealed class FixedPayload(params (string Key, object Value)[] entries) : IBasePayloadService
    {
        public void WritePayload(JsonObjectBuffer payload)
        {
            foreach (var (key, value) in entries) payload.Name(key).AnyValue(value);
        }

        // Every instance claims to equal every other: the decorator must not be fooled.
        public override bool Equals(object? obj) => obj is FixedPayload;

        /// <summary>
        /// Objects that are equal must have equal hash codes; one constant for all also makes
        /// hash-based collections fall back on Equals.
        /// </summary>
        public override int GetHashCode() => 0;
    }

    private sealed class FailingPayload : IBasePayloadService
    {
        /// <summary>
        /// Throws before it writes anything, as a provider would whose data cannot be read.
        /// </summary>
        public void WritePayload(JsonObjectBuffer payload) => throw new InvalidOperationException("no payload");
    }
}

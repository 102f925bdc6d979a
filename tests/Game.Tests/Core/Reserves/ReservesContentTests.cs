/*
 * Loads a copy of the default content pack with one file replaced and checks the text of the load
 * error. A value out of range must be reported with its file and entry, and a particle table that
 * lacks a kind must name that kind. Particles builds such a table with a single row, for coins,
 * into which each case puts one field.
 */
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.Content;

namespace Brindlewick.Saltmere.Tests.Core.Reserves;

/// <summary>Particle looks, the pay-in spot and the speed curves that the game cannot run with stop start-up naming the entry.</summary>
public sealed class ReservesContentTests
{
    private const string Coins = "{ 'name': 'Coins', 'guid': 'f8e4ee12-e8c8-4d15-8c2b-70acf9b2d6fb' }";

    /// <summary>
    /// Entries are counted from zero: the curve's second key holds the -1, so the error must point
    /// to _keys[1].
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { CoreContent.PayInSpeedCurve, "{ '_keys': [{ 'Time': 0, 'Value': 2 }, { 'Time': 3, 'Value': -1 }] }", "_keys[1]" },
        { CoreContent.PayInSpeedCurve, "{ '_keys': [] }", "_keys" },
        { CoreContent.ReservesParticles, Particles("'_color': 'gold'"), "_bindings[0]" },
        { CoreContent.ReservesParticles, Particles("'_lifetime': 0"), "_bindings[0]" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Values_the_game_cannot_run_with_stop_start_up_naming_the_file_and_entry(string file, string json, string entry)
    {
        using var pack = InlinePack.CopyOfDefault().With(file, json);

        var error = pack.LoadError(DefaultContent.CreateManifest());

        Assert.Contains(file, error);
        Assert.Contains(entry, error);
    }

    [Fact]
    public void A_reserve_kind_without_a_particle_look_is_named()
    {
        // Only coins have a row here, so the load must fail on another kind, Experience.
        using var pack = InlinePack.CopyOfDefault().With(CoreContent.ReservesParticles, Particles("'_size': 0.3"));

        var error = pack.LoadError(DefaultContent.CreateManifest());

        Assert.Contains("Experience", error);
        Assert.Contains("has no row", error);
    }

    private static string Particles(string coinField) =>
        "{ '_burstAttractor': { 'XzEase': 'InQuad', 'YEase': 'OutQuad', 'RemainingLifetimeThreshold': 0.5 }, " +
        "'_streamAttractor': { 'XzEase': 'InQuad', 'YEase': 'OutQuad', 'RemainingLifetimeThreshold': 0.5 }, " +
        $"'_bindings': [{{ '_reserveKind': {Coins}, {coinField} }}] }}";
}

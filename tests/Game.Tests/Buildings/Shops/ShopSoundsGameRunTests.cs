/*
 * Feeds the bakery on a map with open spawner tiles and records the names of the clips played,
 * with ClipNames as the audio output, then steps until a customer's payment is heard.
 */
using Brindlewick.Engine.Audio;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>The default bakery heard: a note for every portion fed in and the sale chime when a customer's coins land.</summary>
public sealed class ShopSoundsGameRunTests
{
    [Fact]
    public void Feeding_the_bakery_sounds_each_portion_and_serving_a_customer_rings_the_sale()
    {
        using var map = new MapGameRun(openSpawnerTiles: true);
        var heard = new ClipNames();
        // Set before feeding, or the portions' sounds would go unrecorded.
        map.Run.Context.Audio.Output = heard;
        map.FeedBakery();

        Assert.Contains("ShopFeed 1", heard.Names);
        Assert.DoesNotContain("ShopSale 1", heard.Names);
        Assert.True(map.Run.Host.StepUntil(() => heard.Names.Contains("ShopSale 1"), map.Run.Host.FramesFor(90f)));
    }

    private sealed class ClipNames : IAudioOutput
    {
        public List<string> Names { get; } = [];

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Names.Add(clip.Name);
            // The list only grows, so its count gives each voice a new number, from 1.
            return Names.Count;
        }

        public void Stop(int voice) { }

        public void SetVolume(int voice, float volume) { }
    }
}

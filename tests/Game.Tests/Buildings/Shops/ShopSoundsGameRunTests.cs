using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>The default bakery heard: a note for every portion fed in and the sale chime when a customer's coins land.</summary>
public sealed class ShopSoundsGameRunTests
{
    [Fact]
    public void Feeding_the_bakery_sounds_each_portion_and_serving_a_customer_rings_the_sale()
    {
        using var map = new MapGameRun();
        var heard = new ClipNames();
        map.Run.Context.Audio.Output = heard;
        var shop = map.Resolve<BuildingShopService>().Buildings[0];
        var player = map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        map.Reserves.AddReserveAmount(map.Run.Content.Ids.Named<ReserveKind>("Wheat"), 30, ReserveAddPlacement.CheatEarn);
        var trigger = shop.GetComponentInChildren<PlayerTrigger>()!;
        player.Transform.Position = trigger.Transform.TransformPoint(trigger.GetComponent<BoxCollider>()!.Center) with { Y = 0f };
        var source = shop.Model.First<ShopSourceReservesModel>();
        Assert.True(map.Run.Host.StepUntil(() => source.Amount >= 9, map.Run.Host.FramesFor(20f)));
        map.Run.StepSeconds(1f);
        player.Transform.Position = new System.Numerics.Vector3(24f, 0f, 30f);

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
            return Names.Count;
        }

        public void Stop(int voice) { }

        public void SetVolume(int voice, float volume) { }
    }
}

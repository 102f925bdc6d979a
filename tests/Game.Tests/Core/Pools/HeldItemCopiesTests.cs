/*
 * Checks that HeldItemCopies keeps the copies put away, hands each back only for the template it
 * was made from, and resets its placement on the way out. Every test takes a copy into a
 * PoolScene, puts it away and takes again, then compares object identity to tell reuse from a new
 * copy.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Tests.Core.Pools;

public sealed class HeldItemCopiesTests : IDisposable
{
    private readonly PoolScene _scene = new();
    private readonly HeldItemCopies _copies = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The position and scale differ from the defaults, so a copy reset to plain defaults instead
    /// of its template's values would be noticed.
    /// </summary>
    private static GameObject Item(string name)
    {
        var template = new GameObject(name);
        template.Transform.LocalPosition = new Vector3(0f, 0.5f, 0.2f);
        template.Transform.LocalScale = new Vector3(0.5f);
        return template;
    }

    [Fact]
    public void An_item_put_away_is_switched_off_and_taken_up_again_placed_as_a_new_copy_for_its_template_only()
    {
        var loaf = Item("Loaf");
        var balloon = Item("Balloon");
        var hand = _scene.Scene.CreateGameObject("Hand").Transform;

        var first = _copies.Take(loaf, _scene.Root);
        // The copy is moved and turned before being put away, so a stale pose would show at the
        // next take.
        first.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        first.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        _copies.PutAway(first);
        Assert.False(first.ActiveSelf);

        var other = _copies.Take(balloon, _scene.Root);
        var again = _copies.Take(loaf, hand);

        Assert.NotSame(first, other);
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Same(hand, again.Transform.Parent);
        Assert.Equal(loaf.Transform.LocalPosition, again.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, again.Transform.LocalRotation);
        Assert.Equal(loaf.Transform.LocalScale, again.Transform.LocalScale);
        // Three takes needed two copies, one for each template.
        Assert.Equal(2, _copies.CopiesMade);
    }

    [Fact]
    public void A_copy_destroyed_while_put_away_is_made_anew_and_one_it_did_not_make_is_destroyed()
    {
        var loaf = Item("Loaf");
        var first = _copies.Take(loaf, _scene.Root);
        _copies.PutAway(first);
        first.Destroy();
        // The reference outlives the object, so the next take must notice that the kept copy is
        // dead.
        _scene.Host.Step();

        var next = _copies.Take(loaf, _scene.Root);
        var stranger = _scene.Scene.CreateGameObject("Stranger");
        _copies.PutAway(stranger);
        _scene.Host.Step();

        Assert.NotSame(first, next);
        Assert.True(next.IsAlive());
        Assert.False(stranger.IsAlive());
    }
}

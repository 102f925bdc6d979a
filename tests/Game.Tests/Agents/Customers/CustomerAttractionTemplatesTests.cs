using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Ai.Customers.Data;
using Brindlewick.Saltmere.Ai.Customers.Interactables.Templates;
using Brindlewick.Saltmere.App;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

/// <summary>The attractions as built for the default content: every part stands on the ground or on another part.</summary>
public sealed class CustomerAttractionTemplatesTests
{
    // Parts closer than this count as touching: the bench's back sits on its seat with a hair's gap.
    private const float Touch = 0.05f;

    public static TheoryData<string> Templates() => [.. CustomerAttractionTemplates.Names];

    [Theory]
    [MemberData(nameof(Templates))]
    public void No_part_of_an_attraction_floats(string template)
    {
        var row = DefaultContent.Load(DefaultContent.ShippedFolder).Get<CustomerAttractionsData>().Attractions.First(a => a.Template == template);
        var root = CustomerAttractionTemplates.Build(row);
        var parts = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => (r.GameObject.Name, Bounds: r.WorldBounds))
            .ToList();

        // Resting parts grow from the ground up: a part rests once it touches one that rests.
        var resting = parts.Where(p => p.Bounds.Min.Y <= Touch).ToList();
        var floating = parts.Except(resting).ToList();
        for (var found = true; found;)
        {
            var next = floating.Where(p => resting.Any(r => Touching(p.Bounds, r.Bounds))).ToList();
            found = next.Count > 0;
            resting.AddRange(next);
            floating.RemoveAll(next.Contains);
        }

        Assert.True(parts.Count > 1, "The attraction has no parts.");
        Assert.Empty(floating.Select(p => $"{p.Name} {p.Bounds.Min}..{p.Bounds.Max}"));
    }

    private static bool Touching(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X + Touch && b.Min.X <= a.Max.X + Touch &&
        a.Min.Y <= b.Max.Y + Touch && b.Min.Y <= a.Max.Y + Touch &&
        a.Min.Z <= b.Max.Z + Touch && b.Min.Z <= a.Max.Z + Touch;
}

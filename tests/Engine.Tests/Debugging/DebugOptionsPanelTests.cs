/*
 * Checks how the debug panel turns an object's public members into options and buttons, and how
 * registration controls what it shows. `Sample` mixes members that qualify with ones that don't,
 * so the tests can compare the resulting categories by name and order. Values go in through `Set`
 * on an option and come back through its `Value`, held within the declared range.
 */
using Brindlewick.Engine.Debugging;

namespace Brindlewick.Engine.Tests.Debugging;

public sealed class DebugOptionsPanelTests
{
    private sealed class Sample
    {
        public int Presses { get; private set; }

        [DebugCategory("B")] public float Speed { get; set; }
        /// <summary>
        /// Has no setter, so it must not be listed as an option.
        /// </summary>
        public int ReadOnly => 3;
        public bool Loose { get; set; }

        [DebugRange(0f, 10f)] public int Count { get; set; }
        [DebugRange(0f, float.PositiveInfinity)] public float Scale { get; set; }

        [DebugCategory("A")] public void Press() => Presses++;
        /// <summary>
        /// Takes a parameter, so it must not become a button; `Returns` does become one, since a
        /// return value doesn't matter.
        /// </summary>
        public void WithArgument(int value) => Presses += value;
        public int Returns() => 1;
    }

    [Fact]
    public void Options_are_settable_properties_and_buttons_argument_less_methods_grouped_by_category_with_the_rest_under_general()
    {
        using var container = new DebugOptionContainer(new Sample());

        // "A" comes before "B" although `Speed` is declared first, and the uncategorised group
        // comes last.
        Assert.Equal(["A", "B", DebugOptionContainer.UncategorisedName], container.Categories.Select(c => c.Name));
        Assert.Equal(["Press"], container.Categories[0].Buttons.Select(b => b.Name));
        Assert.Equal(["Speed"], container.Categories[1].Options.Select(o => o.Name));
        Assert.Equal(["Loose", "Count", "Scale"], container.Categories[2].Options.Select(o => o.Name));
        Assert.Equal(["Returns"], container.Categories[2].Buttons.Select(b => b.Name));
    }

    [Theory]
    [InlineData("Count", -3, 0)]
    [InlineData("Count", 12, 10)]
    [InlineData("Count", 7, 7)]
    [InlineData("Scale", -0.5f, 0f)]
    [InlineData("Scale", 1e30f, 1e30f)]
    public void A_value_written_through_the_panel_is_brought_within_the_options_range(string name, object written, object stored)
    {
        var target = new Sample();
        using var container = new DebugOptionContainer(target);

        container.FindOption(name)!.Set(written);

        // The range is declared in floats but `Count` must come back as an int: -3 becomes 0 and
        // 12 becomes 10. `Scale` has no upper limit, so 1e30 is unchanged.
        Assert.Equal(stored, container.FindOption(name)!.Value);
    }

    [Fact]
    public void A_registration_shows_its_object_until_disposed()
    {
        var panel = new DebugOptionsPanel();
        var target = new Sample();
        var registration = panel.Register(target);
        Assert.Same(target, Assert.Single(panel.Containers).Target);
        panel.Containers[0].FindButton("Press")!.Press();
        Assert.Equal(1, target.Presses);

        registration.Dispose();
        // Disposing a registration again must be harmless.
        registration.Dispose();
        Assert.Empty(panel.Containers);
    }
}

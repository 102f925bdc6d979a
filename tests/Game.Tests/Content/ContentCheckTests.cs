/*
 * Checks how ContentLoader.Check gathers the problems of a content pack. Files are read first, and
 * rules run only if the files could be read. Each rule's ContentException then becomes a listed
 * problem, while other exceptions are dropped or passed on depending on whether a problem came
 * earlier. The tests damage a copy of the default pack or run made-up rules over a small inline
 * one.
 */
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tests.Content;

/// <summary>The check that lists every problem of a pack, where loading stops at the first.</summary>
public sealed class ContentCheckTests
{
    [Fact]
    public void Every_unreadable_file_is_listed_and_no_rule_runs_on_the_pack_they_leave()
    {
        // Three kinds of damage: broken JSON, an array in place of the expected table, and a
        // deleted file.
        using var content = InlinePack.CopyOfDefault()
            .Overwrite("tables/customers.json", "{ \"_customers\": [ }")
            .Overwrite("tables/shops.json", "[]");
        File.Delete(Path.Combine(content.Root, CoreContent.MapLayout));

        var problems = ContentLoader.Check(content.Root, DefaultContent.CreateManifest());

        Assert.Equal(["tables/customers.json", "tables/shops.json", CoreContent.MapLayout], problems.Select(p => p.File));
        Assert.Equal("the file is missing", problems[2].Problem);
    }

    [Fact]
    public void A_bad_id_file_is_listed_alone_not_with_every_reference_it_leaves_unresolved()
    {
        // The Replace call turns 'Bread' into a quoted JSON string. The second product then shares
        // its name with another one.
        using var content = InlinePack.CopyOfDefault().Edit("ids/products.json", "[1].name", "'Bread'".Replace('\'', '"'));

        var problem = Assert.Single(ContentLoader.Check(content.Root, DefaultContent.CreateManifest()));

        Assert.Equal("ids/products.json", problem.File);
        Assert.Equal("two ProductId ids are called 'Bread'", problem.Problem);
    }

    [Fact]
    public void A_rule_failing_after_an_earlier_problem_is_left_out_and_the_later_rules_still_run()
    {
        using var content = new InlinePack();
        // The middle rule throws something other than a ContentException, which is taken as a
        // result of the first problem and left out; the third rule must still run.
        var manifest = new ContentManifest()
            .Rule(new FailingRule(new ContentException("a.json", "_a", "first")))
            .Rule(new FailingRule(new InvalidOperationException("relies on the first")))
            .Rule(new FailingRule(new ContentException("b.json", "_b", "second")));

        Assert.Equal(["first", "second"], ContentLoader.Check(content.Root, manifest).Select(p => p.Problem));
    }

    [Fact]
    public void A_rule_failing_on_a_sound_pack_is_a_fault_of_the_rule_and_not_hidden()
    {
        using var content = new InlinePack();
        // The same kind of exception with no problem before it has nothing to be blamed on, so it
        // must reach the caller.
        var manifest = new ContentManifest().Rule(new FailingRule(new InvalidOperationException("a fault")));

        Assert.Equal("a fault", Assert.Throws<InvalidOperationException>(() => ContentLoader.Check(content.Root, manifest)).Message);
    }

    private sealed class FailingRule(Exception failure) : IContentRule
    {
        public void Check(ContentPack pack) => throw failure;
    }
}

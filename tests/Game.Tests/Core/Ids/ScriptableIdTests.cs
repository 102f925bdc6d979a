/*
 * Pins down how ids compare, hash and keep their text. An id carries a text and a Guid parsed from
 * it: comparing and hashing go by the Guid, while ToString and saving go by the text. The typed
 * Equals ignores the concrete id type and the object Equals also demands the same type, so the
 * tests pick between them with casts.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Tests.Core.Ids;

public sealed class ScriptableIdTests
{
    private const string Lower = "3f2504e0-4f89-11d3-9a0c-0305e82c3301";
    private const string Failed = "ScriptableId deserialization failed.";

    [Theory]
    [InlineData(Lower, Lower)]
    [InlineData(Lower, "3F2504E0-4F89-11D3-9A0C-0305E82C3301")]
    [InlineData(Lower, "{3f2504e0-4f89-11d3-9a0c-0305e82c3301}")]
    [InlineData(Lower, "(3f2504e0-4f89-11d3-9a0c-0305e82c3301)")]
    [InlineData(Lower, "3f2504e04f8911d39a0c0305e82c3301")]
    [InlineData("not a guid", "also not a guid")]
    public void Same_guid_in_any_text_form_is_equal_under_both_equalities_and_hashes_alike(string a, string b)
    {
        // The last pair does not parse, so both ids fall back to Guid.Empty and compare equal
        // despite their different texts.
        var first = new ReserveKind("a", a);
        var second = new ReserveKind("b", b);

        Assert.True(first.Equals(second));
        Assert.True(first.Equals((object)second));
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
    }

    [Fact]
    public void Different_id_types_with_one_guid_are_equal_only_under_the_typed_equality()
    {
        ScriptableId product = new ProductId("p", Lower);
        ScriptableId kind = new ReserveKind("k", Lower);

        Assert.True(product.Equals(kind));
        Assert.False(product.Equals((object)kind));
        // The hash leaves the concrete type out, because two ids that are equal under the typed
        // Equals must hash alike.
        Assert.Equal(product.GetHashCode(), kind.GetHashCode());
    }

    [Fact]
    public void Different_guids_are_unequal_and_absent_is_never_equal()
    {
        var id = new ReserveKind("a", Lower);

        Assert.False(id.Equals(new ReserveKind("b", "9a0c0305-e82c-3301-3f25-04e04f8911d3")));
        // The casts choose the overload; a bare null would bind to the more specific typed one
        // both times.
        Assert.False(id.Equals((ScriptableId?)null));
        Assert.False(id.Equals((object?)null));
    }

    [Fact]
    public void An_unparsable_id_is_equal_to_itself_and_keeps_its_text()
    {
        using var log = new LogCapture();
        var id = new TileId("broken", "zz-top");

        Assert.True(id.Equals(id));
        Assert.True(id.Equals((object)id));
        Assert.Equal(Guid.Empty, id.Guid);
        Assert.Equal("zz-top", id.ToString());
        // One warning for two comparisons, a Guid read and a ToString: the failed parse is not
        // repeated on each use.
        Assert.Equal(1, log.Count(LogLevel.Warning, Failed));
    }

    [Fact]
    public void The_text_form_is_the_stored_text_not_one_made_from_the_guid()
    {
        // Guid formats in lower case by default, so the capitals would be lost if ToString rebuilt
        // the text from the Guid.
        const string upper = "3F2504E0-4F89-11D3-9A0C-0305E82C3301";

        Assert.Equal(upper, new ProductId("p", upper).ToString());
        Assert.Equal(upper, ScriptableId.Create<ProductId>("p", upper).ToString());
    }

    [Fact]
    public void A_new_asset_gets_a_lower_case_hyphenated_guid_when_first_saved_and_keeps_it()
    {
        var id = new ReserveKind();

        id.OnBeforeSerialize();
        var text = id.ToString();
        // The second save must find the text already there; a new Guid here would change the id's
        // identity between saves.
        id.OnBeforeSerialize();

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", text);
        Assert.Equal(text, id.ToString());
        Assert.Equal(Guid.Parse(text), id.Guid);
    }

    [Fact]
    public void A_loaded_asset_keeps_its_text_on_save()
    {
        var id = new ReserveKind("a", Lower);

        id.OnBeforeSerialize();

        Assert.Equal(Lower, id.ToString());
    }
}

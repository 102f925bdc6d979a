/*
 * Checks the buffer that collects JSON fields through chained calls, together with the text that
 * JsonText writes from it. The tests fill a buffer, then merge, remove, refill or over-close it,
 * and look at the written text, the bytes allocated or the exception.
 */
using System.Text;
using Brindlewick.Engine.IO.Json;

namespace Brindlewick.Engine.Tests.IO.Json;

public sealed class JsonObjectBufferTests
{
    [Fact]
    public void Merged_fields_keep_their_first_place_and_take_their_last_value_whole()
    {
        var source = new JsonObjectBuffer()
            .Add("A", 1)
            .BeginObject("Shared").Add("old", true).EndObject()
            .BeginArray("B").Value("x").BeginObject().Add("deep", 2.5).EndObject().EndArray()
            .BeginArray("Shared").Value(3L).Value("new").EndArray();
        // Payload is left open here, so the merged fields land inside it and not beside Before.
        var target = new JsonObjectBuffer().Add("Before", "b").BeginObject("Payload");

        target.AddFieldsOf(source).EndObject().Add("After", 0f);

        // Shared stays second, where it first appeared, but holds only the later array; nothing of
        // the earlier object is left.
        Assert.Equal("{\"Before\":\"b\",\"Payload\":{\"A\":1,\"Shared\":[3,\"new\"],\"B\":[\"x\",{\"deep\":2.5}]},\"After\":0.0}", Text(target));
    }

    [Fact]
    public void A_removed_field_takes_its_whole_value_with_it()
    {
        var buffer = new JsonObjectBuffer().Add("A", 1).BeginObject("Gone").BeginArray("x").Value(1).EndArray().EndObject().Add("Z", "z");

        Assert.True(buffer.RemoveField("Gone"));
        // x existed only inside Gone, so it cannot be found as a field once Gone is removed.
        Assert.False(buffer.RemoveField("x"));

        Assert.Equal("{\"A\":1,\"Z\":\"z\"}", Text(buffer));
    }

    [Fact]
    public void Refilling_a_cleared_buffer_allocates_nothing_once_it_has_grown()
    {
        var buffer = new JsonObjectBuffer();
        var text = new StringBuilder(1024);
        // Past the first calls, whose compiling the runtime may count on this thread.
        for (var i = 0; i < 50; i++) Fill(buffer, text);

        // The counter covers this thread only, so tests running on other threads cannot disturb
        // the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Fill(buffer, text);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Ending_more_than_was_begun_is_refused()
    {
        var buffer = new JsonObjectBuffer().BeginArray("a").EndArray();

        Assert.Throws<InvalidOperationException>(() => buffer.EndObject());
    }

    private static void Fill(JsonObjectBuffer buffer, StringBuilder text)
    {
        // Clear has to keep the storage already grown, or each refill would allocate again.
        buffer.Clear().Add("Placement", "BuildingShopEarn (Bakery)").Add("Amount", 12).Add("Revenue", 0.25);
        buffer.BeginArray("Bakery");
        for (var i = 0; i < 40; i++) buffer.BeginObject().Add("Party", "Player").Add("Kind", "wheat \"fresh\"").Add("Amount", i).EndObject();
        buffer.EndArray().Add("NaN", float.NaN);
        JsonText.AppendObject(text.Clear(), buffer);
    }

    private static string Text(JsonObjectBuffer buffer)
    {
        var text = new StringBuilder();
        JsonText.AppendObject(text, buffer);
        return text.ToString();
    }
}

namespace Brindlewick.Utils.Analytics;

/// <summary>
/// Builds the parameter dictionary of one analytics event. <see cref="AddArbitrary"/> takes any key once; the
/// named operations write the standard ad and level entries. Every add returns the same builder.
/// </summary>
public sealed partial class MessageBuilder
{
    private readonly Dictionary<string, object> _message = new();

    /// <summary>Adds an entry; a key already present fails with the dictionary's duplicate-key error.</summary>
    public MessageBuilder AddArbitrary(string key, object value)
    {
        _message.Add(key, value);
        return this;
    }

    /// <summary>The builder's own dictionary, not a copy.</summary>
    public Dictionary<string, object> Build() => _message;

    /// <summary>Copies every entry of <paramref name="other"/> in; its values replace existing ones.</summary>
    public MessageBuilder MergeWith(MessageBuilder other)
    {
        foreach (var (key, value) in other._message) _message[key] = value;
        return this;
    }
}

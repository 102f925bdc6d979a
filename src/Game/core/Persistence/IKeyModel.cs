namespace Brindlewick.Saltmere.Persistence;

/// <summary>The key component of a record found by key; <see cref="Key"/> reads and writes its saved key member.</summary>
public interface IKeyModel<TKey>
{
    TKey? Key { get; set; }
}

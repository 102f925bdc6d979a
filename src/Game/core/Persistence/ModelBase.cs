namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// Base of every record component. A component keeps its saved values in plain members under fixed JSON names;
/// any reactive view it offers is made on first request from those members and is never saved.
/// </summary>
public abstract class ModelBase
{
    protected ModelBase() { }

    /// <summary>
    /// Set by a component's reader when the saved values are impossible and cannot be mended: the store then
    /// drops the whole record at load (the reader has said why).
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    internal bool IsImpossible { get; private protected set; }
}

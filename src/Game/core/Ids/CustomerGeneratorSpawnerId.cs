/*
 * Types spawner ids apart from CustomerId, so passing one for the other does not compile.
 */
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a customer spawner.</summary>
public sealed class CustomerGeneratorSpawnerId : ScriptableId
{
    public CustomerGeneratorSpawnerId() { }

    public CustomerGeneratorSpawnerId(string name, string stringValue) : base(name, stringValue) { }
}

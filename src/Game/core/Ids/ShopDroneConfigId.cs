using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a shop drone configuration.</summary>
public sealed class ShopDroneConfigId : ScriptableId
{
    public ShopDroneConfigId() { }

    public ShopDroneConfigId(string name, string stringValue) : base(name, stringValue) { }
}

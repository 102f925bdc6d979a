using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>The shop's spot where customers sent straight to it appear, for a tutorial step that sends them.</summary>
public interface ICustomerSpawner
{
    void Spawn(CustomerSpawnerParameters parameters, int amount);
}

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A customer spawner joined the generation; carries its title.</summary>
public sealed class CustomerSpawnerRegisteredMessage
{
    public CustomerSpawnerRegisteredMessage(string spawnerTitle) => SpawnerTitle = spawnerTitle;

    public string SpawnerTitle { get; }
}

using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>One customer kind: its template and how close it must come to interact.</summary>
public sealed class CustomerData
{
    /// <summary>The customer kind.</summary>
    [JsonProperty] private CustomerId? _id;
    /// <summary>Name of the customer template built by the agents' template builders.</summary>
    [JsonProperty] private string _template = "";
    /// <summary>Distance within which the customer means to interact.</summary>
    [JsonProperty] private float _interactIntentionRadius;

    [JsonConstructor]
    private CustomerData() { }

    public CustomerData(CustomerId? id, string template = "", float interactIntentionRadius = 0)
    {
        _id = id;
        _template = template;
        _interactIntentionRadius = interactIntentionRadius;
    }

    public CustomerId? Id => _id;
    public string CustomerTemplate => _template;
    public float InteractIntentionRadius => _interactIntentionRadius;
}

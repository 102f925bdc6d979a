/*
 * Converts a binding to and from its JSON object. Writing takes the fields from the component
 * object and the name from the binding. Reading buffers the whole object, so the order of its two
 * members does not matter, then looks the name up in the registry, fills the component it gets and
 * wraps that in a new binding. A wrong shape or unknown name throws instead of yielding a partial
 * binding.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Persistence.Json;

/// <summary>
/// Reads and writes one binding as {"Component": {…}, "Name": "ClassName"}. The class is resolved only among the
/// record component classes (never by a general type lookup), so a save file cannot make the game create
/// arbitrary types.
/// </summary>
public sealed class ComponentBindingJsonConverter : JsonConverter<ModelBinding>
{
    private readonly string _modelNamespace;

    /// <summary>
    /// Give the namespace without a trailing dot, since ReadJson adds it: "A.B" and "IdModel" are
    /// looked up as "A.B.IdModel".
    /// </summary>
    public ComponentBindingJsonConverter(string modelNamespace) => _modelNamespace = modelNamespace;

    public override void WriteJson(JsonWriter writer, ModelBinding? value, JsonSerializer serializer)
    {
        var binding = value ?? throw new JsonSerializationException("A record holds an absent binding");
        writer.WriteStartObject();
        writer.WritePropertyName("Component");
        serializer.Serialize(writer, binding.Component, binding.Component.GetType());
        writer.WritePropertyName("Name");
        writer.WriteValue(binding.Name);
        writer.WriteEndObject();
    }

    public override ModelBinding ReadJson(JsonReader reader, Type objectType, ModelBinding? existingValue,
        bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"A binding must be an object, found {reader.TokenType}");
        // Load also consumes the closing brace's token, leaving the outer reader where a converter
        // must leave it.
        var binding = JObject.Load(reader);
        if (binding["Name"] is not JValue { Type: JTokenType.String, Value: string name })
            throw new JsonSerializationException("A binding has no component name");
        if (!ModelComponentRegistry.TryCreate(_modelNamespace + "." + name, out var component))
            throw new JsonSerializationException($"\"{name}\" names no record component");
        if (binding["Component"] is not JObject fields)
            throw new JsonSerializationException($"The binding of {name} has no component object");
        using (var fieldsReader = fields.CreateReader())
        {
            // Populate fills the instance the registry supplied, and the component's
            // OnDeserialized method runs within this call, so its guards have finished before the
            // binding is built.
            serializer.Populate(fieldsReader, component);
        }
        return new ModelBinding(component);
    }
}

/*
 * Describes the layout document as nested Shape tables and walks it against them. CheckShape
 * starts at LayoutShape and calls itself for each nested object and array entry, with the field's
 * Of as the next shape. Only keys that are present are visited, so a missing key is left to the
 * later steps of Check. It runs before them, which lets them cast cells to JObject and read
 * integers as int without testing again.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Data;

public sealed partial class MapLayoutRule
{
    /// <summary>
    /// Static fields initialise in textual order, so these and each nested Shape must stand above
    /// the tables that use them; moved below, they would be captured as null.
    /// </summary>
    private static readonly Field Integer = new(JTokenType.Integer), IdText = new(JTokenType.String), Flag = new(JTokenType.Boolean);

    // Prices, amounts and counts: below 0 a price would pay the player, a count would never be met.
    private static readonly Field Amount = new(JTokenType.Integer, IsNotNegative: true);

    private static readonly Shape Xy = new("coordinate", new() { ["x"] = Integer, ["y"] = Integer });

    private static readonly Shape Condition = new("locker condition", new() { ["_itemId"] = IdText, ["_itemAmount"] = Amount });

    private static readonly Shape Locker = new("zone locker", new()
    {
        ["_zoneId"] = Integer, ["_lockerId"] = IdText, ["_customersMin"] = Amount,
        ["_reserveConsumptions"] = new(JTokenType.Array, Condition), ["_shopProductions"] = new(JTokenType.Array, Condition),
    });

    private static readonly Shape Spawner = new("customer spawner", new() { ["_spawnerId"] = IdText });

    private static readonly Shape Drone = new("shop drone", new()
    {
        ["_configId"] = IdText, ["_tileCoordinate"] = new(JTokenType.Object, Xy), ["_reserveKindStr"] = IdText, ["_reserveAmount"] = Amount,
    });

    /// <summary>
    /// A new cell key has to be added here, or CheckShape refuses a document that uses it.
    /// </summary>
    private static readonly Shape CellShape = new("cell", new()
    {
        ["_coordinate"] = new(JTokenType.Object, Xy), ["_unlockCost"] = Amount, ["_tileId"] = IdText, ["_mapAreaId"] = IdText,
        ["_shopProductId"] = IdText, ["_requiredStage"] = Integer, ["_experience"] = Amount, ["_mapZoneId"] = Integer,
        ["_canStartInterstitialOnUnlock"] = Flag, ["_mapZoneLockerModel"] = new(JTokenType.Object, Locker),
        ["_generatorSpawnerModel"] = new(JTokenType.Object, Spawner), ["_shopDroneSpawnerModel"] = new(JTokenType.Object, Drone),
        ["_nonUnlockingSidesMask"] = Integer,
    });

    private static readonly Shape LayoutShape = new("map layout", new()
    {
        ["_mapSize"] = new(JTokenType.Object, Xy), ["_cellModels"] = new(JTokenType.Array, CellShape),
    });

    /// <summary>
    /// Every key of the document is one the game reads, with the JSON type it reads it as: a misspelt key would be
    /// ignored and a number written as text or beyond 32 bits would fail the game's own reader during play.
    /// </summary>
    private void CheckShape(JObject value, Shape shape)
    {
        foreach (var property in value.Properties())
        {
            if (!shape.Fields.TryGetValue(property.Name, out var field)) throw Fail(property, $"'{property.Name}' is not a {shape.Name} field");

            var token = property.Value;
            // Ids are the only fields that may be null; a null number, flag, object or array fails
            // the type test below.
            if (field.Type == JTokenType.String && token.Type == JTokenType.Null) continue;
            if (token.Type != field.Type) throw Fail(token, $"{property.Name} is written as {Describe(field.Type)}");
            // Json.NET reads an integer as long, or as BigInteger when it is larger still, and
            // both must fail beyond int: 2147483648 is a long, one past the maximum.
            if (field.Type == JTokenType.Integer && token is not JValue { Value: long and >= int.MinValue and <= int.MaxValue })
            {
                throw Fail(token, $"{property.Name} {token} does not fit a 32-bit integer");
            }
            if (field.IsNotNegative && token is JValue { Value: long and < 0 }) throw Fail(token, $"{property.Name} {token} is negative");
            // The type test has passed, so the field is declared as Object, and the Object and
            // Array fields above all carry an Of.
            if (token is JObject nested) CheckShape(nested, field.Of!);
            if (token is JArray entries)
            {
                foreach (var entry in entries)
                {
                    // An entry that is not an object, null included, fails here, so Check can cast
                    // each cell directly.
                    CheckShape(entry as JObject ?? throw Fail(entry, $"an entry of {property.Name} is a {field.Of!.Name} object"), field.Of!);
                }
            }
        }
    }

    private static string Describe(JTokenType type) => type switch
    {
        JTokenType.Integer => "an integer",
        JTokenType.String => "a GUID text or null",
        JTokenType.Boolean => "true or false",
        JTokenType.Array => "an array",
        _ => "an object",
    };

    /// <summary>A key's JSON type and, for an object or the entries of an array, their shape.</summary>
    private sealed record Field(JTokenType Type, Shape? Of = null, bool IsNotNegative = false);

    private sealed record Shape(string Name, Dictionary<string, Field> Fields);
}

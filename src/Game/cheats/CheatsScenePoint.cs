/*
 * Stores a point as three serialized floats and builds the vector on each read; a coordinate
 * absent from the JSON stays 0.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>A point in the world, as designer data.</summary>
public sealed class CheatsScenePoint
{
    [JsonProperty] private float _x;
    [JsonProperty] private float _y;
    [JsonProperty] private float _z;

    [JsonConstructor]
    private CheatsScenePoint() { }

    public CheatsScenePoint(float x, float y, float z) => (_x, _y, _z) = (x, y, z);

    public Vector3 Position => new(_x, _y, _z);
}

using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Resources;

/// <summary>
/// Templates and other assets kept under a path, as the game's builders make them, for code that loads them by
/// path instead of holding them. A component type loads the component of that type on the stored template.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    /// <summary>Keeps <paramref name="asset"/> under <paramref name="path"/>, replacing what was there.</summary>
    public void Add(string path, object asset) => _assets[path] = asset;

    /// <summary>The asset under the path as a <typeparamref name="T"/>, or none.</summary>
    public T? Load<T>(string path) where T : class =>
        _assets.GetValueOrDefault(path) switch
        {
            T asset => asset,
            GameObject template => template.GetComponent<T>(),
            _ => null,
        };
}

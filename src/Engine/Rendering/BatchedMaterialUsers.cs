namespace Brindlewick.Engine.Rendering;

/// <summary>
/// The merged renderers that use one material, and the material's version when they last heard of it: a
/// material's look may change while its renderers stand still, and only those told of a change are looked at.
/// </summary>
internal sealed class BatchedMaterialUsers(Material material)
{
    private readonly List<MeshRenderer> _users = new();
    private int _seenVersion = material.Version;

    public Material Material { get; } = material;

    public void Add(MeshRenderer renderer) => SlotLists.Add(_users, renderer, static (r, slot) => r.MaterialUserSlot = slot);

    public void Remove(MeshRenderer renderer) => SlotLists.Remove(_users, renderer, renderer.MaterialUserSlot, static (r, slot) => r.MaterialUserSlot = slot);

    /// <summary>Tells every user when the material changed since the last call.</summary>
    public void NoteChange()
    {
        if (Material.Version == _seenVersion) return;
        _seenVersion = Material.Version;
        for (var i = 0; i < _users.Count; i++) _users[i].NeedsLook = true;
    }
}

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// The names of the layers that have one (a layer is 0 to 31, <see cref="Objects.GameObject.Layer"/>), for code that
/// picks layers by name, as a camera's culling mask does.
/// </summary>
public static class RenderLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = Physics.LayerMask.IgnoreRaycastLayer;

    /// <summary>World objects drawn over the screen UI by a camera of its own.</summary>
    public const int AboveUi = 8;

    private static readonly (string Name, int Layer)[] Named = [("Default", Default), ("Ignore Raycast", IgnoreRaycast), ("AboveUi", AboveUi)];

    /// <summary>The layer of that name; -1 for a name no layer has.</summary>
    public static int NameToLayer(string name)
    {
        foreach (var (layerName, layer) in Named)
            if (layerName == name) return layer;
        return -1;
    }

    /// <summary>The mask of the named layers; a name no layer has adds nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
            if (NameToLayer(name) is var layer and >= 0) mask |= 1 << layer;
        return mask;
    }
}

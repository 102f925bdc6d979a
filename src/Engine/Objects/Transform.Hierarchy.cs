/*
 * Keeps the transform tree: parent links, sibling order, lookups and moves between parents. A link
 * is stored twice, in the child's ParentTransform and the parent's ChildList, and SetParent,
 * AppendChildRaw and Detach change both together. SetParent is the full move, which also carries
 * the subtree to the new scene, marks world poses stale and refreshes activation; the other two
 * only touch links and root lists, for callers that handle the lifecycle themselves.
 */
namespace Brindlewick.Engine.Objects;

public partial class Transform
{
    internal readonly List<Transform> ChildList = new();

    /// <summary>Setting keeps the world pose, like <c>SetParent(value, true)</c>.</summary>
    public Transform? Parent
    {
        get => ParentTransform;
        set => SetParent(value);
    }

    /// <summary>
    /// Null both for a scene root and for the top of a detached hierarchy.
    /// </summary>
    internal Transform? ParentTransform { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.ParentTransform is { } p) t = p;
            return t;
        }
    }

    public int ChildCount => ChildList.Count;

    /// <summary>Direct children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>
    /// Moves under <paramref name="parent"/> (null: becomes a root of its current scene). With
    /// <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Nothing happens for the current parent, so the sibling order stays as it was.
        if (parent == ParentTransform) return;
        // A dead object under a live parent would never leave it: destroying that parent would spin on it.
        if (GameObject.IsDestroyed) throw new InvalidOperationException($"'{GameObject.Name}' is destroyed and can't be moved.");
        // Starts at the new parent itself, so parenting a transform to itself is refused too. A
        // cycle would make the upward walks, such as Root, run forever.
        for (var p = parent; p is not null; p = p.ParentTransform)
            if (p == this) throw new InvalidOperationException($"Can't parent '{GameObject.Name}' under its own descendant.");
        if (parent is not null && parent.GameObject.IsDestroyed) throw new InvalidOperationException("Can't parent under a destroyed object.");

        // World values depend on the old parent chain, so they are read before Detach breaks it.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var scene = GameObject.Scene;
        Detach();
        if (parent is null)
        {
            scene?.AttachRoot(GameObject);
        }
        else
        {
            ParentTransform = parent;
            parent.ChildList.Add(this);
            // The parent's scene may be null, which takes the subtree out of its scene; the
            // Refresh below then switches it off if it was active.
            Scenes.Scene.AssignScene(GameObject, parent.GameObject.Scene);
        }
        if (worldPositionStays)
        {
            // Turns the saved world pose into values local to the new parent: world x 12 under an
            // unrotated, unscaled parent at x 10 becomes local x 2.
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? System.Numerics.Vector3.One;
            _localScale = new System.Numerics.Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        // Needed even when local values are kept, since the same values under another parent give
        // another world pose.
        MarkDirtyForced();
        // Comes last, so hooks that wake or sleep here see the final parent, scene and pose.
        Lifecycle.Refresh(GameObject);
    }

    public int GetSiblingIndex() => ParentTransform?.ChildList.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (ParentTransform is { } parent)
        {
            // Removal comes first, so the index counts places among the other siblings: moving A
            // to 1 in A, B, C gives B, A, C. The clamp then turns any larger index into an append.
            parent.ChildList.Remove(this);
            parent.ChildList.Insert(Math.Clamp(index, 0, parent.ChildList.Count), this);
        }
        else
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
        }
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// True for the transform itself as well, as the walk starts there.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.ParentTransform)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>A descendant by name, depth-first; a path with '/' walks direct children ("Body/Arm").</summary>
    public Transform? Find(string name)
    {
        if (name.Contains('/'))
        {
            var current = this;
            // Each part takes the first direct child of that name and never backs up to try a
            // later sibling with the same name.
            foreach (var part in name.Split('/'))
            {
                Transform? next = null;
                for (var i = 0; i < current.ChildList.Count && next is null; i++)
                    if (current.ChildList[i].GameObject.Name == part) next = current.ChildList[i];
                if (next is null) return null;
                current = next;
            }
            return current;
        }
        for (var i = 0; i < ChildList.Count; i++)
        {
            var child = ChildList[i];
            // A child is tested before its own subtree, and that subtree before the next sibling,
            // so a deep match under the first child beats a direct second child.
            if (child.GameObject.Name == name) return child;
            if (child.Find(name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>Adds a child while building a detached clone: no scene, no lifecycle.</summary>
    internal void AppendChildRaw(Transform child)
    {
        // The child must have no parent yet, because it is not removed from an old list.
        child.ParentTransform = this;
        ChildList.Add(child);
    }

    /// <summary>Leaves the parent or the scene's root list without running any lifecycle.</summary>
    internal void Detach()
    {
        if (ParentTransform is { } parent)
        {
            parent.ChildList.Remove(this);
            ParentTransform = null;
        }
        else
        {
            GameObject.Scene?.DetachRoot(GameObject);
        }
    }

    /// <summary>
    /// Goes through the whole subtree without stopping at nodes already dirty, so every descendant
    /// gets a new WorldVersion and its renderers are notified.
    /// </summary>
    private void MarkDirtyForced()
    {
        _worldDirty = true;
        WorldVersion++;
        Rendering.MeshRenderer.NoteChange(Renderers);
        for (var i = 0; i < ChildList.Count; i++) ChildList[i].MarkDirtyForced();
    }

    /// <summary>
    /// Avoids infinity or NaN under a flattened parent: 6 by 2 gives 3, but 6 by 0 stays 6.
    /// </summary>
    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}

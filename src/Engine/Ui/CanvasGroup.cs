using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>Fades, disables or makes see-through for the pointer a whole subtree; groups multiply down the tree.</summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every button below not interactable.</summary>
    [field: SerializeField] public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the subtree to what lies under it.</summary>
    [field: SerializeField] public bool BlocksRaycasts { get; set; } = true;
}

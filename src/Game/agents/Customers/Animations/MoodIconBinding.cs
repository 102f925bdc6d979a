using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>One icon of a mood; a mood with several bindings shows one of them at random (designer record).</summary>
[Serializable]
public sealed class MoodIconBinding
{
    /// <summary>The mood this icon stands for.</summary>
    [SerializeField] public MoodIconType IconType;

    /// <summary>The icon.</summary>
    [SerializeField] public Sprite? Icon;

    public MoodIconBinding() { }

    public MoodIconBinding(MoodIconType iconType, Sprite? icon)
    {
        IconType = iconType;
        Icon = icon;
    }
}

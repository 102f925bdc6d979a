using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Levels.Panels;

/// <summary>What a stage brings, as the icon shown while it is the next stage (designer record).</summary>
[Serializable]
public sealed class LevelItemIconData
{
    [SerializeField] private int _stage;
    [SerializeField] private Sprite? _icon;

    public LevelItemIconData(int stage, Sprite? icon)
    {
        _stage = stage;
        _icon = icon;
    }

    public int Stage => _stage;
    public Sprite? Icon => _icon;
}

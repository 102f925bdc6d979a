using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Levels.Panels;

/// <summary>The level-up banner: the stage just reached; its show animation's last event tells it has been seen.</summary>
public sealed class LevelUpPanel : Behaviour
{
    [SerializeField] private Label? _stageLabel;

    /// <summary>Raised when the show animation has ended.</summary>
    public event Action? OnShown;

    public Label? StageLabel { get => _stageLabel; set => _stageLabel = value; }

    public void SetLevelStage(int stage)
    {
        if (_stageLabel is not null) _stageLabel.Text = stage.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Called by the show animation's last event.</summary>
    public void Animator_Internal_OnShown() => OnShown?.Invoke();
}

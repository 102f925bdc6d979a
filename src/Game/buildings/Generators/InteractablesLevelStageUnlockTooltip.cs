/*
 * Writes the stage that the lock state waits for into the label, once, in Awake. Both references
 * must be set before that, as nothing here refreshes the text later; with either one null the
 * label keeps the text it had.
 */
using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Buildings.Generators;

/// <summary>The level stage a locked interactable waits for.</summary>
public sealed class InteractablesLevelStageUnlockTooltip : Component
{
    [SerializeField] private InteractablesLevelStageUnlock? _interactablesLevelStageUnlock;
    [SerializeField] private Label? _label;

    public InteractablesLevelStageUnlock? InteractablesLevelStageUnlock { get => _interactablesLevelStageUnlock; set => _interactablesLevelStageUnlock = value; }
    public Label? Label { get => _label; set => _label = value; }

    protected override void Awake()
    {
        if (_label is not null && _interactablesLevelStageUnlock is not null)
            _label.Text = _interactablesLevelStageUnlock.UnlockStage.ToString(CultureInfo.InvariantCulture);
    }
}

using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>An order board between two boards in the popup: the seconds until the next one opens.</summary>
public sealed class ProgressPopupBlockOrdersItemBlockCooldown : Behaviour
{
    [SerializeField] private Label _timeLeftLabel = null!;

    private ParallelQuestContainerManager? _parallelQuestContainerManager;

    public Label TimeLeftLabel => _timeLeftLabel;

    public void Setup(Label timeLeftLabel) => _timeLeftLabel = timeLeftLabel;

    public void SetQuestContainerManager(ParallelQuestContainerManager manager) => _parallelQuestContainerManager = manager;

    protected override void Update()
    {
        if (_parallelQuestContainerManager is not null) _timeLeftLabel.Text = SecondsText(_parallelQuestContainerManager.CooldownTimer);
    }

    /// <summary>Whole seconds, a half going to the even neighbour (7.5 reads 8, 6.5 reads 6).</summary>
    public static string SecondsText(float seconds) =>
        ((int)MathF.Round(seconds, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
}

using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ui;

/// <summary>Makes load buttons from the template of their reserve kind, under the buttons root, through the scope.</summary>
public sealed class TemplateReserveConsumeButtonsFactory : Behaviour, IFactory<int, ReserveKind, ReserveConsumeButton>
{
    /// <summary>The button template of each reserve kind; the first binding of a kind wins.</summary>
    [SerializeField] private TemplateBinding[] _templateBindings = [];
    /// <summary>Where the buttons go.</summary>
    [SerializeField] private RectTransform? _buttonsRoot;

    private Scope? _diContainer;

    public TemplateBinding[] TemplateBindings { get => _templateBindings; set => _templateBindings = value ?? []; }
    public RectTransform? ButtonsRoot { get => _buttonsRoot; set => _buttonsRoot = value; }

    public void Construct(Scope diContainer) => _diContainer = diContainer;

    public ReserveConsumeButton Create(int amount, ReserveKind reserveKind)
    {
        var binding = _templateBindings.FirstOrDefault(b => IdMatch.ById(b.SourceReserveKind, reserveKind))
            ?? throw new InvalidOperationException($"No load button template for {reserveKind.Name}");
        var scope = _diContainer ?? throw new InvalidOperationException($"{nameof(TemplateReserveConsumeButtonsFactory)} was not injected");
        return scope.InstantiateTemplate(binding.Template!, _buttonsRoot ?? Transform, amount);
    }

    /// <summary>One reserve kind and its load button template.</summary>
    [Serializable]
    public sealed class TemplateBinding
    {
        /// <summary>The kind the button loads.</summary>
        [SerializeField] private ReserveKind? _sourceReserveKind;
        /// <summary>The button copied for it.</summary>
        [SerializeField] private ReserveConsumeButton? _template;

        public TemplateBinding() { }

        public TemplateBinding(ReserveKind sourceReserveKind, ReserveConsumeButton template)
        {
            _sourceReserveKind = sourceReserveKind;
            _template = template;
        }

        public ReserveKind? SourceReserveKind => _sourceReserveKind;
        public ReserveConsumeButton? Template => _template;
    }
}

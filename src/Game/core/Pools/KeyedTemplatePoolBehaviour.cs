using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>
/// A keyed template pool as a scene component: its designer bindings name the template of each key, and kept and
/// new objects hang under the component's own object.
/// </summary>
public abstract class KeyedTemplatePoolBehaviour<T> : Component where T : notnull
{
    /// <summary>The template of each key; the first binding of a key wins.</summary>
    [SerializeField] private TemplateBinding[] _bindings = [];
    /// <summary>
    /// Copies of each key's template made and kept when the pool starts, as many as a busy map has out at once: a
    /// copy made in play is a whole object made in a steady frame.
    /// </summary>
    [SerializeField] private int _copiesMadeAhead;

    private Scope? _diContainer;
    private KeyedTemplatePool<T>? _keyedTemplatePool;

    public IReadOnlyList<TemplateBinding> Bindings
    {
        get => _bindings;
        set => _bindings = value.ToArray();
    }

    public int CopiesMadeAhead
    {
        get => _copiesMadeAhead;
        set => _copiesMadeAhead = value;
    }

    public void Construct(Scope diContainer) => _diContainer = diContainer;

    // At the start rather than on waking: the bindings of some pools are given once the scene around them is built.
    protected override void Start()
    {
        if (_copiesMadeAhead <= 0) return;
        var made = new HashSet<T>();
        foreach (var binding in _bindings)
            if (binding.Key is { } key && made.Add(key)) Pool.MakeAhead(key, _copiesMadeAhead);
    }

    public GameObject Pop(T key) => Pool.Pop(key);

    public void Push(T key, GameObject instance) => Pool.Push(key, instance);

    public GameObject GetTemplate(T key)
    {
        foreach (var binding in _bindings)
        {
            if (Equals(binding.Key, key)) return binding.Template!;
        }
        throw new KeyNotFoundException(string.Format("Can't find {0} binding", key));
    }

    // Made on first use rather than on creation, so a pool added to a live object before its injection works too.
    private KeyedTemplatePool<T> Pool => _keyedTemplatePool ??= CreatePool();

    private KeyedTemplatePool<T> CreatePool() => new(
        _diContainer ?? throw new InvalidOperationException($"{GetType().Name} was not injected"), Transform, GetTemplate);

    /// <summary>One key and the template of its objects.</summary>
    [Serializable]
    public sealed class TemplateBinding
    {
        /// <summary>The key the template serves.</summary>
        [SerializeField] private T? _key;
        /// <summary>The object copied when the pool holds none for the key.</summary>
        [SerializeField] private GameObject? _template;

        public TemplateBinding() { }

        public TemplateBinding(T key, GameObject template)
        {
            _key = key;
            _template = template;
        }

        public T? Key => _key;
        public GameObject? Template => _template;
    }
}

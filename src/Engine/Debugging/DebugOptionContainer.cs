using System.ComponentModel;
using System.Reflection;

namespace Brindlewick.Engine.Debugging;

/// <summary>
/// What the debug panel shows of one registered object: every public property with a getter and a setter as an
/// option and every public method of its own without arguments as a button, grouped by
/// <see cref="DebugCategoryAttribute"/> (members without one go under <see cref="UncategorisedName"/>), categories
/// by name, members in declared order; an <see cref="IDebugRuntimeOptions"/> object adds its run-time options after
/// the properties of their category. An object that notifies property changes has the named option read again.
/// </summary>
public sealed class DebugOptionContainer : IDisposable
{
    public const string UncategorisedName = "General";

    private readonly INotifyPropertyChanged? _notifier;
    private readonly IDebugRuntimeOptions? _runtime;
    private Dictionary<string, DebugOption> _optionsByName = [];

    public DebugOptionContainer(object target)
    {
        Target = target;
        Categories = [];
        Build();
        _notifier = target as INotifyPropertyChanged;
        if (_notifier is not null) _notifier.PropertyChanged += OnPropertyChanged;
        _runtime = target as IDebugRuntimeOptions;
        if (_runtime is not null) _runtime.RuntimeOptionsChanged += Build;
    }

    public object Target { get; }

    public string Name => Target.GetType().Name;

    /// <summary>A new list each time the options are built again, so a list being walked is never changed.</summary>
    public IReadOnlyList<DebugOptionCategory> Categories { get; private set; }

    public DebugOption? FindOption(string name) => _optionsByName.GetValueOrDefault(name);

    public DebugButton? FindButton(string name) =>
        Categories.SelectMany(c => c.Buttons).FirstOrDefault(b => b.Name == name);

    /// <summary>Reads every option again.</summary>
    public void RefreshAll()
    {
        foreach (var option in _optionsByName.Values) option.Refresh();
    }

    public void Dispose()
    {
        if (_notifier is not null) _notifier.PropertyChanged -= OnPropertyChanged;
        if (_runtime is not null) _runtime.RuntimeOptionsChanged -= Build;
    }

    private void Build()
    {
        var categories = new SortedDictionary<string, DebugOptionCategory>(StringComparer.Ordinal);
        var optionsByName = new Dictionary<string, DebugOption>();
        var type = Target.GetType();
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken))
        {
            if (property.GetMethod?.IsPublic != true || property.SetMethod?.IsPublic != true || property.GetIndexParameters().Length > 0) continue;
            var option = new DebugOption(Target, property, property.GetCustomAttribute<DebugRangeAttribute>());
            CategoryOf(categories, NameOf(property)).Options.Add(option);
            optionsByName[property.Name] = option;
        }
        foreach (var (category, option) in (Target as IDebugRuntimeOptions)?.GetRuntimeOptions() ?? [])
        {
            CategoryOf(categories, category).Options.Add(option);
            optionsByName[option.Name] = option;
        }
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(m => m.MetadataToken))
        {
            if (method.IsSpecialName || method.GetParameters().Length > 0 || method.IsGenericMethodDefinition) continue;
            CategoryOf(categories, NameOf(method)).Buttons.Add(new DebugButton(Target, method));
        }
        Categories = categories.Values.ToList();
        _optionsByName = optionsByName;
    }

    private static string NameOf(MemberInfo member) => member.GetCustomAttribute<DebugCategoryAttribute>()?.Name ?? UncategorisedName;

    private static DebugOptionCategory CategoryOf(SortedDictionary<string, DebugOptionCategory> categories, string name)
    {
        if (!categories.TryGetValue(name, out var category)) categories[name] = category = new DebugOptionCategory(name);
        return category;
    }

    // An empty name means every property changed.
    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs e)
    {
        if (string.IsNullOrEmpty(e.PropertyName)) RefreshAll();
        else FindOption(e.PropertyName)?.Refresh();
    }
}

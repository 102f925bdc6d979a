using System.ComponentModel;
using System.Reflection;

namespace Brindlewick.Engine.Debugging;

/// <summary>
/// What the debug panel shows of one registered object: every public property with a getter and a setter as an
/// option and every public method of its own without arguments as a button, grouped by
/// <see cref="DebugCategoryAttribute"/> (members without one go under <see cref="UncategorisedName"/>), categories
/// by name, members in declared order. An object that notifies property changes has the named option read again.
/// </summary>
public sealed class DebugOptionContainer : IDisposable
{
    public const string UncategorisedName = "General";

    private readonly Dictionary<string, DebugOption> _optionsByName = [];
    private readonly INotifyPropertyChanged? _notifier;

    public DebugOptionContainer(object target)
    {
        Target = target;
        var categories = new SortedDictionary<string, DebugOptionCategory>(StringComparer.Ordinal);
        var type = target.GetType();
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken))
        {
            if (property.GetMethod?.IsPublic != true || property.SetMethod?.IsPublic != true || property.GetIndexParameters().Length > 0) continue;
            var option = new DebugOption(target, property, property.GetCustomAttribute<DebugRangeAttribute>());
            CategoryOf(categories, property).Options.Add(option);
            _optionsByName[property.Name] = option;
        }
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(m => m.MetadataToken))
        {
            if (method.IsSpecialName || method.GetParameters().Length > 0 || method.IsGenericMethodDefinition) continue;
            CategoryOf(categories, method).Buttons.Add(new DebugButton(target, method));
        }
        Categories = categories.Values.ToList();
        _notifier = target as INotifyPropertyChanged;
        if (_notifier is not null) _notifier.PropertyChanged += OnPropertyChanged;
    }

    public object Target { get; }

    public string Name => Target.GetType().Name;

    public IReadOnlyList<DebugOptionCategory> Categories { get; }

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
    }

    private static DebugOptionCategory CategoryOf(SortedDictionary<string, DebugOptionCategory> categories, MemberInfo member)
    {
        var name = member.GetCustomAttribute<DebugCategoryAttribute>()?.Name ?? UncategorisedName;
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

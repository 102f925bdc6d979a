using Brindlewick.Engine.Composition;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// An installer's bindings as one short line each, the way the composition tables read:
/// "ProjectStartup: both, single, [I, D]", "TilesData: instance", "JsonSerializer: self, transient, by method, only into CompoundModelStorageService".
/// </summary>
internal static class InstallerRows
{
    public static string[] Of(IInstaller installer) => BindingListing.Of(installer).Select(Row).ToArray();

    private static string Row(BindingListing binding)
    {
        if (binding.Source == "instance") return $"{binding.Class.Name}: instance{OnlyInto(binding)}";
        var parts = new List<string?>
        {
            $"{binding.Class.Name}: {binding.Contracts}",
            binding.Lifetime,
            binding.Eager ? "eager" : null,
            binding.Steps.Length > 0 ? $"[{binding.Steps}]" : null,
            binding.Source == "method" ? "by method" : null,
            binding.Arguments.Count > 0 ? $"args({string.Join(", ", binding.Arguments.Select(Argument))})" : null,
            binding.HasAfterCreation ? "after creation" : null,
        };
        return string.Join(", ", parts.OfType<string>()) + OnlyInto(binding);
    }

    private static string OnlyInto(BindingListing binding) => binding.OnlyInto is { } consumer ? $", only into {consumer.Name}" : "";

    private static string Argument(object? value) => value switch
    {
        string text => $"\"{text}\"",
        bool or int or float => value.ToString()!,
        null => "null",
        _ => value.GetType().Name,
    };
}

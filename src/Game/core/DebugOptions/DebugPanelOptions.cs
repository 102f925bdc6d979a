using System.ComponentModel;
using Brindlewick.Engine.Debugging;

namespace Brindlewick.Saltmere.DebugOptions;

/// <summary>
/// The options and buttons of the debug-options panel, in eight categories. It only holds values and raises
/// events: the cheats listen to it and read it where they use it. Nothing in it is saved; every launch starts
/// from the defaults.
/// </summary>
/// <remarks>
/// One instance per launch, made by <see cref="OnStartup"/> in the project scope, so it outlives gameplay scene
/// loads. It is not process-wide static state: test runs of the game share one process, and a cheat pressed in
/// one must not reach the others.
/// </remarks>
public sealed partial class DebugPanelOptions : INotifyPropertyChanged
{
    public const string AdsCategory = "Ads";
    public const string CameraCategory = "Camera";
    public const string ConversionPointsCategory = "ConversionPoints";
    public const string LevelCategory = "Level";
    public const string MapCategory = "Map";
    public const string PlayerCategory = "Player";
    public const string ReservesCategory = "Reserves";
    public const string UiCategory = "Ui";

    private const int DefaultTileX = 32;
    private const int DefaultTileY = 4;

    private PropertyChangedEventHandler? _notifyPropertyChanged;

    /// <summary>Raised by every notifying option with this container and the option's name, also when the value did not change.</summary>
    public event DebugPanelOptionsPropertyChanged? PropertyChanged;

    event PropertyChangedEventHandler? INotifyPropertyChanged.PropertyChanged
    {
        add => _notifyPropertyChanged += value;
        remove => _notifyPropertyChanged -= value;
    }

    /// <summary>Makes the launch's options with their defaults and shows them in <paramref name="panel"/>.</summary>
    public static DebugPanelOptions OnStartup(DebugOptionsPanel panel)
    {
        var options = new DebugPanelOptions();
        panel.Register(options);
        return options;
    }

    // Every write notifies, also of an unchanged value, so the panel always shows what was last written.
    private void Store<T>(ref T field, T value, string propertyName)
    {
        field = value;
        OnPropertyChanged(propertyName);
    }

    /// <summary>Tells both change events that <paramref name="propertyName"/> was written.</summary>
    public void OnPropertyChanged(string propertyName)
    {
        PropertyChanged?.Invoke(this, propertyName);
        _notifyPropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }
}

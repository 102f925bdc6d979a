namespace Brindlewick.Saltmere.DebugOptions;

/// <summary>The debug options' own change notification: which container and which option.</summary>
public delegate void DebugPanelOptionsPropertyChanged(DebugPanelOptions sender, string propertyName);

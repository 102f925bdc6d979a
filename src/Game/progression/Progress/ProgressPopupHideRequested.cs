namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>Asks to close the progress popup.</summary>
public sealed class ProgressPopupHideRequested;

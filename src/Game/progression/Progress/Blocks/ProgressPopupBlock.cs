using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>One tab's block of the progress popup; the popup shows one at a time.</summary>
public abstract class ProgressPopupBlock : Behaviour;

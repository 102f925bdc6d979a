using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils;

/// <summary>A pointer arrow shown and hidden by switching its object.</summary>
public sealed class ArrowIndicator : Behaviour
{
    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}

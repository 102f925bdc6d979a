using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Gives a shop's screen widget the world camera it follows the shop through. Pressable shop UI lives on the
/// screen, above the joystick's full-screen area, which would otherwise take every press first.
/// </summary>
public sealed class ShopWorldWidgetCamera : Component
{
    [SerializeField] private WorldWidget? _widget;

    public WorldWidget? Widget { get => _widget; set => _widget = value; }

    public void Construct(Camera worldCamera)
    {
        if (_widget is not null) _widget.Camera = worldCamera;
    }
}

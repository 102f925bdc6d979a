using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>Gives a shop's world-space canvas the scene's world camera, which it is seen through.</summary>
public sealed class WorldCanvasCamera : Component
{
    [SerializeField] private Canvas? _canvas;

    public Canvas? Canvas { get => _canvas; set => _canvas = value; }

    public void Construct(Camera worldCamera)
    {
        if (_canvas is not null) _canvas.WorldCamera = worldCamera;
    }
}

using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Ui;

/// <summary>Gives a world-space canvas the world camera when it starts.</summary>
public sealed class WorldSpaceCanvasCameraInitializer : Behaviour
{
    /// <summary>The canvas that needs the camera.</summary>
    [SerializeField] private Canvas? _canvas;

    private Camera? _worldCamera;

    public Canvas? Canvas { get => _canvas; set => _canvas = value; }

    public void Construct(Camera worldCamera) => _worldCamera = worldCamera;

    protected override void Start()
    {
        if (_canvas is not null && _worldCamera is not null) _canvas.WorldCamera = _worldCamera;
    }
}

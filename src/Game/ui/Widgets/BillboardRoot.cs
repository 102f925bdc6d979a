using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Saltmere.Ui;

/// <summary>Keeps its content turned the way the camera looks, so world labels always face the player.</summary>
public sealed class BillboardRoot : Behaviour
{
    private Transform? _targetCameraTransform;

    public void Construct(Camera camera) => _targetCameraTransform = camera.Transform;

    public void SetTargetCamera(Camera camera) => _targetCameraTransform = camera.Transform;

    protected override void Update()
    {
        if (_targetCameraTransform is not null) Transform.Rotation = _targetCameraTransform.Rotation;
    }
}

using System.Numerics;
using Brindlewick.Engine.Raylib;
using Brindlewick.Sdk.Ads.Overlay;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Saltmere.Desktop.Ads;

/// <summary>The simulated ads in the window: the mouse goes to the overlay first, the view draws it above everything.</summary>
internal sealed class AdWindowOverlay(AdOverlayPresenter presenter, IAdOverlayView view) : IWindowOverlay
{
    private readonly AdOverlayPointerRouter _router = new(presenter);

    public bool PollInput()
    {
        presenter.SetScreenSize(new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()));
        var mouse = Rl.GetMousePosition();
        return _router.Route(new Vector2(mouse.X, mouse.Y),
            Rl.IsMouseButtonPressed(MouseButton.Left), Rl.IsMouseButtonReleased(MouseButton.Left));
    }

    public void Draw() => view.Draw(presenter.State);
}

using Brindlewick.Engine.Diagnostics;
using Brindlewick.Sdk.Ads;

namespace Saltmere.Desktop.Ads;

/// <summary>
/// One full-screen format as the test scene uses it: asked to show, it shows the ready ad, or loads one first and
/// shows it once loaded. Every outcome is logged; unit ids never are.
/// </summary>
internal sealed class TestAdSlot
{
    private readonly IFullScreenAdFormat _format;
    private readonly string _unitId;
    private readonly string _name;
    private bool _isShowWaitingForLoad;

    public TestAdSlot(IFullScreenAdFormat format, string unitId, string name)
    {
        _format = format;
        _unitId = unitId;
        _name = name;
        format.Loaded += (_, info) =>
        {
            Log.Info($"Test ads: {_name} loaded ({info})");
            if (!_isShowWaitingForLoad) return;
            _isShowWaitingForLoad = false;
            Show();
        };
        format.LoadFailed += (_, error) =>
        {
            _isShowWaitingForLoad = false;
            Log.Info($"Test ads: {_name} load failed ({error})");
        };
        format.DisplayFailed += (_, error, _) => Log.Info($"Test ads: {_name} display failed ({error})");
        format.Clicked += (_, _) => Log.Info($"Test ads: {_name} clicked");
    }

    /// <summary>Shows the ready ad, or loads one and shows it when it arrives; a second ask while loading waits too.</summary>
    public void Request()
    {
        if (_format.IsReady(_unitId))
        {
            Show();
            return;
        }
        if (_isShowWaitingForLoad) return;
        _isShowWaitingForLoad = true;
        Log.Info($"Test ads: {_name} loading");
        _format.Load(_unitId);
    }

    private void Show()
    {
        Log.Info($"Test ads: {_name} showing");
        _format.Show(_unitId, "test_scene");
    }
}

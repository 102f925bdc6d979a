using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Quests.Panels;

// Showing the goal: the camera visits the target's tile and holds there a second before it returns, and an arrow
// can stand over the goal until the goal's tile unlocks.
public sealed partial class QuestRunPanel
{
    private const float FocusHoldSeconds = 1f;

    private ICameraTargetingHandle? _cameraTargetingHandle;
    private CancellationTokenSource? _cameraFocusDelay;
    private ArrowIndicator? _arrowIndicator;

    private static Vector3 TilePosition(IQuest quest) =>
        new(quest.Data.Target.Coordinates.X * MapTileSize, 0f, quest.Data.Target.Coordinates.Y * MapTileSize);

    private const float MapTileSize = 6f;

    // The quest's MoveCamera decides the visit when the panel opens; a press is the player asking to see the goal,
    // so it visits whatever the quest says about opening.
    private void RequestCamera(IQuest quest, bool pressed = false)
    {
        if (!quest.MoveCamera && !pressed) return;
        var target = new GameObject("CameraTarget");
        target.Transform.SetParent(quest.Transform, false);
        target.Transform.Position = TilePosition(quest);
        var handle = _cameraTargetingService.EnqueueTarget(target.Transform);
        _cameraTargetingHandle = handle;
        if (handle.IsFocused) OnFocused(handle);
        else handle.Focused += OnFocused;
    }

    private void OnFocused(ICameraTargetingHandle handle)
    {
        handle.Focused -= OnFocused;
        _cameraFocusDelay?.Cancel();
        _cameraFocusDelay = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        HoldFocusAsync(handle, _cameraFocusDelay.Token).Forget();
    }

    private async Task HoldFocusAsync(ICameraTargetingHandle handle, CancellationToken token)
    {
        try
        {
            await GameDelay.Seconds(Frames, FocusHoldSeconds, TimeKind.Scaled, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (ReferenceEquals(_cameraTargetingHandle, handle))
        {
            handle.SetFinished();
            _cameraTargetingHandle = null;
        }
        _quest?.TryCompleteInstant();
    }

    // A new quest takes the camera from the previous one's visit at once.
    private void FinishCameraFocus()
    {
        if (_cameraTargetingHandle is { } handle)
        {
            handle.Focused -= OnFocused;
            handle.SetFinished();
            _cameraTargetingHandle = null;
        }
        _cameraFocusDelay?.Cancel();
    }

    private void ShowArrow(IQuest quest)
    {
        if (!quest.ShowIndicator || _arrowIndicatorTemplate is null) return;
        var arrow = GameObject.Instantiate(_arrowIndicatorTemplate, quest.Transform);
        arrow.Transform.Position = TilePosition(quest);
        arrow.GetComponentInChildren<BillboardRoot>(includeInactive: true)?.SetTargetCamera(_targetCamera);
        arrow.Show();
        _arrowIndicator = arrow;
        if (!quest.HideIndicatorOnTargetMapTileUnlock) return;
        var position = arrow.Transform.Position;
        var tile = new Vector2Int((int)MathF.Round(position.X / MapTileSize), (int)MathF.Round(position.Z / MapTileSize));
        _mapTileUnlockService.GetTileUnlockedProp(tile).Where(unlocked => unlocked).Take(1).Subscribe(_ => arrow.Hide()).AddTo(arrow);
    }

    private void HideArrow()
    {
        if (_arrowIndicator.IsAlive()) _arrowIndicator.Hide();
    }
}

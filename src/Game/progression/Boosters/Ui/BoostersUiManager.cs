/*
 * Turns show and hide messages from the broker into purchase popups under one root, keyed by
 * booster type. Construct must supply the broker before Start, which subscribes to nothing without
 * it. Show creates a popup and records it in a dictionary; Hide takes the record out and destroys
 * the popup.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>Opens at most one purchase popup per booster type on request, and closes it on request.</summary>
public sealed class BoostersUiManager : Behaviour
{
    /// <summary>Where the popups open.</summary>
    [SerializeField] private Transform? _popupsRoot;

    /// <summary>
    /// An entry leaves only through Hide, so a popup destroyed elsewhere still blocks its type
    /// until a hide request comes.
    /// </summary>
    private readonly Dictionary<BoosterType, BoosterPurchasePopup> _activePopups = [];
    private Scope? _diContainer;
    private IMessageBroker? _messages;
    private BoosterTemplatesLibrary? _templates;
    private IBoostersUiInteractionTrackingService? _boostersUiInteractionTrackingService;

    public Transform? PopupsRoot { get => _popupsRoot; set => _popupsRoot = value; }

    public void Construct(Scope diContainer, IMessageBroker messages, BoosterTemplatesLibrary templates,
        IBoostersUiInteractionTrackingService boostersUiInteractionTrackingService)
    {
        _diContainer = diContainer;
        _messages = messages;
        _templates = templates;
        _boostersUiInteractionTrackingService = boostersUiInteractionTrackingService;
    }

    /// <summary>The open popup of the type, or none.</summary>
    public BoosterPurchasePopup? FindPopup(BoosterType boosterType) => _activePopups.GetValueOrDefault(boosterType);

    protected override void Start()
    {
        if (_messages is null) return;
        _messages.Receive<BoosterPurchasePopupShowRequested>().Subscribe(Show).AddTo(this);
        _messages.Receive<BoosterPurchasePopupHideRequested>().Subscribe(request => Hide(request.BoosterType)).AddTo(this);
    }

    private void Show(BoosterPurchasePopupShowRequested request)
    {
        // A repeated request is dropped whole: the open popup keeps its first listener and start
        // source.
        if (_activePopups.ContainsKey(request.BoosterType) || _diContainer is null || _popupsRoot is null) return;
        _boostersUiInteractionTrackingService?.TrackPopupShow(request.BoosterType);
        if (_templates?.FindPurchasePopupTemplate(request.BoosterType) is not { } template)
        {
            Log.Error($"The booster type {request.BoosterType} has no purchase popup template");
            return;
        }
        var popup = _diContainer.InstantiateTemplate(template, _popupsRoot, request.StartSource).GetComponent<BoosterPurchasePopup>()!;
        popup.SetListener(request.Listener);
        // Recorded last, so a type without a template stays free and its next request looks again.
        _activePopups[request.BoosterType] = popup;
    }

    private void Hide(BoosterType boosterType)
    {
        // A stand asks to hide on each player exit, even if no popup was opened; without an entry
        // nothing is tracked.
        if (!_activePopups.Remove(boosterType, out var popup)) return;
        _boostersUiInteractionTrackingService?.TrackPopupHide(boosterType);
        // The popup may already be gone by now, while its entry was still held.
        if (popup.IsAlive()) popup.GameObject.Destroy();
    }
}

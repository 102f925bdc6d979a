using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>
/// The HUD button of one booster type: shown while a booster of the type runs, its fill the share of the time left.
/// It listens from its first run until it is destroyed, also while hidden; clicking it starts nothing.
/// </summary>
public sealed class BoosterCountdownButton : Behaviour, IBoosterPurchasePopupListener
{
    /// <summary>The booster type shown.</summary>
    [SerializeField] private BoosterType _boosterType;
    [SerializeField] private Button? _button;
    /// <summary>Filled by the share of the time left.</summary>
    [SerializeField] private Image? _progressBar;

    private IMessageReceiver? _messageBroker;
    private Booster? _booster;

    public BoosterType BoosterType { get => _boosterType; set => _boosterType = value; }
    public Button? Button { get => _button; set => _button = value; }
    public Image? ProgressBar { get => _progressBar; set => _progressBar = value; }

    public Booster? Booster => _booster;

    public void Construct(IMessageReceiver messageBroker) => _messageBroker = messageBroker;

    protected override void Start()
    {
        if (_messageBroker is not null)
        {
            _messageBroker.ReceiveBoosterStarted(_boosterType).Subscribe(m => Show(m.Booster)).AddTo(this);
            _messageBroker.Receive<BoosterEnded>().Where(m => m.Booster == _booster).Subscribe(_ => Show(null)).AddTo(this);
        }
        _button?.OnClickAsObservable().Subscribe(_ => { }).AddTo(this);
        Show(null);
    }

    protected override void Update()
    {
        // A booster that has just started has no duration yet.
        if (_booster is not null && _progressBar is not null && _booster.Duration > 0f) _progressBar.FillAmount = _booster.TimeLeft / _booster.Duration;
    }

    public void OnBoosterPurchasePopupShown() { }

    public void OnBoosterPurchaseSuccess() { }

    public void OnBoosterPurchaseCanceled() { }

    private void Show(Booster? booster)
    {
        _booster = booster;
        GameObject.SetActive(booster is not null);
    }
}

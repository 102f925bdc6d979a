using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// The shop's sale sign: shown from a sale booster's start to its end. It listens from its first run until it is
/// destroyed, also while hidden; a sale already running at its first run is not shown.
/// </summary>
public class ShopSaleSignboard : Behaviour
{
    private IMessageReceiver? _messageReceiver;

    public void Construct(IMessageReceiver messageReceiver) => _messageReceiver = messageReceiver;

    /// <summary>Whether a starting sale shows the sign.</summary>
    protected virtual bool CanShowSign() => true;

    protected override void Start()
    {
        if (_messageReceiver is not null)
        {
            _messageReceiver.ReceiveBoosterRunStarted(BoosterType.Sale).Where(_ => CanShowSign())
                .Subscribe(_ => GameObject.SetActive(true)).AddTo(this);
            _messageReceiver.ReceiveBoosterRunEnded(BoosterType.Sale)
                .Subscribe(_ => GameObject.SetActive(false)).AddTo(this);
        }
        GameObject.SetActive(false);
    }
}

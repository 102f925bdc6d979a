using Brindlewick.Saltmere.Ui.Hud;
using R3;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The "+N" toast of the customers counter: each rise of the customers per minute.</summary>
public sealed class CustomersCounterToast : IntPropertyChangesToastBase
{
    private ICustomerGeneratorService? _customerGeneratorService;

    public void Construct(ICustomerGeneratorService customerGeneratorService) => _customerGeneratorService = customerGeneratorService;

    protected override Observable<int> GetChangesObservable() =>
        _customerGeneratorService is null
            ? Observable.Empty<int>()
            : _customerGeneratorService.GetCustomersCountPerMinuteProp().Pairwise().Select(p => p.Current - p.Previous).Where(delta => delta > 0);
}

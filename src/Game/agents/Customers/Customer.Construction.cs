using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

// The customer's injection: its kind and flags come from the factory's extra arguments, the services from the scope.
public sealed partial class Customer
{
    public void Constructor(CustomerData data, bool isCreatedOnInit, bool canShowSadPopup,
        CustomerInteractableService customerInteractableService, IMessageBroker messages)
    {
        _data = data;
        _isCreatedOnInit = isCreatedOnInit;
        _canShowSadPopup = canShowSadPopup;
        _customerInteractableService = customerInteractableService;
        _messages = messages;
    }
}

using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Customers.Data;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The customers' tables, the attractions registry and the placer of the map's attractions, the customer pool, the customer factory (customers are taken from the pool or made from their kind's
/// template, by name, under the customers root) and the pooled customer effects with their manager, which is
/// created with the scope. The map's layout reader also takes the spawners table from the scope.
/// </summary>
public sealed class CustomersInstaller : Installer
{
    private readonly CustomersData _customersData;
    private readonly Transform _root;
    private readonly CustomerGeneratorData _generatorData;
    private readonly CustomerGeneratorSpawnersData _spawnersData;
    private readonly Transform _vfxRoot;
    private readonly IReadOnlyDictionary<string, GameObject> _customerTemplates;
    private readonly CustomerAttractionsData _attractionsData;
    private Scope? _poolScope;
    private CustomerPool? _pool;

    public CustomersInstaller(CustomersData customersData, Transform root, CustomerGeneratorData generatorData,
        CustomerGeneratorSpawnersData spawnersData, Transform vfxRoot, IReadOnlyDictionary<string, GameObject> customerTemplates,
        CustomerAttractionsData? attractionsData = null)
    {
        _attractionsData = attractionsData ?? new CustomerAttractionsData();
        _customersData = customersData;
        _root = root;
        _generatorData = generatorData;
        _spawnersData = spawnersData;
        _vfxRoot = vfxRoot;
        _customerTemplates = customerTemplates;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<CustomersData>().FromInstance(_customersData);
        binder.Bind<CustomerGeneratorSpawnersData>().FromInstance(_spawnersData);
        binder.Bind<CustomerGeneratorData>().FromInstance(_generatorData);
        binder.BindInterfacesTo<CustomerGeneratorService>().AsSingle();
        binder.BindInterfacesAndSelfTo<CustomerInteractableService>().AsSingle();
        binder.Bind<CustomerAttractionsData>().FromInstance(_attractionsData).WhenInjectedInto<CustomerAttractionsPlacer>();
        binder.BindInterfacesTo<CustomerAttractionsPlacer>().AsSingle();
        binder.BindInterfacesAndSelfTo<CustomerPool>().AsSingle().WithArguments(_root);
        binder.BindFactory<CustomerParams, Customer, CustomerFactory>().FromMethod(CreateCustomer);
        binder.BindFactory<VfxPoolableObject, VfxPoolableObject, CustomerVisualEffectsFactory>()
            .FromMethod((scope, template) => scope.InstantiateTemplate(template, _vfxRoot));
        binder.Bind<CustomerVisualEffectsManager>()
            .FromMethod(scope => scope.AddComponent<CustomerVisualEffectsManager>(_vfxRoot.GameObject)).AsSingle().NonLazy();
    }

    private Customer CreateCustomer(Scope scope, CustomerParams parameters)
    {
        if (!_customerTemplates.TryGetValue(parameters.Data.CustomerTemplate, out var template) || template.GetComponent<Customer>() is not { } customerTemplate)
            throw new InvalidOperationException($"No customer template \"{parameters.Data.CustomerTemplate}\"");
        var pool = PoolOf(scope);
        if (pool.TryTake(template, out var kept))
        {
            kept.BeginLife(parameters.Data, parameters.IsCreatedOnInit, parameters.CanShowNegativePopup);
            kept.SetConsumeProductId(parameters.ConsumeProductId);
            kept.Transform.SetPositionAndRotation(parameters.Position, parameters.Rotation);
            // Under the customers root it comes on again where it was placed, as a new copy would.
            kept.Transform.SetParent(_root, worldPositionStays: true);
            kept.Arrive();
            return kept;
        }
        var customer = scope.InstantiateTemplate(customerTemplate, parameters.Position, parameters.Rotation, _root,
            parameters.Data, parameters.IsCreatedOnInit, parameters.CanShowNegativePopup);
        customer.SetConsumeProductId(parameters.ConsumeProductId);
        customer.JoinPool(pool, template);
        return customer;
    }

    // Looked up once per scope: a lookup allocates, and a customer comes every few seconds.
    private CustomerPool PoolOf(Scope scope)
    {
        if (_poolScope != scope || _pool is null)
        {
            _pool = scope.Resolve<CustomerPool>();
            _poolScope = scope;
        }
        return _pool;
    }
}

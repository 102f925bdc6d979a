/*
 * Checks when and how often an OnInstantiated callback runs. The callback raises a counter on the
 * created service, and the tests read that counter from the service itself or from a consumer that
 * received it.
 */
using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class AfterCreationTests
{
    public sealed class Service
    {
        public int Registrations { get; private set; }

        public void Register() => Registrations++;
    }

    [Theory]
    [InlineData("single", 1)]
    [InlineData("transient", 3)]
    public void The_callback_runs_once_on_each_created_instance(string lifetime, int expected)
    {
        var calls = 0;
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            var binding = b.BindInterfacesAndSelfTo<Service>().OnInstantiated(s =>
            {
                s.Register();
                calls++;
            });
            _ = lifetime == "single" ? binding.AsSingle() : binding.AsTransient();
        }));

        // Three resolves create one object under the single lifetime and three under the transient
        // one. In the single case the list holds the same service three times, so its counter of 1
        // also shows that handing it out again does not repeat the callback.
        var services = Enumerable.Range(0, 3).Select(_ => scope.Resolve<Service>()).ToList();

        Assert.Equal(expected, calls);
        Assert.All(services, s => Assert.Equal(1, s.Registrations));
    }

    [Fact]
    public void The_callback_runs_right_after_creation_before_the_consumer_gets_it()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<Service>().AsSingle().OnInstantiated(s => s.Register());
            b.Bind<Consumer>();
        }));

        Assert.Equal(1, scope.Resolve<Consumer>().RegistrationsSeen);
    }

    public sealed class Consumer(Service service)
    {
        /// <summary>
        /// Copied while the consumer is constructed, so a callback that ran after injection would
        /// leave 0 here.
        /// </summary>
        public int RegistrationsSeen { get; } = service.Registrations;
    }
}

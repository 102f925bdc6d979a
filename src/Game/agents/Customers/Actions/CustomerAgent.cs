/*
 * Finds the navigation agent of a customer's task and switches it between walking and standing,
 * changing the agent's stop flag and the customer's animation together.
 */
using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Navigation;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>The customer tasks' moves of the navigation agent.</summary>
internal static class CustomerAgent
{
    public static NavMeshAgent Of(BehaviourTask task) =>
        task.GetComponent<NavMeshAgent>() ?? throw new InvalidOperationException($"Customer '{task.Owner.Name}' has no navigation agent.");

    /// <summary>Starts walking to <paramref name="destination"/>, turning along the way.</summary>
    public static void WalkTo(NavMeshAgent agent, Customer customer, Vector3 destination)
    {
        // Both flags are set again on every walk, because a customer standing in the queue has a
        // stopped agent with its own rotation turned off.
        agent.IsStopped = false;
        agent.UpdateRotation = true;
        agent.SetDestination(destination);
        customer.Animations.SetWalking();
    }

    public static void Stop(NavMeshAgent agent, Customer customer)
    {
        agent.IsStopped = true;
        customer.Animations.SetIdle();
    }
}

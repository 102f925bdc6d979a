using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Ai.Customers;

// A customer object lives many customers' lives: the pool that made it takes it back at its despawn and hands it to
// a later customer of the same template, set up as a new copy would be.
public sealed partial class Customer
{
    /// <summary>The pool that takes the customer back at its despawn; none destroys it.</summary>
    public CustomerPool? Pool { get; private set; }

    /// <summary>The template the customer was copied from, the pool's key.</summary>
    public GameObject? Template { get; private set; }

    /// <summary>
    /// How many lives the object has ended; something that holds a customer (a queue place) keeps the life it saw,
    /// and a customer past that life counts as gone.
    /// </summary>
    public int Life { get; private set; }

    internal void JoinPool(CustomerPool pool, GameObject template)
    {
        Pool = pool;
        Template = template;
    }

    internal void EndLife() => Life++;

    /// <summary>A kept customer made ready, while still off, for the life of a new one of <paramref name="data"/>.</summary>
    internal void BeginLife(CustomerData data, bool isCreatedOnInit, bool canShowSadPopup)
    {
        _data = data;
        _isCreatedOnInit = isCreatedOnInit;
        _canShowSadPopup = canShowSadPopup;
        _consumeProductId = null;
        GetComponent<BehaviourTree>()?.ResetVariables();
        GetComponent<CustomerAnimations>()?.BeginLife();
        GetComponent<CustomerVisualEffects>()?.RestoreLook();
        GetComponent<CustomerNavAgent>()?.SetCommonAgent();
        GetComponent<CustomerNavAgent>()?.Agent?.ResetPath();
        GetComponentInChildren<CustomerPopup>(includeInactive: true)?.BeginLife();
    }

    /// <summary>What a customer does when it comes: the fanfare and the customers quests for one not made at the start.</summary>
    internal void Arrive()
    {
        if (_isCreatedOnInit) return;
        // Before the tree's first tick, so its fanfare branch sees the flag.
        if (GetComponent<BehaviourTree>()?.GetVariable(ArrivesWithFanfareVariable) is SharedBool fanfare) fanfare.Value = true;
        _messages?.Publish(new QuestTargetCompleted(new CustomersQuestTargetData(), 1));
        OnUnlock?.Invoke();
    }

    /// <summary>The customer's leaving: back to its pool, or destroyed when it has none.</summary>
    public void Despawn()
    {
        if (Pool is { } pool) pool.GiveBack(this);
        else GameObject.Destroy();
    }
}

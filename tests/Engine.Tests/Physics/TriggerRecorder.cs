using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Physics;

/// <summary>Logs "receiver enter|stay|exit other" for every trigger report its object gets.</summary>
public sealed class TriggerRecorder : Behaviour
{
    public EventLog Log { get; set; } = new();

    /// <summary>Whether stay reports are logged (they come every step).</summary>
    public bool LogStays { get; set; }

    public int Stays { get; private set; }

    /// <summary>The frame delta and time scale the last stay saw.</summary>
    public (float DeltaTime, float TimeScale) LastStayTime { get; private set; }

    /// <summary>Runs after an enter is logged, so a test can act from inside the report.</summary>
    public Action<Collider>? Entered { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Add($"{GameObject.Name} enter {other.GameObject.Name}.{Index(other)}");
        Entered?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        Stays++;
        LastStayTime = (Context.Time.DeltaTime, Context.Time.TimeScale);
        if (LogStays) Log.Add($"{GameObject.Name} stay {other.GameObject.Name}.{Index(other)}");
    }

    protected override void OnTriggerExit(Collider other) => Log.Add($"{GameObject.Name} exit {other.GameObject.Name}.{Index(other)}");

    /// <summary>Which of its object's colliders it is (from 1), so two colliders of one object can be told apart.</summary>
    private static int Index(Collider collider)
    {
        var list = new List<Collider>();
        collider.GameObject.GetComponents(list);
        return list.IndexOf(collider) + 1;
    }
}

using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tests.Support;

/// <summary>Small hierarchies built outside any scene, the way template builders make them.</summary>
public static class Templates
{
    /// <summary>"Root" with children "A" and "B", and "A1" under "A"; every object carries a probe on <paramref name="log"/>.</summary>
    public static GameObject ProbeTree(EventLog log)
    {
        var root = WithProbe("Root", log);
        var a = WithProbe("A", log);
        a.Transform.SetParent(root.Transform);
        WithProbe("A1", log).Transform.SetParent(a.Transform);
        WithProbe("B", log).Transform.SetParent(root.Transform);
        return root;
    }

    public static GameObject WithProbe(string name, EventLog log)
    {
        var go = new GameObject(name);
        go.AddComponent<Probe>().Log = log;
        return go;
    }
}

using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.Objects;

public abstract partial class Component
{
    /// <summary>Once, the first time the object is active in the hierarchy, before any <see cref="OnEnable"/> of its subtree.</summary>
    protected virtual void Awake() { }

    /// <summary>Each time the component becomes live (its object active in the hierarchy and it enabled).</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="Update"/>, in the frame's start phase.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>When the component or its object is destroyed; only for components that woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The application is quitting; nothing has been torn down yet.</summary>
    protected virtual void OnApplicationQuit() { }

    internal void RunAwake() { try { Awake(); } catch (Exception e) { Log.Exception(e); } }
    internal void RunOnEnable() { try { OnEnable(); } catch (Exception e) { Log.Exception(e); } }
    internal void RunStart() { try { Start(); } catch (Exception e) { Log.Exception(e); } }
    internal void RunOnDisable() { try { OnDisable(); } catch (Exception e) { Log.Exception(e); } }
    internal void RunOnDestroy() { try { OnDestroy(); } catch (Exception e) { Log.Exception(e); } }

    /// <summary>Calls one listed hook; exceptions are logged so one faulty component cannot stop the frame.</summary>
    internal void RunHook(HookKind kind, bool flag)
    {
        try
        {
            switch (kind)
            {
                case HookKind.FixedUpdate: FixedUpdate(); break;
                case HookKind.Update: Update(); break;
                case HookKind.LateUpdate: LateUpdate(); break;
                case HookKind.ApplicationPause: OnApplicationPause(flag); break;
                case HookKind.ApplicationFocus: OnApplicationFocus(flag); break;
                case HookKind.ApplicationQuit: OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}

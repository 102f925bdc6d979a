namespace Brindlewick.Engine.Objects;

/// <summary>The per-frame and application hooks that the loop keeps a registration list for.</summary>
internal enum HookKind
{
    FixedUpdate,
    Update,
    LateUpdate,
    ApplicationPause,
    ApplicationFocus,
    ApplicationQuit,
}

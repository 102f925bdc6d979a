namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>What the scripted player sees going on at one moment: the moments a restart is meant to hit.</summary>
internal readonly record struct ScriptedPlayerMoment(bool InTutorialStep, bool PayingIn, bool InCutScene, bool PopupOpen);

namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>What the scripted player sees going on at one moment: the moments a restart is meant to hit.</summary>
/// <param name="InTutorialStep">A tutorial pointer or message is up.</param>
/// <param name="TutorialStep">The tutorial step that runs, whether or not it shows anything now.</param>
/// <param name="PayingIn">The character stands on the pad it means to pay at.</param>
/// <param name="InCutScene">The camera is away from the character or a drone wakes up.</param>
/// <param name="PopupOpen">A booster's offer is open.</param>
internal readonly record struct ScriptedPlayerMoment(bool InTutorialStep, string? TutorialStep, bool PayingIn, bool InCutScene, bool PopupOpen);

using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Player.Appearance;

/// <summary>The root of a skin: its animations, its chopping tool, the vacuum's mouth, the puff it plays when mounting or leaving a vehicle, and its two vacuum models.</summary>
public sealed class PlayerCharacterSkin : Component
{
    /// <summary>The skin's animations.</summary>
    [SerializeField] private ICharacterAnimations? _animations;
    /// <summary>The chopping tool in the skin's hand.</summary>
    [SerializeField] private CharacterChoppingTool? _choppingTool;
    /// <summary>The vacuum's mouth.</summary>
    [SerializeField] private Transform? _vacuumSource;
    /// <summary>The puff played when the skin mounts or leaves a vehicle.</summary>
    [SerializeField] private ParticleSystem? _puffFX;
    /// <summary>The regular vacuum model, shown while vacuuming.</summary>
    [SerializeField] private GameObject? _vacuumerSkinRegular;
    /// <summary>The super vacuum model, shown while super vacuuming.</summary>
    [SerializeField] private GameObject? _vacuumerSkinSuper;

    public ICharacterAnimations? Animations => _animations;

    public CharacterChoppingTool? ChoppingTool => _choppingTool;

    public Transform? VacuumSource => _vacuumSource;

    public void Configure(ICharacterAnimations animations, Transform vacuumSource, ParticleSystem puffFx,
        GameObject vacuumerSkinRegular, GameObject vacuumerSkinSuper)
    {
        _animations = animations;
        _vacuumSource = vacuumSource;
        _puffFX = puffFx;
        _vacuumerSkinRegular = vacuumerSkinRegular;
        _vacuumerSkinSuper = vacuumerSkinSuper;
    }

    public void SetChoppingTool(CharacterChoppingTool choppingTool) => _choppingTool = choppingTool;

    public void SetCharacterToolKind(CharacterToolKind kind)
    {
        _vacuumerSkinRegular?.SetActive(kind == CharacterToolKind.Vacuuming);
        _vacuumerSkinSuper?.SetActive(kind == CharacterToolKind.VacuumingSuper);
    }

    public void PlayPuffFX() => _puffFX?.Play();
}

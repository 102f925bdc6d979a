using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Player.Animations;

namespace Brindlewick.Saltmere.Player.Appearance;

/// <summary>The root of a vehicle template: knows the character's animations and the skin it carries.</summary>
public class PlayerCharacterVehicle : Behaviour
{
    public CharacterSkinAnimationsProxy? Animations { get; set; }

    public PlayerCharacterSkin? Skin { get; set; }

    /// <summary>Called after the skin it carries changed.</summary>
    public virtual void OnSetSkin() { }

    public void Init(CharacterSkinAnimationsProxy animations) => Animations = animations;

    public void SetSkin(PlayerCharacterSkin? skin)
    {
        Skin = skin;
        OnSetSkin();
    }
}

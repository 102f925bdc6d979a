using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Movement;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Player.Appearance;

/// <summary>
/// What the player looks like and rides: wears a skin made from its table row and hands it to the animations,
/// the tools and the vehicle; a vehicle overrides the move speed, disables the tools through one handle and
/// picks the normal or expanded walk colliders. Its transform is the player's position for everyone else.
/// </summary>
public sealed partial class PlayerCharacterAppearance : Behaviour
{
    /// <summary>The animation proxy the skin is handed to.</summary>
    [SerializeField] private CharacterSkinAnimationsProxy? _characterSkinAnimationsProxy;
    /// <summary>The tool switcher the skin is handed to.</summary>
    [SerializeField] private CharacterToolsSwitcher? _characterTools;
    /// <summary>The speed a vehicle overrides.</summary>
    [SerializeField] private CharacterSpeed? _characterSpeed;
    /// <summary>Where the skin object goes.</summary>
    [SerializeField, RequiredReference] private Transform? _containerSkin;
    /// <summary>Where the vehicle object goes.</summary>
    [SerializeField] private Transform? _containerVehicle;
    /// <summary>The skin and vehicle templates by the names their table rows use.</summary>
    [SerializeField] private List<NamedTemplate> _templates = [];
    private PlayerCharacterSkinsData? _skinsData;
    private PlayerCharacterVehiclesData? _vehiclesData;
    private IMapWalkCollidersService? _mapWalkCollidersService;
    private Scope? _diContainer;
    private PlayerCharacterSkin? _currentSkin;
    private PlayerCharacterVehicle? _currentVehicle;
    private IDisposable? _vehicleToolsDisableDisposable;

    public PlayerCharacterSkin? CurrentSkin => _currentSkin;

    public PlayerCharacterVehicle? CurrentVehicle => _currentVehicle;

    public void Construct(PlayerCharacterSkinsData skinsData, PlayerCharacterVehiclesData vehiclesData,
        IMapWalkCollidersService mapWalkCollidersService, Scope diContainer)
    {
        _skinsData = skinsData;
        _vehiclesData = vehiclesData;
        _mapWalkCollidersService = mapWalkCollidersService;
        _diContainer = diContainer;
    }

    public void Configure(CharacterSkinAnimationsProxy animations, CharacterToolsSwitcher tools, CharacterSpeed speed,
        Transform containerSkin, Transform containerVehicle, IEnumerable<NamedTemplate> templates)
    {
        _characterSkinAnimationsProxy = animations;
        _characterTools = tools;
        _characterSpeed = speed;
        _containerSkin = containerSkin;
        _containerVehicle = containerVehicle;
        _templates = [.. templates];
    }

    protected override void Start()
    {
        SetSkin(_skinsData!.GetDefaultSkinData().Id!);
        SetVehicle(_vehiclesData!.GetDefaultVehicleData().Id!);
    }

    public void SetSkin(PlayerCharacterSkinId id)
    {
        var row = _skinsData!.GetSkinData(id) ?? throw new ArgumentException($"No skin row has the id {id}.", nameof(id));
        if (_currentSkin is not null)
        {
            _currentSkin.GameObject.Destroy();
            _currentSkin = null;
        }

        var skinObject = _diContainer!.InstantiateTemplate(Template(row.SkinTemplate), _containerSkin!);
        _currentSkin = skinObject.GetComponent<PlayerCharacterSkin>();
        _characterSkinAnimationsProxy?.SetSkin(_currentSkin);
        if (_currentSkin is not null) _characterTools?.SetSkin(_currentSkin);
        if (_currentVehicle is not null)
        {
            _currentVehicle.Skin = _currentSkin;
            _currentVehicle.OnSetSkin();
        }
    }

    public void SetTool(CharacterToolKind kind) => _characterTools?.SetTool(kind);

    public void ResetTool() => _characterTools?.ResetTool();

    private GameObject Template(string name) =>
        _templates.Find(t => t.Name == name)?.Template ?? throw new InvalidOperationException($"No template is named \"{name}\".");
}

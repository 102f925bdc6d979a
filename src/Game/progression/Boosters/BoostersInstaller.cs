/*
 * Binds the objects given to the constructor, each with a condition that limits it to the class
 * that needs it, and builds one template library that the manager and the HUD share.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Player.Appearance;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>The boosters' table and templates for their manager and HUD, the root booster objects go under, and the player they act on.</summary>
public sealed class BoostersInstaller : Installer
{
    private readonly BoostersData _boostersData;
    private readonly Transform _container;
    private readonly PlayerCharacterAppearance _playerAppearance;

    public BoostersInstaller(BoostersData boostersData, Transform container, PlayerCharacterAppearance playerAppearance)
    {
        _boostersData = boostersData;
        _container = container;
        _playerAppearance = playerAppearance;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<BoostersData>().FromInstance(_boostersData).WhenInjectedInto<BoostersManager>();
        // Transform is a very general type, so the condition keeps this root from answering other
        // requests for one.
        binder.Bind<Transform>().FromInstance(_container).WhenInjectedInto<BoostersManager>();
        binder.Bind<PlayerCharacterAppearance>().FromInstance(_playerAppearance).WhenInjectedInto<Booster>();
        // The templates are built here from the rows present now; a type added to the table later
        // has none, so its request only logs an error in CreateBooster.
        var templates = new BoosterTemplatesLibrary(_boostersData);
        binder.Bind<BoosterTemplatesLibrary>().FromInstance(templates).WhenInjectedInto<BoostersManager>();
        binder.Bind<BoosterTemplatesLibrary>().FromInstance(templates).WhenInjectedInto<BoostersUiManager>();
    }
}

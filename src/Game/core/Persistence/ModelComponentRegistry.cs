/*
 * Turns a full class name from a save file into a fresh record component. Build fills the table
 * once, when Factories is initialized, and TryCreate then looks names up in it. A component class
 * can be created here only if the list has a factory for it.
 */
using System.Diagnostics.CodeAnalysis;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// The fixed list of record component classes a save file may name, keyed by full class name. Only these can be
/// created while reading a file; nothing else is looked up by name.
/// </summary>
internal static class ModelComponentRegistry
{
    /// <summary>
    /// ModelBinding.Name gives only the simple class name while the keys here are full names, so
    /// SaveFileSerializer hands this namespace to the binding converter.
    /// </summary>
    public const string ModelNamespace = "Brindlewick.Saltmere.Persistence.Model";

    private static readonly IReadOnlyDictionary<string, Func<ModelBase>> Factories = Build(
        () => new ReserveKindModel(),
        () => new ReserveAmountModel(),
        () => new DelayedReserveAmountAdditionsModel(),
        () => new ReserveIncomeModel(),
        () => new TileIdModel(),
        () => new IsUnlockedModel(),
        () => new IsBuildingUnlockFeedbackShowedModel(),
        () => new BuildingConsumedReservesModel(),
        () => new BarnReservesModel(),
        () => new CustomerGeneratorSpawnerModel(),
        () => new GeneratorModel(),
        () => new ShopSourceReservesModel(),
        () => new ShopProducedReservesModel(),
        () => new ShopProductionDurationUpgradeLevelModel(),
        () => new ShopDroneUnlockedModel(),
        () => new ShopDroneTutorialShowedModel(),
        () => new ShopDroneConsumedReserveAmountModel(),
        () => new ShopUpgradesUnlockShowedModel(),
        () => new MapTileCoordinateModel(),
        () => new MapTileConsumedReservesModel(),
        () => new MapZoneLockerItemConditionProgressModel(),
        () => new ConversionPointIdModel(),
        () => new SourceReservesAmountModel(),
        () => new ConversionPointUnlockTrackingMarkModel(),
        () => new QuestSourceIdModel(),
        () => new QuestStateModel(),
        () => new QuestsStateModel(),
        () => new IdModel(),
        () => new MapCollectableCollectedModel(),
        () => new BoosterTypeModel(),
        () => new BoosterModel(),
        () => new ProductIdModel(),
        () => new ProductLevelModel());

    /// <summary>
    /// Each success runs the factory again, so two records never share an instance. An unknown name
    /// gives false and null, not an exception.
    /// </summary>
    public static bool TryCreate(string fullName, [NotNullWhen(true)] out ModelBase? component)
    {
        component = Factories.TryGetValue(fullName, out var factory) ? factory() : null;
        return component is not null;
    }

    /// <summary>
    /// Calls each factory once just to read its type's full name, so a key always matches its
    /// class; renaming a class changes its key too. Names compare by exact case. Listing a class
    /// twice makes ToDictionary throw, and the registry then fails on use.
    /// </summary>
    private static IReadOnlyDictionary<string, Func<ModelBase>> Build(params Func<ModelBase>[] factories) =>
        factories.ToDictionary(factory => factory().GetType().FullName!, StringComparer.Ordinal);
}

using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>The source units loaded into each conversion point, live and saved in the point's record.</summary>
public interface IConversionPointsSourceReservesService
{
    /// <summary>The point's loaded units: the current value first, then every change.</summary>
    IAsyncEnumerable<int> GetReserveAmountAsyncEnumerable(ConversionPointId id);

    /// <summary>The point's loaded units as a live value.</summary>
    ReadOnlyReactiveProperty<int> GetReserveAmountProp(ConversionPointId id);

    void AddSourceReserveAmount(ConversionPointId id, int amount);

    /// <summary>Takes units out; a negative amount or more than is loaded is refused with an <see cref="ArgumentOutOfRangeException"/>.</summary>
    void ConsumeSourceReserveAmount(ConversionPointId id, int amount);
}

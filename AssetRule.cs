namespace Brindlewick.Saltmere.Content.Rules;

/// <summary>
/// A check of every asset of one type: <paramref name="check"/> returns the JSON path of the faulty entry and what
/// is wrong with it, or none when the asset is sound.
/// </summary>
public sealed class AssetRule<T>(Func<T, ContentPack, (string Entry, string Problem)?> check) : IContentRule where T : class
{
    public void Check(ContentPack pack)
    {
        foreach (var (file, asset) in pack.GetAll<T>())
        {
            if (check(asset, pack) is { } failure) throw pack.Fail(file, failure.Entry, failure.Problem);
        }
    }
}

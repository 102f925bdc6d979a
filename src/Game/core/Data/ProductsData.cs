using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>Every shop product and its ladder of grades, numbered from 0 in list order.</summary>
public sealed class ProductsData
{
    [JsonProperty] private Binding[] _bindings = [];

    [JsonConstructor]
    private ProductsData() { }

    public ProductsData(params Binding[] bindings) => _bindings = bindings;

    public IReadOnlyList<Binding> Bindings => _bindings;

    public bool IsValid(ProductId productId) => _bindings.Any(b => IdMatch.ById(b.ProductId, productId));

    public bool IsValid(string str) => _bindings.Any(b => IdMatch.ByText(b.ProductId, str));

    public ProductId GetScriptableProductId(string str) => _bindings.First(b => IdMatch.ByText(b.ProductId, str)).ProductId!;

    public int GetGradesCount(ProductId productId) => Row(productId).GradeDefinitions.Count;

    public int GetGradeLevelsCount(ProductId productId, int grade) => Grade(productId, grade).LevelsCount;

    public string GetIconSprite(ProductId productId, int grade) => Grade(productId, grade).IconSprite;

    public string GetIconShop(ProductId productId, int grade) => Grade(productId, grade).IconShop;

    public string GetReadableName(ProductId productId, int grade) => Grade(productId, grade).ReadableName;

    // Looked up at every product shown over a customer: a plain walk, as a query over a captured id allocated at each.
    internal Binding Row(ProductId productId)
    {
        Binding? found = null;
        foreach (var binding in _bindings)
        {
            if (!IdMatch.ById(binding.ProductId, productId)) continue;
            if (found is not null) throw new InvalidOperationException("Sequence contains more than one matching element");
            found = binding;
        }
        return found ?? throw new InvalidOperationException("Sequence contains no matching element");
    }

    // A grade outside the ladder fails like any list index would.
    private GradeDefinition Grade(ProductId productId, int grade)
    {
        var grades = Row(productId).GradeDefinitions;
        if ((uint)grade >= (uint)grades.Count) throw new IndexOutOfRangeException("Index was outside the bounds of the array.");
        return grades[grade];
    }

    /// <summary>One product and its grades.</summary>
    public sealed class Binding
    {
        /// <summary>The product this row describes.</summary>
        [JsonProperty] private ProductId? _productId;
        /// <summary>The product's grades in order; grade 0 first.</summary>
        [JsonProperty] private List<GradeDefinition> _gradeDefinitions = [];

        [JsonConstructor]
        private Binding() { }

        public Binding(ProductId? productId, params GradeDefinition[] gradeDefinitions)
        {
            _productId = productId;
            _gradeDefinitions = [.. gradeDefinitions];
        }

        public ProductId? ProductId => _productId;
        public IReadOnlyList<GradeDefinition> GradeDefinitions => _gradeDefinitions;
    }
}
